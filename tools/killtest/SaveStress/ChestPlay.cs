using System.Globalization;
using Zizudaz.Core;
using Zizudaz.Desktop;
using Zizudaz.Engine;
using Zizudaz.Rewards;
using Zizudaz.Scenes;
using Zizudaz.Services;
using Zizudaz.UI;

namespace Zizudaz.SaveStress;

/// <summary>
/// Plays the game headless on a data folder, as a player who buys chests would: the real progress and its store
/// (written in the background), the real simulated store with its purchase records, the real main screen. Each
/// purchase is Confirmed in the store's dialog, and each chest tapped open draw by draw to its summary and closed,
/// or now and then closed by its corner X before the summary (which makes the rest of its draws at once), at about
/// ten taps a second, until the folder's records hold <c>purchases</c> paid purchases and nothing is owed.
/// Prints its phase as it changes ("phase buying|confirmed|opening|closed early|summary|idle"), so whoever kills it knows where
/// the kill landed. SIGTERM quits as closing the window does.
/// </summary>
internal static class ChestPlay
{
    public static readonly IReadOnlyDictionary<string, string> Prices = new Dictionary<string, string>
    {
        ["CHEST_MYTHIC"] = "$9.99",
        ["SPEC_OFFER_1"] = "$4.99", ["SPEC_OFFER_2"] = "$4.99", ["SPEC_OFFER_3"] = "$4.99",
        ["SPEC_OFFER_4"] = "$4.99", ["SPEC_OFFER_5"] = "$4.99", ["SPEC_OFFER_6"] = "$4.99",
    };

    private const float Frame = 1f / 60f;
    private const int FramesPerTap = 6;
    // One tap in this many during an opening is the corner X instead of the chest.
    private const int EarlyCloseOneIn = 10;
    private static readonly TimeSpan SaveWait = TimeSpan.FromSeconds(10);

    // What the store last said it holds undelivered; asked on its own thread once a second. -1: not heard yet.
    private static volatile int undelivered = -1;

    // The player's own dice, apart from the game's draws.
    private static Random hand = new(0);

    /// <summary>Exit 0 when everything was bought and paid out, 1 when it ran out of time.</summary>
    public static int Run(string folder, int seed, int purchases)
    {
        var host = new GameHost();
        Platform.Log = new StderrLog();
        var store = new FileKeyValueStore(Path.Combine(folder, DataFolder.SaveFileName)) { WriteInBackground = true };
        Platform.Store = store;
        Platform.Clock = new SystemClock();
        GameRandom.Seed(seed);
        hand = new Random(seed);
        var dialog = new StoreDialog();
        using var shop = new SimulatedStore(Prices, new SimulatedStoreSettings { AnswerDelaySeconds = 0.05 }, folder, dialog,
            () => store.WaitForWrites(SaveWait) && !Platform.Saves.CannotSave);
        Platform.Purchases = shop;
        using var signals = QuitSignals.Listen();

        GameScenes.RegisterAll();
        SceneManager.LoadScene(GameScenes.Level);
        string phase = "";
        bool done = false;
        var deadline = DateTime.UtcNow.AddMinutes(2);
        for (int frame = 0; !QuitSignals.Requested && DateTime.UtcNow < deadline; frame++)
        {
            host.Tick(Frame);
            Thread.Sleep(TimeSpan.FromSeconds(Frame));
            if (frame % 60 == 0) shop.QueryUndelivered(paid => undelivered = paid.Count);
            if (frame < 30 || undelivered < 0 || frame % FramesPerTap != 0) continue;
            string now = Step(dialog, shop, purchases);
            if (now != phase) Console.WriteLine("phase " + (phase = now));
            if (now == "idle" && Settled()) { done = true; break; }
        }
        host.Quit();
        store.Flush();
        store.WaitForWrites(SaveWait);
        Console.WriteLine(done ? "done" : "stopped");
        return done ? 0 : 1;
    }

    // One tap of the player: Confirm the open dialog, else go on with the open chest, else buy the next pack.
    private static string Step(StoreDialog dialog, SimulatedStore shop, int purchases)
    {
        if (dialog.IsOpen)
        {
            dialog.Choose(StoreChoice.Confirm);
            return "confirmed";
        }
        var chest = HUD.Instance.panelOpenChest!.GetBehaviour<UIPanelOpenChest>()!;
        if (chest.Owner.ActiveSelf)
        {
            if (chest.RewardPanel!.ActiveSelf)
            {
                chest.buttonClose!.Click();
                return "summary";
            }
            if (hand.Next(EarlyCloseOneIn) == 0)
            {
                chest.buttonCloseCorner!.Click();
                return "closed early";
            }
            chest.buttonChest!.Click();
            return "opening";
        }
        if (PurchaseManager.Instance.IsBuying) return "confirmed";
        if (Bought(shop) < purchases && NextPack(Bought(shop)) is { } pack && PurchaseManager.Instance.Buy(pack)) return "buying";
        return "idle";
    }

