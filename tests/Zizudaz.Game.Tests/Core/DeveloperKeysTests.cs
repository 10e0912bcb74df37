/*
 * Checks DeveloperKeys.All from three sides: against the DeveloperTool enum, against key presses
 * in a running scene, and against the table in README.md. The key test needs a live behaviour,
 * because KeyProbe asks DeveloperKeys.Pressed from its own Update, so a press must be followed by
 * a Tick before its result can be read. The README test finds the file by walking up from the test
 * folder to the directory that holds Zizudaz.slnx.
 */
using Zizudaz.Core;
using Zizudaz.Engine;

namespace Zizudaz.Game.Tests.Core;

/// <summary>The one table of developer keys: each key bound once, none without developer mode, the README's list the same.</summary>
public class DeveloperKeysTests : TestWorld
{
    private const string ReadmeHeader = "| Key | What it does | Read by |";

    [Fact]
    public void EveryToolHasOneKey_AndNoKeyIsBoundTwiceInOnePlace()
    {
        // Both sides are sorted, so the table may list its rows in any order, but a tool left out
        // or listed twice makes the sequences differ.
        Assert.Equal(Enum.GetValues<DeveloperTool>().Order(), DeveloperKeys.All.Select(k => k.Tool).Order());
        Assert.Equal(DeveloperKeys.All.Count, DeveloperKeys.All.Select(k => (k.Key, k.Scene)).Distinct().Count());
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void AKey_RunsItsToolOnlyInDeveloperMode(bool developer, bool pressed)
    {
        GameOptions.DeveloperMode = developer;
        var probe = new SceneObject("Probe").AddBehaviour<KeyProbe>();
        // The keys a scene binds for itself are the rating scene's tests.
        foreach (var row in DeveloperKeys.All.Where(k => k.Scene == null))
        {
            // Seen can only turn on inside the probe, so it is cleared before each press;
            // otherwise one row's success would carry over to the next.
            probe.Tool = row.Tool;
            probe.Seen = false;
            Host.Input.PressKey(row.Key);
            Tick();
            Assert.True(pressed == probe.Seen, $"{row.KeyName} with developer mode {developer}");
        }
    }

    [Fact]
    public void TheReadmesDeveloperKeyList_IsTheTable()
    {
        var expected = new List<string> { ReadmeHeader, "|---|---|---|" };
        expected.AddRange(DeveloperKeys.All.Select(k => $"| {k.KeyName} | {k.Effect} | {Owners(k.Owner)} |"));

        var readme = File.ReadAllLines(Path.Combine(RepositoryRoot(), "README.md"));
        int start = Array.IndexOf(readme, ReadmeHeader);
        Assert.True(start >= 0, $"README.md has no developer-key table starting with \"{ReadmeHeader}\"");
        // The first line that does not start with a bar ends the table, so a blank line between
        // rows would cut the comparison short.
        var actual = readme.Skip(start).TakeWhile(line => line.StartsWith('|')).ToList();

        Assert.True(expected.SequenceEqual(actual),
            "README.md's developer keys differ from DeveloperKeys.All; the table should read:\n" + string.Join('\n', expected));
    }

    private static string Owners(string owner) => string.Join(", ", owner.Split(", ").Select(name => $"`{name}`"));

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Zizudaz.slnx"))) return dir.FullName;
        }
        throw new InvalidOperationException("the repository root (Zizudaz.slnx) is not above the test folder");
    }

    private sealed class KeyProbe : Behaviour
    {
        public DeveloperTool Tool;
        public bool Seen;

        protected override void Update() => Seen |= DeveloperKeys.Pressed(Tool);
    }
}
