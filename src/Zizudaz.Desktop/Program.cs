using System.Globalization;
using Raylib_cs;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Scenes;
using Zizudaz.Services;
using Zizudaz.UI;

namespace Zizudaz.Desktop;

internal static class Program
{
    /// <summary>How long quitting waits for the last save to reach the disk.</summary>
    private static readonly TimeSpan LastSaveWait = TimeSpan.FromSeconds(20);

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
        if (options.ShowVersion)
        {
            Console.WriteLine($"Zizudaz {GameVersion.Text}");
            return 0;
        }

        // The folder first: a bad one must cost the player one clear line, not a crash later on.
        string dataFolder;
        DataFolderLock folderLock;
        try
        {
            dataFolder = DataFolder.Resolve(options.DataDirectory);
            folderLock = DataFolderLock.Take(dataFolder);
        }
        catch (DataFolderException e)
        {
            return Refuse(e.Message);
        }
        using var heldLock = folderLock;
        if (options.ExportSavePath != null || options.ImportSavePath != null) return RunSaveCommand(options, dataFolder);
        if (options.ScreenshotPath != null && !Screenshot.PrepareFolder(options.ScreenshotPath, out string? shotError))
            return Refuse(shotError!);
        if (!Display.IsAvailable(out string? noDisplay)) return Refuse(noDisplay!);

        // A new host starts a clean world, so everything below is installed after it.
        var host = new GameHost();
        using var log = new DataFolderLog(dataFolder, options.DebugLog);
        Platform.Log = log;
        DebugQRN.IsDebug = options.DebugLog;
        FileKeyValueStore store;
        try
        {
            store = new FileKeyValueStore(Path.Combine(dataFolder, DataFolder.SaveFileName)) { WriteInBackground = true };
        }
        catch (DataFolderException e)
        {
            return Refuse(e.Message);
        }
        var device = new DesktopDeviceInfo(dataFolder, CultureInfo.CurrentUICulture);
        Platform.Store = store;
        Platform.Clock = new SystemClock();
        Platform.SaveFiles = new SaveTransfer(store, dataFolder, GameVersion.Text, Platform.Clock);
        Platform.Device = device;

        GameOptions.DeveloperMode = options.DeveloperMode;
        GameOptions.AutoSummon = options.AutoSummon;
        int seed = options.Seed ?? Environment.TickCount;
        if (options.Seed.HasValue) GameOptions.Seed = seed;
        GameRandom.Seed(seed);
        Platform.Log.Log($"[Desktop] data folder {dataFolder}, seed {seed}");

        var config = GameConfig.Load(dataFolder);
        Platform.Links = new DesktopUrlOpener(Platform.Log);
        GameLinks.StorePage = config.StorePageUrl;
        GameLinks.Community = config.CommunityUrl;
        SendMail.email = config.SupportEmail;
        using var leaderboard = LeaderboardConnection.Open(config, dataFolder);
        using var eventLog = new EventLogFile(Path.Combine(dataFolder, EventLogFile.FileName));
        Analytics.Sink = eventLog;
        eventLog.Write($"Zizudaz {GameVersion.Text} started");
        Platform.Log.Log($"[Desktop] Zizudaz {GameVersion.Text}");

        using var audio = new RaylibAudioOutput(new SoundBank(), Platform.Log);
        audio.Open();
        Platform.Audio = audio;

