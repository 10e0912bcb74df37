using Zizudaz.Engine;

namespace Zizudaz.Bench;

/// <summary>Managed bytes allocated by 600 steady frames of the "Level" scene (goal: 0).</summary>
internal static class AllocationProbe
{
    public static void Run()
    {
        var host = HeadlessGame.StartLevel(new MemoryKeyValueStore());
        for (int i = 0; i < 600; i++) host.Tick(HeadlessGame.Frame);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 600; i++)
        {
            long frameStart = GC.GetAllocatedBytesForCurrentThread();
            host.Tick(HeadlessGame.Frame);
            long frameBytes = GC.GetAllocatedBytesForCurrentThread() - frameStart;
            if (frameBytes > 0 && Environment.GetEnvironmentVariable("ZIZUDAZ_ALLOC_FRAMES") == "1")
                Console.WriteLine($"frame {Time.FrameCount}: {frameBytes} bytes");
        }
        long after = GC.GetAllocatedBytesForCurrentThread();
        Console.WriteLine($"Level scene, 600 frames: {after - before} bytes ({(after - before) / 600.0:F1} per frame)");
    }
}
