using Zizudaz.Core;

namespace Zizudaz.Progression;

public sealed partial class MissionsManager
{
    /// <summary>One row of a fixed table: what is counted, the target and the crystals a collected level pays.</summary>
    public sealed class Mission
    {
        public readonly string ID;
        public readonly MissionType Type;

        /// <summary>Target of the counted types; 0 in rows with a coin target.</summary>
        public readonly int Value;

        /// <summary>Target of the coin rows; none in the others. Past the double's range it is infinite, never reached.</summary>
        public readonly BigNumber? BigNumberValue;

        /// <summary>Crystals for collecting an achievement level; daily rows carry 5, which the daily quests do not pay.</summary>
        public readonly int Reward;

        public Mission(string id, MissionType type, int value, int reward)
        {
            ID = id;
            Type = type;
            Value = value;
            Reward = reward;
        }

        public Mission(string id, MissionType type, BigNumber value, int reward)
        {
            ID = id;
            Type = type;
            BigNumberValue = value;
            Reward = reward;
        }

        /// <summary>The record's counter has reached this row's target.</summary>
        public bool IsReachedBy(Progress.Game.Mission record)
        {
            if (BigNumberValue != null) return record.BigNumberValue != null && record.BigNumberValue >= BigNumberValue;
            return Value > 0 && record.Value >= Value;
        }

        /// <summary>How far the record's counter is toward the target, 0 when nothing can be told (an infinite target).</summary>
        public float Ratio(Progress.Game.Mission record)
        {
            double ratio = BigNumberValue != null
                ? (record.BigNumberValue?.Value ?? 0d) / BigNumberValue.Value
                : Value > 0 ? (double)record.Value / Value : 0d;
            return double.IsFinite(ratio) ? (float)Math.Clamp(ratio, 0d, 1d) : 0f;
        }
    }
}
