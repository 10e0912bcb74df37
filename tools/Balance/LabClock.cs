using Zizudaz.Engine;

namespace Zizudaz.Balance;

/// <summary>The device clock of a lab player: a fixed start plus the game time played and the time spent away.</summary>
internal sealed class LabClock : IClock
{
    public static readonly DateTime Start = new(2026, 3, 2, 9, 0, 0, DateTimeKind.Local);

    /// <summary>Seconds since <see cref="Start"/>.</summary>
    public double Seconds { get; private set; }

    public DateTime Now => Start.AddSeconds(Seconds);

    public void Advance(double seconds) => Seconds += seconds;
}
