namespace Zizudaz.Leaderboard.Storage;

/// <summary>
/// One score write as the service accepted it: the device, its checked name and score, the installation
/// secret it proved itself with, and the address it came from (for the limit on new devices per address).
/// </summary>
public sealed record ScoreWrite(string Device, string Name, int Score, string Secret, string Address)
{
    public override string ToString() => $"ScoreWrite {{ Device = {Device}, Score = {Score} }}";
}
