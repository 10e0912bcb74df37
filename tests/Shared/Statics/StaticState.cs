using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Zizudaz.Testing;

/// <summary>
/// Finds the statics of an assembly that can carry state from one test into the next, and checks that a reset
/// puts every one of them back: each is dirtied, the reset runs, and each must read as it did after a reset.
/// </summary>
public static class StaticState
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Writable static fields of <paramref name="assembly"/>, generic bases once for each class built on them,
    /// named "Type.field"; auto-property backing fields count, compiler caches of lambdas do not.
    /// </summary>
    public static IReadOnlyList<FieldInfo> WritableFields(Assembly assembly) =>
        Fields(assembly).Where(static f => !f.IsInitOnly).ToList();

    /// <summary>Read-only static fields whose value is a collection that can still grow or change (a registry).</summary>
    public static IReadOnlyList<FieldInfo> ChangeableCollections(Assembly assembly) =>
        Fields(assembly).Where(static f => f.IsInitOnly && IsChangeableCollection(f.GetValue(null))).ToList();

    public static string NameOf(FieldInfo field)
    {
        string type = field.DeclaringType!.IsConstructedGenericType
            ? field.DeclaringType.Name.Split('`')[0] + "<" + string.Join(",", field.DeclaringType.GenericTypeArguments.Select(static t => t.Name)) + ">"
            : field.DeclaringType.FullName!;
        string name = field.Name.StartsWith('<') ? field.Name[1..field.Name.IndexOf('>')] : field.Name;
        return type + "." + name;
    }

    /// <summary>The fields (by <see cref="NameOf"/>) that the reset leaves dirty, or cannot be dirtied to tell.</summary>
    public static List<string> NotPutBack(IEnumerable<FieldInfo> fields, Action reset, IEnumerable<Assembly> implementations)
    {
        var list = fields.ToList();
        reset();
        var fresh = list.Select(static f => f.GetValue(null)).ToArray();
        var problems = new List<string>();
        for (int i = 0; i < list.Count; i++)
        {
            // An object that is there stays; the reset must replace it (checked below).
            if (!IsSimple(list[i].FieldType) && fresh[i] is not null) continue;
            if (TryDirty(list[i].FieldType, fresh[i], implementations, out var dirty)) list[i].SetValue(null, dirty);
            else problems.Add(NameOf(list[i]) + " (the check cannot dirty a " + list[i].FieldType.Name + ")");
        }
        reset();
        for (int i = 0; i < list.Count; i++)
        {
            if (!PutBack(list[i].FieldType, fresh[i], list[i].GetValue(null))) problems.Add(NameOf(list[i]));
        }
        return problems.Distinct().ToList();
    }

    private static IEnumerable<FieldInfo> Fields(Assembly assembly)
    {
        var seen = new HashSet<Type>();
        foreach (var type in assembly.GetTypes())
        {
            if (type.IsDefined(typeof(CompilerGeneratedAttribute)) || type.Name.StartsWith('<')) continue;
            for (var t = type; t != null && t.Assembly == assembly; t = t.BaseType)
            {
                if (t.ContainsGenericParameters || !seen.Add(t)) continue;
                foreach (var field in t.GetFields(Statics))
                {
                    if (field.IsLiteral) continue;
                    if (field.Name.StartsWith('<') && !field.Name.EndsWith("k__BackingField", StringComparison.Ordinal)) continue;
                    yield return field;
                }
            }
        }
    }

    private static bool IsChangeableCollection(object? value) => value switch
    {
        null or Array or string => false,
        System.Collections.IDictionary or System.Collections.IList => !IsReadOnlyWrapper(value),
        _ => value.GetType().GetInterfaces().Any(static i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(ISet<>)),
    };

    private static bool IsReadOnlyWrapper(object value) => value switch
    {
        System.Collections.IList list => list.IsReadOnly,
        System.Collections.IDictionary map => map.IsReadOnly,
        _ => false,
    };

    private static bool IsSimple(Type type) => type.IsValueType || type == typeof(string) || typeof(Delegate).IsAssignableFrom(type);

    private static bool TryDirty(Type type, object? fresh, IEnumerable<Assembly> implementations, out object? dirty)
    {
        dirty = null;
        var underlying = Nullable.GetUnderlyingType(type);
        if (underlying != null)
        {
            if (fresh is not null) return true; // null is the dirty value
            return TryDirty(underlying, Activator.CreateInstance(underlying), implementations, out dirty);
        }
        switch (fresh)
        {
            case bool b: dirty = !b; return true;
            case int n: dirty = n + 1; return true;
            case long n: dirty = n + 1; return true;
            case float x: dirty = x + 1f; return true;
            case double x: dirty = x + 1d; return true;
            case Vector2 v: dirty = v + Vector2.One; return true;
            case Vector3 v: dirty = v + Vector3.One; return true;
            case Enum e:
                dirty = Enum.GetValues(type).Cast<object>().FirstOrDefault(v => !v.Equals(e)) ?? Enum.ToObject(type, Convert.ToInt64(e) + 1);
                return true;
        }
        if (type == typeof(string))
        {
            dirty = (fresh as string) + "-left-over";
            return true;
        }
        if (type.IsValueType) return false;
        if (fresh is not null) return true; // a delegate: none is the dirty value
        var concrete = !type.IsAbstract && !type.IsInterface
            ? type
            : implementations.SelectMany(static a => a.GetTypes())
                .FirstOrDefault(t => !t.IsAbstract && !t.IsInterface && !t.ContainsGenericParameters && type.IsAssignableFrom(t));
        if (concrete == null) return false;
        dirty = RuntimeHelpers.GetUninitializedObject(concrete);
        return true;
    }

    // Values and delegates come back equal; an object that was none comes back none; an object that was there
    // must be a new one, since the reset cannot know what the last test did to it.
    private static bool PutBack(Type type, object? fresh, object? now)
    {
        if (IsSimple(type)) return Equals(fresh, now);
        if (fresh is null) return now is null;
        return now is not null && !ReferenceEquals(fresh, now);
    }
}
