using BenchmarkDotNet.Attributes;
using Zizudaz.Core;
using Zizudaz.Desktop;
using Zizudaz.Engine;
using Zizudaz.Rewards;
using Zizudaz.UI;

namespace Zizudaz.Bench;

/// <summary>
/// A Mythic chest's twelve draws made by a close before Open (one save with the payout) against the same chest
/// tapped through to its summary and closed (a save per draw): the main-thread cost of each, on the game's own
/// store writing in the background. The collections are emptied before each opening so every one draws alike.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class ChestCloseBenchmark
{
    private string folder = null!;
    private GameHost host = null!;
    private FileKeyValueStore store = null!;

    private static UIPanelOpenChest Chest => HUD.Instance.panelOpenChest!.GetBehaviour<UIPanelOpenChest>()!;

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "zizudaz-bench-chest-" + Environment.ProcessId);
        Directory.CreateDirectory(folder);
        store = new FileKeyValueStore(Path.Combine(folder, DataFolder.SaveFileName)) { WriteInBackground = true };
        host = HeadlessGame.StartLevel(store, pastTutorial: true);
        Progress.game.OpenedFirstChest = true;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        store.WaitForWrites(TimeSpan.FromSeconds(10));
        Directory.Delete(folder, recursive: true);
    }

    [IterationSetup]
    public void Give()
    {
        store.WaitForWrites(TimeSpan.FromSeconds(10));
        foreach (var collection in Progress.game.collectionSaves)
            foreach (var part in collection.CollectionElemens) part.IsCollected = false;
        HUD.Instance.OpenChestRewardItem(ChestName.Mythic, null, "bench");
        host.Tick(HeadlessGame.Frame);
    }

    [Benchmark(Baseline = true)]
    public int TapThroughAndClose()
    {
        int taps = 0;
        while (!Chest.RewardPanel!.ActiveSelf && taps++ < 40) Chest.buttonChest!.Click();
        Chest.buttonClose!.Click();
        return taps;
    }

    [Benchmark]
    public int CloseBeforeOpen()
    {
        Chest.buttonCloseCorner!.Click();
        return Chest.chestRewards.Count;
    }
}