        // Off the main thread while the window starts, so the first save costs its frame next to nothing.
        _ = Task.Run(PrepareSaving);
        using var signals = QuitSignals.Listen();
        SpriteCache? sprites = null;
        bool started = false;
        bool firstTickDone = false;
        var press = options.Press is { } button ? new ScriptedPress(button, options.Scroll) : null;
        var window = new GameWindow(options, host, device, config.Window)
        {
            AfterTick = () =>
            {
                audio.Update();
                press?.Update();
                // The first frame goes out with only what it shows painted.
                if (!started) return;
                if (firstTickDone) KeepPicturesPainted(sprites, options.ScreenshotPath != null);
                firstTickDone = true;
            },
        };
        using var ads = DesktopAds.Install(window, config, config.AdNetwork, showAd);
        using var purchases = DesktopStore.Install(window, config, dataFolder, store);
        try
        {
            window.Run(resume => sprites = CreateSprites(resume, options.ScreenshotPath != null, dataFolder), () =>
            {
                started = true;
                GameScenes.RegisterAll();
                SceneManager.LoadScene(LoadingSceneName);
            });
        }
        catch (NoDisplayException e)
        {
            return Refuse(e.Message);
        }
        config.SaveWindow(dataFolder, window.Placement);
        // The quit hooks have saved; nothing may be left in memory only, nor half on its way to the disk.
        store.Flush();
        if (!store.WaitForWrites(LastSaveWait))
            Platform.Log.LogError($"[Desktop] the last save was still being written after {LastSaveWait.TotalSeconds:F0} s");
        return window.ScreenshotFailed ? 1 : 0;
    }

    // The save alone, no window: the folder's lock is held, so no game can write the save meanwhile.
    private static int RunSaveCommand(DesktopOptions options, string dataFolder)
    {
        FileKeyValueStore store;
        try
        {
            store = new FileKeyValueStore(Path.Combine(dataFolder, DataFolder.SaveFileName));
        }
        catch (DataFolderException e)
        {
            return Refuse(e.Message);
        }
        var transfer = new SaveTransfer(store, dataFolder, GameVersion.Text, new SystemClock());
        return options.ExportSavePath != null
            ? SaveCommands.Export(transfer, options.ExportSavePath, Console.Out, Console.Error)
            : SaveCommands.Import(transfer, options.ImportSavePath!, options.AssumeYes, Console.In, Console.Out, Console.Error);
    }

    private static void PrepareSaving()
    {
        try
        {
            Progress.PrepareSaving();
            FileKeyValueStore.PrepareWriting();
        }
        catch (Exception e)
        {
            // Only a head start: the first save builds whatever is missing.
            Platform.Log.LogError("[Desktop] preparing the saves failed: " + e.Message);
        }
    }

    private static int Refuse(string problem)
    {
        Console.Error.WriteLine($"Zizudaz: {problem}");
        return 2;
    }

    // Of a 16.7 ms frame the loading screen itself takes about 1 ms.
    private static readonly TimeSpan PaintingPerLoadingFrame = TimeSpan.FromMilliseconds(8);

    private static SpriteCache CreateSprites(Action resumeCanvas, bool fullSize, string dataFolder)
    {
        SpritePainters.RegisterDefaults();
        float scale = PaintScaleNow(fullSize);
        var kept = new PictureCache(Path.Combine(dataFolder, DataFolder.CacheFolderName, PictureCache.FolderName),
            PictureCache.CurrentArtVersion(), scale, Platform.Log);
        var cache = new SpriteCache(Platform.Log, kept: kept) { ResumeDrawing = resumeCanvas };
        cache.Rescale(scale);
        SetWindowIcon(cache, "UI/Mascot");
        return cache;
    }

    /// <summary>
    /// The first screen paints only what it shows; every other picture is painted a few a frame behind the loading
    /// screen. Pictures follow the window's scale: painted again, a few a frame, after a large resize.
    /// </summary>
    private static void KeepPicturesPainted(SpriteCache? sprites, bool fullSize)
    {
        if (sprites == null) return;
        sprites.FirstFrameOut = true;
        // A window grown well past the pictures' scale would show them soft, one shrunk far below it wastes memory.
        float scale = PaintScaleNow(fullSize);
        if (scale > sprites.PaintScale * 1.25f || scale < sprites.PaintScale * 0.5f) sprites.Rescale(scale);
        if (SceneManager.ActiveScene.Name == LoadingSceneName) sprites.PaintSome(PaintingPerLoadingFrame);
        // What is left when the loading screen ends is painted at once: a picture painted for the first time
        // inside a scrolling list would be cut by the list's clip.
        else if (sprites.HasUnpainted) sprites.PaintAll();
        else if (sprites.HasRepaints) sprites.PaintSome(PaintingPerPlayFrame);
    }

    private static readonly TimeSpan PaintingPerPlayFrame = TimeSpan.FromMilliseconds(3);

    /// <summary>The window's pixels per canvas unit, at most 1; 1 for a screenshot, which is drawn at full size.</summary>
    private static float PaintScaleNow(bool fullSize)
    {
        if (fullSize) return 1f;
        var letterbox = new Letterbox(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        // Steps of an eighth, so a window dragged by a few pixels paints nothing again.
        return Math.Clamp(MathF.Ceiling(letterbox.Scale * 8f) / 8f, 0.125f, 1f);
    }

    private const string LoadingSceneName = "Init";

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
