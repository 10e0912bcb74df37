using Zizudaz.Scenes;
using Zizudaz.Testing;

namespace Zizudaz.Game.Tests.Architecture;

/// <summary>
/// Every static of the game that can carry state from one test into the next is put back by the one reset
/// that <see cref="TestWorld"/> runs. A new static fails here until it is reset there (or listed below).
/// </summary>
public sealed class StaticStateTests : TestWorld
{
    // Filled once from fixed data and the same for every run: nothing a test can leave behind.
    private static readonly HashSet<string> Caches = new(StringComparer.Ordinal)
    {
        "ProgressBase<Progress>.fields",      // the record fields found by reflection
        "Zizudaz.Core.Progress.FirstAchievementIds", // a fixed table
        "Zizudaz.Core.BigNumber.multiplierIndex",    // the suffix table's index
        "Zizudaz.Core.RecordXml.serializers",        // one XML serializer per record type
        "Zizudaz.Core.StaticResets.resets",          // the resets themselves
    };

    private static readonly System.Reflection.Assembly Game = typeof(GameStatics).Assembly;

    [Fact]
    public void EveryWritableStatic_IsPutBackByTheReset()
    {
        var fields = StaticState.WritableFields(Game).Where(f => !Caches.Contains(StaticState.NameOf(f)));

        var leftOver = StaticState.NotPutBack(fields, GameStatics.ResetAll, [Game, typeof(StaticStateTests).Assembly]);

        Assert.True(leftOver.Count == 0, "not reset by GameStatics.ResetAll:\n" + string.Join('\n', leftOver));
    }

    [Fact]
    public void NoStaticCollection_KeepsState_ButTheKnownCaches()
    {
        var registries = StaticState.ChangeableCollections(Game).Select(StaticState.NameOf).Where(name => !Caches.Contains(name)).ToList();

        Assert.True(registries.Count == 0, "static collections a run can change:\n" + string.Join('\n', registries));
    }
}