    // Paid so far: what the save says was delivered and what the store still holds.
    private static int Bought(SimulatedStore shop) => Progress.game.DeliveredPurchases.Count + Math.Max(0, undelivered);

    // Every third purchase a bundle not owned yet, the others the chest pack.
    private static ShopPack? NextPack(int bought)
    {
        if (bought % 3 == 1)
        {
            for (var offer = ShopPack.SPEC_OFFER_1; offer <= ShopPack.SPEC_OFFER_6; offer++)
            {
                if (PurchaseManager.IsForSale(offer)) return offer;
            }
        }
        return PurchaseManager.IsForSale(ShopPack.CHEST_MYTHIC) ? ShopPack.CHEST_MYTHIC : null;
    }

    // Nothing owed: no chest waits and the store holds nothing undelivered.
    private static bool Settled() => Progress.game.ChestsOwed.Count == 0 && undelivered == 0;

    /// <summary>
    /// Judges the folder after the last run, on a copy: every paid purchase delivered once, every chest given for a
    /// purchase paid out once, nothing left owed. Prints the figures; exit 0 good, 2 not.
    /// </summary>
    public static int Judge(string folder)
    {
        string copy = Directory.CreateTempSubdirectory("zizudaz-chest-judge-").FullName;
        try
        {
            foreach (string file in Directory.GetFiles(folder)) File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
            Platform.Log = new StderrLog();
            var store = new FileKeyValueStore(Path.Combine(copy, DataFolder.SaveFileName));
            Platform.Store = store;
            _ = new GameHost();
            var game = Progress.game;
            var ledger = new PurchaseLedger(copy, new SaveStatus());

            var problems = new List<string>();
            int paid = ledger.Entries.Count;
            int delivered = ledger.Entries.Count(e => e.Delivered);
            int chestPacks = ledger.Entries.Count(e => e.Product == "CHEST_MYTHIC" || e.Product.StartsWith("SPEC_OFFER_", StringComparison.Ordinal));
            var tokens = game.DeliveredPurchases;
            int deliveredOnce = ledger.Entries.Count(e => tokens.Count(t => t == e.Token) == 1);
            if (delivered != paid) problems.Add($"{paid - delivered} paid purchases undelivered");
            if (deliveredOnce != paid) problems.Add($"{paid - deliveredOnce} purchases not delivered exactly once in the save");
            if (tokens.Count != tokens.Distinct().Count()) problems.Add("a purchase token delivered twice");

            int given = game.ChestsGiven;
            var paidIds = game.ChestsPaid;
            int shopChests = paidIds.Count(id => id.StartsWith("shop ", StringComparison.Ordinal))
                + game.ChestsOwed.Count(c => c.Id?.StartsWith("shop ", StringComparison.Ordinal) == true);
            if (game.ChestsOwed.Count > 0) problems.Add($"{game.ChestsOwed.Count} chests still owed");
            if (paidIds.Count != paidIds.Distinct().Count()) problems.Add("a chest paid out twice");
            for (int n = Math.Max(1, given - OwedChests.RememberedPaid + 1); n <= given; n++)
            {
                string number = " #" + n.ToString(CultureInfo.InvariantCulture);
                int times = paidIds.Count(id => id.EndsWith(number, StringComparison.Ordinal));
                if (times != 1) problems.Add($"chest{number} paid out {times} times");
            }
            if (shopChests != chestPacks) problems.Add($"{chestPacks} chest packs paid, {shopChests} chests given for them");

            Console.WriteLine($"purchases paid {paid}, delivered once {deliveredOnce}; chests owed {given} (for purchases {shopChests}), opened and paid once {paidIds.Distinct().Count()}, still owed {game.ChestsOwed.Count}");
            foreach (string problem in problems) Console.WriteLine("   problem: " + problem);
            return problems.Count == 0 ? 0 : 2;
        }
        finally
        {
            Directory.Delete(copy, recursive: true);
        }
    }
}
