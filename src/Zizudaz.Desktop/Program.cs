using System.Globalization;
using Raylib_cs;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Scenes;
using Zizudaz.Services;

namespace Zizudaz.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        args = DesktopAds.TakeArguments(args, out string? showAd, out string? adError);
        if (adError != null)
        {
            Console.Error.WriteLine($"Zizudaz: {adError}");
            return 2;
        }
        var options = DesktopOptions.TryParse(args, out string? error);
        if (options == null)
        {
            Console.Error.WriteLine($"Zizudaz: {error}");
            Console.Error.WriteLine(DesktopOptions.Usage);
            return 2;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(DesktopOptions.Usage);
            return 0;
        }

        // A new host starts a clean world, so everything below is installed after it.
        var host = new GameHost();
        string dataFolder = DataFolder.Resolve(options.DataDirectory);
        var device = new DesktopDeviceInfo(dataFolder, CultureInfo.CurrentUICulture);
        Platform.Log = new ConsoleDebugLog(options.DebugLog);
        DebugQRN.IsDebug = options.DebugLog;
        Platform.Store = new FileKeyValueStore(Path.Combine(dataFolder, DataFolder.SaveFileName));
        Platform.Clock = new SystemClock();
        Platform.Device = device;

        GameOptions.DeveloperMode = options.DeveloperMode;
        GameOptions.AutoSummon = options.AutoSummon;
        int seed = options.Seed ?? Environment.TickCount;
        if (options.Seed.HasValue) GameOptions.Seed = seed;
        GameRandom.Seed(seed);
        Platform.Log.Log($"[Desktop] data folder {dataFolder}, seed {seed}");

        var config = GameConfig.Load(dataFolder);
        using var leaderboard = LeaderboardConnection.Open(config, dataFolder);
        using var eventLog = new EventLogFile(Path.Combine(dataFolder, EventLogFile.FileName));
        Analytics.Sink = eventLog;

        using var audio = new RaylibAudioOutput(new SoundBank(), Platform.Log);
        audio.Open();
        Platform.Audio = audio;

        var window = new GameWindow(options, host, device) { AfterTick = audio.Update };
        using var ads = DesktopAds.Install(window, config, config.AdNetwork, showAd);
        window.Run(CreateSprites, () =>
        {
            GameScenes.RegisterAll();
            SceneManager.LoadScene("Init");
        });
        // The quit hooks have saved; make sure nothing is left in memory only.
        try
        {
            Platform.Store.Flush();
        }
        catch (IOException e)
        {
            Platform.Log.LogError("[Desktop] last save failed: " + e.Message);
        }
        return 0;
    }

    private static ISpriteSource CreateSprites(Action resumeCanvas)
    {
        SpritePainters.RegisterDefaults();
        var cache = new SpriteCache(Platform.Log) { ResumeDrawing = resumeCanvas };
        // Painting every picture up front keeps first appearances from costing a frame.
        cache.PaintAll();
        SetWindowIcon(cache, "UI/Mascot");
        return cache;
    }

    private static void SetWindowIcon(SpriteCache cache, string path)
    {
        if (!cache.TryGet(path, out var texture)) return;
        var icon = Raylib.LoadImageFromTexture(texture);
        // The window system takes 8-bit RGBA only.
        Raylib.ImageFormat(ref icon, PixelFormat.UncompressedR8G8B8A8);
        Raylib.ImageResize(ref icon, 64, 64);
        Raylib.SetWindowIcon(icon);
        Raylib.UnloadImage(icon);
    }
}
