using Zizudaz.Engine;

namespace Zizudaz.Bench;

/// <summary>
/// Managed bytes allocated by 600 steady frames (goal: 0), for a new game's "Level" scene and for the busy board,
/// each frame ticked and posed as the window does when it draws.
/// ZIZUDAZ_ALLOC_FRAMES=1 prints every frame that allocated; ZIZUDAZ_ALLOC_TYPES=1 also samples what was allocated.
/// </summary>
internal static class AllocationProbe
{
    // ZIZUDAZ_ALLOC_COUNT changes it, e.g. to 3600 to take in an autosave (every 30 s, 1800 frames).
    private static readonly int Frames = int.TryParse(Environment.GetEnvironmentVariable("ZIZUDAZ_ALLOC_COUNT"), out int n) && n > 0 ? n : 600;

    public static void Run()
    {
        var host = HeadlessGame.StartLevel(new MemoryKeyValueStore());
        for (int i = 0; i < Frames; i++) host.Tick(HeadlessGame.Frame);
        Measure("Level scene", () => TickAndPose(host));

        // The mission panels bind every row every frame while open; the vault and the puzzle write their counts; the
        // shop follows the crystals and the day, the offers count down.
        var hud = Zizudaz.UI.HUD.Instance;
        foreach (var (name, panel) in new (string, Zizudaz.Engine.SceneObject?)[]
                 {
                     ("PanelAchievements", hud.PanelAchievements), ("PanelDailyMissions", hud.PanelDailyMissions),
                     ("PanelVault", hud.panelVault), ("PanelPuzzle", hud.uIPanelPuzzle), ("PanelShop", hud.panelShop),
                     ("PanelSpecailOffer", hud.PanelSpecailOffer), ("PanelOffersNoAds", hud.PanelOffersNoAds),
                     ("PanelCollections", hud.PanelOf(Zizudaz.UI.HudButtons.Collections)), ("LeaderboardUI", hud.LeaderboardUI),
                 })
        {
            panel?.SetActive(true);
            for (int i = 0; i < 60; i++) host.Tick(HeadlessGame.Frame);
            Measure($"Level scene, {name} open", () => TickAndPose(host));
            hud.CloseTopPanel();
        }

        var busy = BusyBoard.Start();
        Measure($"Busy board ({busy.FlyingProjectiles} projectiles in flight)", () =>
        {
            busy.Tick();
            busy.Host.Pose();
        });
    }

    private static void TickAndPose(GameHost host)
    {
        host.Tick(HeadlessGame.Frame);
        host.Pose();
    }

    // A frame allocating this much is an autosave writing the whole game's text (every 30 s), told apart from the rest.
    private const long SaveFrameBytes = 16 * 1024;

    private static void Measure(string name, Action frame)
    {
        bool perFrame = Environment.GetEnvironmentVariable("ZIZUDAZ_ALLOC_FRAMES") == "1";
        using var sampler = Environment.GetEnvironmentVariable("ZIZUDAZ_ALLOC_TYPES") == "1" ? new AllocationSampler() : null;
        long before = GC.GetAllocatedBytesForCurrentThread();
        long saveBytes = 0;
        int saveFrames = 0;
        for (int i = 0; i < Frames; i++)
        {
            long frameStart = GC.GetAllocatedBytesForCurrentThread();
            frame();
            long frameBytes = GC.GetAllocatedBytesForCurrentThread() - frameStart;
            if (perFrame && frameBytes > 0) Console.WriteLine($"  frame {Time.FrameCount}: {frameBytes} bytes");
            if (frameBytes < SaveFrameBytes) continue;
            saveBytes += frameBytes;
            saveFrames++;
        }
        long after = GC.GetAllocatedBytesForCurrentThread();
        long total = after - before;
        string saves = saveFrames == 0 ? ""
            : $"; {saveFrames} autosave frame(s) {saveBytes} bytes, the other frames {(total - saveBytes) / (double)(Frames - saveFrames):F1} per frame";
        Console.WriteLine($"{name}, {Frames} frames: {total} bytes ({total / (double)Frames:F1} per frame{saves})");
        sampler?.Report();
    }
}
