using System.Diagnostics;
using Raylib_cs;

namespace Zizudaz.Desktop;

/// <summary>
/// The length of each frame, measured from frame start to frame start, so it holds whether raylib
/// paced the frame (a drawn one) or the window did (an undrawn one while hidden or minimised).
/// </summary>
internal sealed class FrameClock
{
    private readonly double target;
    private readonly float longest;
    private long frameStart;

    public FrameClock(int framesPerSecond, float longestFrame)
    {
        target = 1.0 / framesPerSecond;
        longest = longestFrame;
    }

    /// <summary>Starts a frame and returns how long the last one took (0 for the first), at most the longest frame.</summary>
    public float NextFrame()
    {
        long now = Stopwatch.GetTimestamp();
        float seconds = frameStart == 0 ? 0f : (float)Stopwatch.GetElapsedTime(frameStart, now).TotalSeconds;
        frameStart = now;
        return MathF.Min(seconds, longest);
    }

    /// <summary>
    /// Ends a frame that drew nothing: raylib's end of drawing would swap and wait, so wait out the
    /// rest of the frame here and read the window's events.
    /// </summary>
    public void WaitUndrawn()
    {
        double left = target - Stopwatch.GetElapsedTime(frameStart).TotalSeconds;
        if (left > 0) Raylib.WaitTime(left);
        Raylib.PollInputEvents();
    }
}
