using Zizudaz.Core;

namespace Zizudaz.Progression;

public sealed partial class MissionsManager
{
    /// <summary>
    /// Which saved record counts each mission type, in one saved list. Every hit adds its coins to two records,
    /// and finding them compared the ID of every record with every row of the type. The answer is kept while the
    /// list is the same list holding the same records under the same IDs (checked by reference, without reading
    /// a string); anything else (a load, a new day's quests, an edited ID) looks again.
    /// </summary>
    private sealed class RecordIndex<T> where T : Progress.Game.Mission
    {
        private readonly Mission[][] rowsByType;
        private readonly int[] firstByType;
        private List<T>? list;
        private T[] records = [];
        private string?[] ids = [];

        public RecordIndex(Mission[][] rowsByType)
        {
            this.rowsByType = rowsByType;
            firstByType = new int[rowsByType.Length];
        }

        /// <summary>The first record of <paramref name="current"/> whose ID is one of the type's rows' IDs.</summary>
        public T? Find(List<T> current, MissionType type)
        {
            if (!Matches(current)) Rebuild(current);
            int at = firstByType[(int)type];
            return at < 0 ? null : records[at];
        }

        private bool Matches(List<T> current)
        {
            if (!ReferenceEquals(current, list) || current.Count != records.Length) return false;
            for (int i = 0; i < records.Length; i++)
            {
                var record = current[i];
                if (!ReferenceEquals(record, records[i]) || !ReferenceEquals(record.ID, ids[i])) return false;
            }
            return true;
        }

        private void Rebuild(List<T> current)
        {
            list = current;
            if (records.Length != current.Count)
            {
                records = new T[current.Count];
                ids = new string?[current.Count];
            }
            for (int i = 0; i < records.Length; i++)
            {
                records[i] = current[i];
                ids[i] = current[i].ID;
            }
            for (int type = 0; type < rowsByType.Length; type++) firstByType[type] = FirstMatch(rowsByType[type]);
        }

        private int FirstMatch(Mission[] rows)
        {
            for (int i = 0; i < ids.Length; i++)
            {
                for (int r = 0; r < rows.Length; r++)
                {
                    if (rows[r].ID == ids[i]) return i;
                }
            }
            return -1;
        }
    }
}
