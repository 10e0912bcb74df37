using System.Security.Cryptography;
using System.Text;

namespace Zizudaz.Leaderboard.Protocol;

/// <summary>The shared write key, compared in constant time so its letters cannot be guessed one by one from timings.</summary>
public sealed class WriteKey
{
    private readonly byte[] expected;

    public WriteKey(string key) => expected = SHA256.HashData(Encoding.UTF8.GetBytes(key));

    // Hashing first also hides the key's length from the comparison.
    public bool Matches(string candidate) =>
        CryptographicOperations.FixedTimeEquals(expected, SHA256.HashData(Encoding.UTF8.GetBytes(candidate)));

    public override string ToString() => "(write key)";
}
