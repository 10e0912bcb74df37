using System.Reflection;

namespace Zizudaz.Engine;

/// <summary>Whether a behaviour type has per-frame hooks of its own, worked out once per type.</summary>
internal static class FrameHooks<T> where T : Behaviour
{
    internal static readonly bool HasUpdate = Overrides("Update");
    internal static readonly bool HasLateUpdate = Overrides("LateUpdate");
    internal static readonly bool HasPose = Overrides("Pose");

    private static bool Overrides(string hook) =>
        typeof(T).GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)!.DeclaringType != typeof(Behaviour);
}
