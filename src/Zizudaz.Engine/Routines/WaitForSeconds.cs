namespace Zizudaz.Engine;

/// <summary>Yield to wait this many seconds of game time (frozen while the time scale is 0). Safe to cache and reuse.</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) => Seconds = seconds;
    public float Seconds { get; }
}
