namespace Zizudaz.Leaderboard.Protocol;

/// <summary>A device identifier: 1 to 64 letters, digits and "-_.:", as the platforms hand them out.</summary>
public static class DeviceId
{
    public const int MaxLength = 64;

    public static bool IsValid(string id)
    {
        if (id.Length is 0 or > MaxLength) return false;
        foreach (char c in id)
        {
            if (!(char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.' or ':')) return false;
        }
        return true;
    }
}
