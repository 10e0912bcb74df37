using Zizudaz.Core;

namespace Zizudaz.Progression;

public sealed partial class MissionsManager
{
    /// <summary>The title of a mission type: an English text key whose "{X}" is the target.</summary>
    public sealed class MissionData
    {
        public readonly MissionType Mission;
        public readonly string Name;

        public MissionData(MissionType mission, string name)
        {
            Mission = mission;
            Name = name;
        }
    }
}
