using System.Security.Cryptography;
using System.Text;

namespace Zizudaz.Leaderboard.Protocol;

/// <summary>
/// The secret each copy of the game makes at its first start and sends with every score write: 32 to 128
/// URL-safe characters (the game sends 43, 32 random bytes). The store keeps only a salted HMAC-SHA256 of it;
/// a fast keyed hash is enough for a secret with that much randomness, nobody can guess it from the hash.
/// </summary>
public static class InstallSecret
{
    public const int MinLength = 32;
    public const int MaxLength = 128;
    private const int SaltBytes = 16;
    private const int HashBytes = 32;

    /// <summary>Bytes kept per entry: the salt, then the hash.</summary>
    public const int StoredBytes = SaltBytes + HashBytes;

    public static bool IsValid(string secret)
    {
        if (secret.Length is < MinLength or > MaxLength) return false;
        foreach (char c in secret)
        {
            if (!(char.IsAsciiLetterOrDigit(c) || c is '-' or '_')) return false;
        }
        return true;
    }

    /// <summary>A fresh salt and the secret's hash under it, as the store keeps them.</summary>
    public static byte[] Protect(string secret)
    {
        var stored = new byte[StoredBytes];
        RandomNumberGenerator.Fill(stored.AsSpan(0, SaltBytes));
        Hash(stored.AsSpan(0, SaltBytes), secret, stored.AsSpan(SaltBytes));
        return stored;
    }

    /// <summary>Whether <paramref name="secret"/> is the one <paramref name="stored"/> was made from; constant time.</summary>
    public static bool Matches(string secret, byte[] stored)
    {
        if (stored.Length != StoredBytes) return false;
        Span<byte> hash = stackalloc byte[HashBytes];
        Hash(stored.AsSpan(0, SaltBytes), secret, hash);
        return CryptographicOperations.FixedTimeEquals(hash, stored.AsSpan(SaltBytes));
    }

    private static void Hash(ReadOnlySpan<byte> salt, string secret, Span<byte> into) =>
        HMACSHA256.HashData(salt, Encoding.UTF8.GetBytes(secret), into);
}
