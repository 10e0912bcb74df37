/*
 * Turns the command line into one options object, or into a single error message. TryParse walks
 * the arguments once, and the two TryTake helpers consume an option's value by moving the shared
 * index forward. Checks that involve two options wait until the walk is over. The setters are
 * private, so after a successful parse the object no longer changes. DesktopAds.TakeArguments has
 * to remove --show-ad first, because the parser here does not know that option and would reject
 * it.
 */
using System.Globalization;
using Zizudaz.UI;

namespace Zizudaz.Desktop;

/// <summary>Command-line options of the desktop program.</summary>
internal sealed class DesktopOptions
{
    /// <summary>
    /// Built at run time because the --show-ad line joins DevAdTrigger.Kinds, so a new kind shows
    /// up here by itself. The other lines are written by hand and must be kept in step with the
    /// cases in TryParse.
    /// </summary>
    public static readonly string Usage =
        "Usage: Zizudaz [options]\n" +
        "  --frames N          quit after N frames\n" +
        "  --screenshot FILE   write the last frame's canvas as a PNG (its folder is created)\n" +
        "  --seed N            seed the game's random source\n" +
        "  --dev               developer mode (developer keys)\n" +
        "  --auto-summon       the summon button taps itself while auto-merge is on, even without its time\n" +
        "  --data-dir DIR      keep progress, settings and zizudaz.log in DIR (one game per folder)\n" +
        "  --debug-log         print the debug log and frame figures\n" +
        "  --press BUTTON      tap a main-screen button once the board is up (Store, MoreGems, Achievements, ...)\n" +
        "  --scroll            with --press: keep the opened panel's list scrolling down and up\n" +
        $"  {DesktopAds.ShowAdOption} KIND      developer mode: show one advertisement once loaded ({string.Join(", ", DevAdTrigger.Kinds)})\n" +
        "  --export-save FILE  write the save of the data folder to FILE and quit (no window)\n" +
        "  --import-save FILE  check FILE, say what it holds, ask, and make it the save (no window)\n" +
        "  --yes               with --import-save: replace without asking\n" +
        "  --version           print the version\n" +
        "  --help, -h          show this text\n" +
        "The data folder is $XDG_DATA_HOME/Zizudaz (or ~/.local/share/Zizudaz) unless --data-dir names one.\n" +
        "SIGTERM and Ctrl+C save and quit, like closing the window.";

    /// <summary>Frames to run before quitting; 0 runs until the window closes.</summary>
    public int Frames { get; private set; }
    public string? ScreenshotPath { get; private set; }
    /// <summary>
    /// Null means no --seed was given; 0 and negative numbers are seeds like any other.
    /// </summary>
    public int? Seed { get; private set; }
    public bool DeveloperMode { get; private set; }
    public bool AutoSummon { get; private set; }
    public string? DataDirectory { get; private set; }
    public bool DebugLog { get; private set; }
    /// <summary>The main-screen button to tap once the board is up (a row of <see cref="HudButtons.Rows"/>).</summary>
    public HudButtonRow? Press { get; private set; }
    /// <summary>
    /// A successful parse guarantees that Press is set whenever this is true.
    /// </summary>
    public bool Scroll { get; private set; }
    public bool ShowHelp { get; private set; }
    public bool ShowVersion { get; private set; }
    /// <summary>--export-save: the file to write the save to, without opening the window.</summary>
    public string? ExportSavePath { get; private set; }
    /// <summary>--import-save: the file to make the save, without opening the window.</summary>
    public string? ImportSavePath { get; private set; }
    /// <summary>--yes: an import replaces the save without asking.</summary>
    public bool AssumeYes { get; private set; }

