/*
 * Checks how the game's command line is turned into DesktopOptions, without starting the game.
 * TryParse returns either the options and a null error, or null and a one-line reason. The tests
 * cover accepted values, the defaults, the exact wording of refusals, and rules between options
 * that depend on each other.
 */
namespace Zizudaz.Desktop.Tests;

public class DesktopOptionsTests
{
    [Fact]
    public void AllOptions_AreRead()
    {
        // The -7 is read as the seed's value despite its leading dash, and the button name matches
        // without regard to case.
        var options = DesktopOptions.TryParse(
            new[] { "--frames", "400", "--screenshot", "/tmp/s.png", "--seed", "-7", "--dev", "--data-dir", "d", "--debug-log",
                "--auto-summon", "--press", "moregems", "--scroll" },
            out var error);

        Assert.Null(error);
        Assert.NotNull(options);
        Assert.Equal(400, options.Frames);
        Assert.Equal("/tmp/s.png", options.ScreenshotPath);
        Assert.Equal(-7, options.Seed);
        Assert.True(options.DeveloperMode);
        Assert.Equal("d", options.DataDirectory);
        Assert.True(options.DebugLog);
        Assert.True(options.AutoSummon);
        // Press holds the very button object from HudButtons, not just its name.
        Assert.Same(Zizudaz.UI.HudButtons.MoreGems, options.Press);
        Assert.True(options.Scroll);
    }

    [Fact]
    public void SaveAndVersionOptions_AreRead()
    {
        var import = DesktopOptions.TryParse(["--import-save", "/tmp/a.zzsave", "--yes", "--version"], out _)!;
        var export = DesktopOptions.TryParse(["--export-save", "b.zzsave"], out _)!;

        Assert.Equal(("/tmp/a.zzsave", true, true), (import.ImportSavePath, import.AssumeYes, import.ShowVersion));
        Assert.Equal(("b.zzsave", (string?)null), (export.ExportSavePath, export.ImportSavePath));
    }

    [Fact]
    public void NoOptions_RunUntilClosed_WithoutSeed()
    {
        var options = DesktopOptions.TryParse(Array.Empty<string>(), out _)!;
        // Zero means no frame limit, which is why an explicit --frames 0 is refused below. A
        // missing seed stays null, so it can be told from a seed of 0.
        Assert.Equal(0, options.Frames);
        Assert.Null(options.Seed);
        Assert.False(options.DeveloperMode);
        Assert.False(options.AutoSummon);
        Assert.Null(options.ScreenshotPath);
    }

    /// <summary>
    /// Each row gives the expected reason first, then the arguments. In the --data-dir row the
    /// following --dev is not swallowed as a folder name.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--fast'", "--fast")]
    [InlineData("unknown option 'shot.png'", "shot.png")]
    [InlineData("--frames needs a number", "--frames")]
    [InlineData("--frames needs a whole number, not 'ten'", "--frames", "ten")]
    [InlineData("--frames needs a positive number of frames", "--frames", "0")]
    [InlineData("--seed needs a whole number, not '1.5'", "--seed", "1.5")]
    [InlineData("--screenshot needs a value", "--screenshot")]
    [InlineData("--data-dir needs a value", "--data-dir", "--dev")]
    [InlineData("--scroll needs --press", "--scroll")]
    [InlineData("--export-save needs a value", "--export-save")]
    [InlineData("--export-save and --import-save cannot be given together", "--export-save", "a", "--import-save", "b")]
    [InlineData("--yes goes with --import-save", "--yes")]
    public void BadArguments_AreRejectedWithAReason(string expected, params string[] args)
    {
        Assert.Null(DesktopOptions.TryParse(args, out var error));
        Assert.Equal(expected, error);
    }

    [Fact]
    public void AnUnknownButton_IsRejectedWithTheButtonsThereAre()
    {
        Assert.Null(DesktopOptions.TryParse(["--press", "Shopp"], out var error));
        Assert.StartsWith("--press needs a button (", error);
        // The commas on both sides show that Store stands inside a list of names; only the start
        // and end of the message are fixed.
        Assert.Contains(", Store, ", error);
        Assert.EndsWith("), not 'Shopp'", error);
        Assert.Same(Zizudaz.UI.HudButtons.Store, DesktopOptions.TryParse(["--press", "store"], out _)!.Press);
    }
}
