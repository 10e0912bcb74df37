namespace Zizudaz.Engine;

/// <summary>A clock tests set and move by hand.</summary>
public sealed class FakeClock : IClock
{
    public FakeClock() : this(new DateTime(2024, 1, 1, 12, 0, 0, DateTimeKind.Local)) { }
    public FakeClock(DateTime now) => Now = now;

    public DateTime Now { get; set; }

    public void Advance(TimeSpan by) => Now += by;
}
