using Zizudaz.Core;
using Zizudaz.Game.Tests.Timed;

namespace Zizudaz.Game.Tests.Frame;

/// <summary>
/// A full board fighting on its own, as a long-played game stands: hits, coin pop-ups, kills and the enemy's
/// transitions, the counters. Once its pools have grown, a frame of it makes no garbage (counted on this thread).
/// </summary>
public sealed class SteadyFrameTests : TimedWorld
{
    private static readonly int[] Levels = [12, 12, 5, 17, 3, 8, 1, 20, 9, 9, 13, 2, 6, 15, 7, 4, 10, 11, 19, 3];

    [Fact]
    public void BusyBoard_AllocatesNothing_FrameAfterFrame()
    {
        // A boss level: each kill brings the same level's enemy back, so the board stays as it is.
        Progress.game.CurrentEnemy = 39;
        Progress.game.HighestLevel = 39;
        foreach (var slot in Progress.game.Slots) slot.IsOpened = true;
        LoadLevel();
        for (int i = 0; i < Levels.Length; i++) Spawn(i, Levels[i]).IsAutoAttack = true;
        long kills = Progress.game.Statistics.EnemiesDefeated;

        // Past the first autosave (every 30 s) and the first showing of every button, well before the next save.
        TickSeconds(35f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        TickSeconds(20f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(Progress.game.Statistics.EnemiesDefeated - kills > 3, "the board kept killing");
        Assert.Equal(0, allocated);
    }
}
