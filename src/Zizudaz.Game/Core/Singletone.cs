using System.Runtime.CompilerServices;
using Zizudaz.Engine;

namespace Zizudaz.Core;

/// <summary>
/// Base of the scene controllers: one registered instance per class. The first instance to wake registers
/// itself and later ones never replace it; asking for <see cref="Instance"/> when none is registered creates
/// an object named after the class. Destroying the registered instance (a scene unload does) clears it.
/// A subclass that overrides <see cref="Awake"/> or <see cref="OnDestroy"/> calls the base first.
/// </summary>
public abstract class Singletone<T> : Behaviour where T : Singletone<T>, new()
{
    private static T? instance;

    /// <summary>The registered instance was destroyed at some point.</summary>
    public static new bool IsDestroyed { get; private set; }

    /// <summary>When set, <see cref="Instance"/> gives none once the instance was destroyed. No class sets it.</summary>
    public static bool IsDestructable { get; set; }

    public static bool HasInstance => instance != null;

    static Singletone() => StaticResets.Add(static () =>
    {
        instance = null;
        IsDestroyed = false;
        IsDestructable = false;
    });

    /// <summary>The registered instance, created on first use.</summary>
    // Kept this small so that callers inline it and read the field of their own class directly: the shared
    // generic code would look the static up on every call, and the board asks for managers every frame.
    public static T Instance => instance ?? CreateInstance();

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static T CreateInstance()
    {
        if (IsDestructable && IsDestroyed) return null!;
        var created = new SceneObject(typeof(T).Name).AddBehaviour<T>();
        instance ??= created;
        return instance;
    }

    protected override void Awake()
    {
        instance ??= (T)this;
    }

    protected override void OnDestroy()
    {
        if (!ReferenceEquals(instance, this)) return;
        instance = null;
        IsDestroyed = true;
    }
}
