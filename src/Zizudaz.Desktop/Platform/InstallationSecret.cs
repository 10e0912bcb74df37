using System.Security.Cryptography;
using Zizudaz.Engine;

namespace Zizudaz.Desktop;

/// <summary>
/// This installation's leaderboard secret: 32 random bytes, URL-safe base64, made at the first start and kept
/// in the data folder where only this user may read it. The ranking binds the player's entry to it, so it is
/// never logged or shown, and a copy that cannot be kept is not used at all.
/// </summary>
public static class InstallationSecret
{
    public const string FileName = "leaderboard-secret";
    private const int Bytes = 32;
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>The kept secret, made first when there is none; empty when the folder cannot keep one.</summary>
    public static string LoadOrCreate(string dataFolder)
    {
        string path = Path.Combine(dataFolder, FileName);
        try
        {
            if (File.Exists(path))
            {
                if (!OperatingSystem.IsWindows() && (File.GetUnixFileMode(path) & ~OwnerOnly) != 0) File.SetUnixFileMode(path, OwnerOnly);
                string stored = File.ReadAllText(path).Trim();
                if (IsWellFormed(stored)) return stored;
                Platform.Log.LogError("[Leaderboard] the installation secret was damaged; a new one is made.");
            }
            string secret = Base64Url(RandomNumberGenerator.GetBytes(Bytes));
            Write(path, secret);
            return secret;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Platform.Log.LogError("[Leaderboard] no installation secret could be kept (" + e.GetType().Name + "); scores are not sent.");
            return "";
        }
    }

    /// <summary>43 characters of URL-safe base64, as made here.</summary>
    public static bool IsWellFormed(string secret) =>
        secret.Length == 43 && secret.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');

    // Written beside the file and renamed over it, flushed to disk first: a crash leaves the old file or the new.
    private static void Write(string path, string secret)
    {
        string temporary = path + ".tmp";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = OwnerOnly;
        using (var stream = new FileStream(temporary, options))
        {
            // A leftover temporary file keeps the mode it was made with.
            if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(stream.SafeFileHandle, OwnerOnly);
            stream.Write(System.Text.Encoding.ASCII.GetBytes(secret));
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporary, path, overwrite: true);
    }

    private static string Base64Url(byte[] bytes) => Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');
}
