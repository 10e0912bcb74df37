namespace Zizudaz.Engine;

/// <summary>Yield to resume after this many frames (1: the next frame; 0 or less: at once).</summary>
public sealed class WaitForFrames
{
    public WaitForFrames(int frames) => Frames = frames;
    public int Frames { get; }
}
