/*
 * Guards against engine state leaking from one run into the next. Reflection helpers in
 * StaticState gather the engine assembly's static fields, ResetAll runs both resets, and the tests
 * then look for writable fields not put back and for collections that still hold items.
 */
using Zizudaz.Testing;

namespace Zizudaz.Engine.Tests.Core;

/// <summary>Every static of the engine that a run can change is put back by the host's and the platform's resets.</summary>
public sealed class StaticStateTests : EngineTest
{
    /// <summary>
    /// GameHost serves only to pick out the assembly to search.
    /// </summary>
    private static readonly System.Reflection.Assembly Engine = typeof(GameHost).Assembly;

    // The world's lists and the scene registry are emptied by the reset rather than replaced.
    private static readonly HashSet<string> EmptiedByTheReset = new(StringComparer.Ordinal)
    {
        "Zizudaz.Engine.World.Behaviours", "Zizudaz.Engine.World.PendingBehaviours", "Zizudaz.Engine.World.Routines",
        "Zizudaz.Engine.World.PendingRoutines", "Zizudaz.Engine.World.DestroyQueue", "Zizudaz.Engine.World.destroying",
        "Zizudaz.Engine.World.delayed", "Zizudaz.Engine.SceneManager.builders", "Zizudaz.Engine.SceneManager.drawRoots",
        "Zizudaz.Engine.SceneManager.drawRootsUnsorted", "Zizudaz.Engine.SceneManager.loaded",
        "Zizudaz.Engine.SceneManager.operations", "Zizudaz.Engine.World.Starting", "Zizudaz.Engine.World.Updating",
        "Zizudaz.Engine.World.LateUpdating", "Zizudaz.Engine.World.Posing", "Zizudaz.Engine.EventSystem.movedTargets",
    };

    private static void ResetAll()
    {
        GameHost.Reset();
        Platform.Reset();
    }

    [Fact]
    public void EveryWritableStatic_IsPutBackByTheResets()
    {
        var leftOver = StaticState.NotPutBack(StaticState.WritableFields(Engine), ResetAll, [Engine]);

        Assert.True(leftOver.Count == 0, "not reset by GameHost.Reset or Platform.Reset:\n" + string.Join('\n', leftOver));
    }

    [Fact]
    public void StaticCollections_AreEmptiedByTheReset()
    {
        var collections = StaticState.ChangeableCollections(Engine);
        ResetAll();

        // The names must match exactly in both directions, so a new changeable static collection
        // in the engine fails here until it is added to the list, and a removed one until it is
        // taken out. Sorting makes the comparison independent of set and reflection order.
        Assert.Equal(EmptiedByTheReset.Order(), collections.Select(StaticState.NameOf).Order());
        Assert.All(collections, f => Assert.Empty((System.Collections.IEnumerable)f.GetValue(null)!));
    }
}
