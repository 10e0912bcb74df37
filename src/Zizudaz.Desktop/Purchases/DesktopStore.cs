using Zizudaz.Engine;

namespace Zizudaz.Desktop;

/// <summary>Installs the simulated store: prices from the settings file, its records in the data folder, its dialog.</summary>
internal static class DesktopStore
{
    /// <summary>How long an acknowledgement waits for the game's save to reach the disk.</summary>
    private static readonly TimeSpan SaveWait = TimeSpan.FromSeconds(10);

    public static SimulatedStore Install(GameWindow window, GameConfig config, string dataFolder, FileKeyValueStore saves)
    {
        var dialog = new StoreDialog();
        var store = new SimulatedStore(config.PackPrices, config.Store, dataFolder, dialog,
            () => saves.WaitForWrites(SaveWait) && !Platform.Saves.CannotSave);
        Platform.Purchases = store;
        window.Overlays.Add(new StoreWindowHook(dialog));
        return store;
    }
}