    /// <summary>Parses <paramref name="args"/>; on failure returns null and sets <paramref name="error"/>.</summary>
    public static DesktopOptions? TryParse(IReadOnlyList<string> args, out string? error)
    {
        // Filled as the walk goes on; a failure returns null, so a half-filled object never
        // reaches the caller. A repeated option overwrites its earlier value: "--frames 5 --frames
        // 9" gives 9.
        var options = new DesktopOptions();
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            switch (arg)
            {
                case "--frames":
                    if (!TryTakeInt(args, ref i, arg, out int frames, out error)) return null;
                    // Zero is refused because Frames uses 0 for "run until the window closes";
                    // "--frames 0" would otherwise mean no limit.
                    if (frames <= 0) { error = "--frames needs a positive number of frames"; return null; }
                    options.Frames = frames;
                    break;
                case "--seed":
                    if (!TryTakeInt(args, ref i, arg, out int seed, out error)) return null;
                    options.Seed = seed;
                    break;
                case "--screenshot":
                    if (!TryTakeValue(args, ref i, arg, out string file, out error)) return null;
                    options.ScreenshotPath = file;
                    break;
                case "--data-dir":
                    if (!TryTakeValue(args, ref i, arg, out string dir, out error)) return null;
                    options.DataDirectory = dir;
                    break;
                case "--dev":
                    options.DeveloperMode = true;
                    break;
                case "--auto-summon":
                    options.AutoSummon = true;
                    break;
                case "--press":
                    if (!TryTakeValue(args, ref i, arg, out string button, out error)) return null;
                    // Case is ignored, so "store" finds the row named "Store". The whole name must
                    // match, and the first matching row wins.
                    var pressed = HudButtons.Rows.FirstOrDefault(r => string.Equals(r.Name, button, StringComparison.OrdinalIgnoreCase));
                    if (pressed == null)
                    {
                        error = $"--press needs a button ({string.Join(", ", HudButtons.Rows.Select(r => r.Name))}), not '{button}'";
                        return null;
                    }
                    options.Press = pressed;
                    break;
                case "--scroll":
                    options.Scroll = true;
                    break;
                case "--debug-log":
                    options.DebugLog = true;
                    break;
                case "--export-save":
                    if (!TryTakeValue(args, ref i, arg, out string exportFile, out error)) return null;
                    options.ExportSavePath = exportFile;
                    break;
                case "--import-save":
                    if (!TryTakeValue(args, ref i, arg, out string importFile, out error)) return null;
                    options.ImportSavePath = importFile;
                    break;
                case "--yes":
                    options.AssumeYes = true;
                    break;
                case "--version":
                    options.ShowVersion = true;
                    break;
                case "--help":
                case "-h":
                    // Parsing goes on after this, so "--help --bogus" still fails with the unknown
                    // option instead of returning ShowHelp.
                    options.ShowHelp = true;
                    break;
                default:
                    // Stray words end up here too, since no option takes more than one value: in
                    // "--seed 1 2" the "2" is reported as unknown.
                    error = $"unknown option '{arg}'";
                    return null;
            }
        }
        // Tested after the loop so that order does not matter: "--scroll --press Store" is as good
        // as the reverse.
        if (options.Scroll && options.Press == null)
        {
            error = "--scroll needs --press";
            return null;
        }
        if (options.ExportSavePath != null && options.ImportSavePath != null)
        {
            error = "--export-save and --import-save cannot be given together";
            return null;
        }
        if (options.AssumeYes && options.ImportSavePath == null)
        {
            error = "--yes goes with --import-save";
            return null;
        }
        return options;
    }

    /// <summary>
    /// On success i is left on the value, and the caller's loop then steps past it: with
    /// "--data-dir saves --dev", i goes from 0 to 1 here and the loop continues at 2. On failure i
    /// stays where it was.
    /// </summary>
    private static bool TryTakeValue(IReadOnlyList<string> args, ref int i, string name, out string value, out string? error)
    {
        // A value that looks like another option is a forgotten value, not a file called "--dev".
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            value = "";
            error = $"{name} needs a value";
            return false;
        }
        value = args[++i];
        error = null;
        return true;
    }

    /// <summary>
    /// Unlike TryTakeValue, this has no test for dashes, so "--seed -5" gives -5; "--seed --dev"
    /// fails in the number parse instead.
    /// </summary>
    private static bool TryTakeInt(IReadOnlyList<string> args, ref int i, string name, out int value, out string? error)
    {
        value = 0;
        if (i + 1 >= args.Count)
        {
            error = $"{name} needs a number";
            return false;
        }
        string text = args[++i];
        // Only digits with an optional sign in front pass: spaces, separators and decimals fail,
        // and so does a number outside the int range, such as 3000000000. The invariant culture
        // keeps the result the same on every system.
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value))
        {
            error = $"{name} needs a whole number, not '{text}'";
            return false;
        }
        error = null;
        return true;
    }
}
