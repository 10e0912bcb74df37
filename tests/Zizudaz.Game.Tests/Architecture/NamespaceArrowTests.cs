/*
 * Reads the C# sources as text and matches them line by line, so no reference or reflection is
 * involved. FindSourceRoot climbs from the test output to the solution file, SourcesUnder lists
 * the sources of one folder, and the two tests filter that list down to offenders. A failing rule
 * prints its reason with the path, line number and text of each offending line.
 */
using System.Text.RegularExpressions;

namespace Zizudaz.Game.Tests.Architecture;

/// <summary>
/// The arrows of the code map, read from the sources: the engine knows no game, the game knows no raylib and
/// no outside world but through the platform, and only the scene builders know the scene builders.
/// </summary>
public sealed class NamespaceArrowTests
{
    /// <summary>
    /// Resolved once for the class; if the root is not found, the tests fail with a type
    /// initialization error that wraps the message below.
    /// </summary>
    private static readonly string SourceRoot = FindSourceRoot();

    /// <summary>
    /// Each row becomes a test case of its own. A pattern such as \bRaylib has no closing word
    /// boundary, so longer names that begin with it match too.
    /// </summary>
    public static TheoryData<string, string, string> Rules => new()
    {
        // folder under src/, forbidden pattern, why
        { "Zizudaz.Engine", @"\bZizudaz\.(Core|Board|Combat|Progression|Rewards|Services|UI|Scenes|Desktop)\b", "the engine knows no game" },
        { "Zizudaz.Engine", @"\bRaylib", "the engine knows no raylib" },
        { "Zizudaz.Game", @"\bRaylib", "the game knows no raylib" },
        { "Zizudaz.Game", @"\bDateTime\.(Now|UtcNow|Today)\b", "the clock comes through the platform" },
        { "Zizudaz.Game", @"\b(File|Directory|FileStream|StreamWriter)\s*[\.(]|\bSystem\.IO\b", "files come through the platform" },
        { "Zizudaz.Game", @"\bnew\s+Thread\b|\bTask\.Run\b|\bThreadPool\b|\bHttpClient\b|\bSocket\b", "threads and sockets come through the platform" },
        { "Zizudaz.Game/Core", @"\busing\s+Zizudaz\.(UI|Scenes)\s*;", "the game core sits under the screens" },
        { "Zizudaz.Game/UI", @"\busing\s+Zizudaz\.Scenes\s*;", "the screens are built by the scene builders, not the other way round" },
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void Sources_KeepTheArrowsOfTheMap(string folder, string forbidden, string why)
    {
        var pattern = new Regex(forbidden);
        var offenders = SourcesUnder(folder)
            .SelectMany(path => File.ReadLines(path).Select((line, i) => (path, line, i)))
            .Where(x => !x.line.TrimStart().StartsWith("//", StringComparison.Ordinal) && pattern.IsMatch(x.line))
            .Select(x => $"{Path.GetRelativePath(SourceRoot, x.path)}:{x.i + 1}: {x.line.Trim()}")
            .ToList();

        Assert.True(offenders.Count == 0, $"{why}:\n{string.Join('\n', offenders)}");
    }

    [Fact]
    public void OnlyTheSceneBuilders_UseTheSceneBuilders()
    {
        var game = Path.Combine(SourceRoot, "Zizudaz.Game");
        // Paths are taken relative to the game folder, so those beginning with Scenes are exempt;
        // elsewhere the whole trimmed line must equal the using directive.
        var offenders = SourcesUnder("Zizudaz.Game")
            .Where(path => !Path.GetRelativePath(game, path).StartsWith("Scenes", StringComparison.Ordinal))
            .Where(path => File.ReadLines(path).Any(line => line.Trim() == "using Zizudaz.Scenes;"))
            .Select(path => Path.GetRelativePath(SourceRoot, path))
            .ToList();

        Assert.Empty(offenders);
    }

    private static IEnumerable<string> SourcesUnder(string folder)
    {
        var root = Path.Combine(SourceRoot, folder);
        // This method is no iterator, so the check runs at the call, and a renamed folder fails
        // instead of passing with nothing to scan.
        Assert.True(Directory.Exists(root), $"no folder {root}");
        // Build output is left out because it can hold generated sources. The separators on both
        // sides keep a folder such as "objects" in the scan.
        return Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Where(path => !path.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
                && !path.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}", StringComparison.Ordinal));
    }

    private static string FindSourceRoot()
    {
        // Parent is null at the top of the drive, which ends the climb.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Zizudaz.slnx"))) return Path.Combine(dir.FullName, "src");
        }
        throw new InvalidOperationException("the repository root (Zizudaz.slnx) is not above the test folder");
    }
}
