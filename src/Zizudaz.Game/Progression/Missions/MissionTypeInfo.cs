using Zizudaz.Core;
using Zizudaz.Engine;

namespace Zizudaz.Progression;

/// <summary>The icon a mission row shows for its type.</summary>
public sealed class MissionTypeInfo
{
    public MissionType Type;
    public SceneObject? Icon;
}
