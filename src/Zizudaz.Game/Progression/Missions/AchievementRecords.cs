using Zizudaz.Core;
using Zizudaz.Services;

namespace Zizudaz.Progression;

/// <summary>
/// The saved ladders and the rows they stand on. A record names its ladder by type name and its place by
/// <see cref="Progress.Game.Achievement.Level"/>; the row is always taken from the level, never from the saved ID,
/// and a finished ladder stays on its last row, marked collected.
/// </summary>
public static class AchievementRecords
{
    private static readonly string[] TypeNames = Enum.GetNames<MissionType>();

    /// <summary>The ladder type a record names; false for a name the game does not know.</summary>
    public static bool TryGetType(Progress.Game.Achievement record, out MissionType type)
    {
        for (int i = 0; i < TypeNames.Length; i++)
        {
            if (TypeNames[i] != record.Type) continue;
            // The names are in value order and the values run from 0 without a gap.
            type = (MissionType)i;
            return true;
        }
        type = default;
        return false;
    }

    /// <summary>The first record of <paramref name="type"/>'s ladder, or none.</summary>
    public static Progress.Game.Achievement? Find(Progress.Game game, MissionType type)
    {
        var name = TypeNames[(int)type];
        var records = game.Achievements;
        for (int i = 0; i < records.Count; i++)
        {
            if (records[i].Type == name) return records[i];
        }
        return null;
    }

    /// <summary>The row of the record's level, the level held inside its ladder.</summary>
    public static MissionsManager.Mission CurrentRow(Progress.Game.Achievement record, MissionType type)
    {
        var ladder = MissionsManager.Ladder(type);
        return ladder[Math.Clamp(record.Level, 1, ladder.Count) - 1];
    }

    /// <summary>
    /// Puts every saved ladder on the row of its level: a missing ladder is added, a level out of range is held
    /// inside the ladder (past the end: the last row, collected), a negative counter starts again from 0. Each
    /// correction is logged; the rest of the record is kept.
    /// </summary>
    public static void Repair(Progress.Game game)
    {
        foreach (var type in Enum.GetValues<MissionType>())
        {
            if (Find(game, type) != null) continue;
            DebugQRN.LogWarning("Achievement ladder " + type + " was missing: starts at level 1");
            var added = new Progress.Game.Achievement { Type = type.ToString(), Level = 1 };
            if (type == MissionType.EarnCoins) added.BigNumberValue = BigNumber.Zero;
            game.Achievements.Add(added);
        }

        foreach (var record in game.Achievements)
        {
            if (!TryGetType(record, out var type))
            {
                DebugQRN.LogWarning("Achievement of unknown type \"" + record.Type + "\" is ignored");
                continue;
            }
            RepairOne(record, type);
        }
    }

    private static void RepairOne(Progress.Game.Achievement record, MissionType type)
    {
        int last = MissionsManager.Ladder(type).Count;
        if (record.Level > last)
        {
            DebugQRN.LogWarning("Achievement " + type + " level " + record.Level + " is past its ladder: held at " + last);
            record.Level = last;
            record.Collected = true;
        }
        else if (record.Level < 1)
        {
            DebugQRN.LogWarning("Achievement " + type + " level " + record.Level + " is below 1: starts at 1");
            record.Level = 1;
        }
        if (record.Value < 0)
        {
            DebugQRN.LogWarning("Achievement " + type + " counter " + record.Value + " is negative: starts at 0");
            record.Value = 0;
        }
        if (type == MissionType.EarnCoins && (record.BigNumberValue == null || !(record.BigNumberValue.Value >= 0d)))
        {
            DebugQRN.LogWarning("Achievement " + type + " coin counter is unreadable: starts at 0");
            record.BigNumberValue = BigNumber.Zero;
        }
        record.ID = CurrentRow(record, type).ID;
    }
}
