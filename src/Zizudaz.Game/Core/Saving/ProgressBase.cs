using System.Reflection;
using System.Runtime.CompilerServices;
using Zizudaz.Engine;

namespace Zizudaz.Core;

/// <summary>
/// Saved state kept in the key-value store, one XML text per instance field of <typeparamref name="T"/>
/// under the key "TypeName+fieldName" (a nested type written "Outer+Inner"). The first use creates the one
/// instance on a scene object kept across loads and loads every field; it then saves all fields every 30 s
/// of real time, on pause and resume, after every scene load and on quit. Every save ends with a flush,
/// and a store that fails is logged and retried at the next save, so a full disk never stops the game.
/// </summary>
public abstract class ProgressBase<T> : Behaviour where T : ProgressBase<T>, new()
{
    public const float AutosaveSeconds = 30f;
    internal const string UnreadableSuffix = "+unreadable";

    private static T? instance;
    private static FieldInfo[]? fields;
    private float autosaveTimer;

    static ProgressBase() => StaticResets.Add(static () => instance = null);

    /// <summary>The one instance, created and loaded on first use.</summary>
    // Kept small so that callers (Progress.game) inline it and read the field of their own class directly: the
    // shared generic code looked the static up on every call, and every monster asks for the game every frame.
    protected static T Instance
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get
        {
            var current = instance;
            return current == null || current.IsDestroyed ? CreatedInstance() : current;
        }
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static T CreatedInstance()
    {
        Create();
        return instance!;
    }

    /// <summary>Writes every field to the store and flushes it.</summary>
    public static void Save()
    {
        var progress = Instance;
        foreach (var field in Fields) progress.Write(field);
        FlushStore();
    }

    /// <summary>Writes only the fields of type <typeparamref name="TField"/>.</summary>
    public static void Save<TField>()
    {
        var progress = Instance;
        foreach (var field in Fields)
        {
            if (field.FieldType == typeof(TField)) progress.Write(field);
        }
        FlushStore();
    }

    /// <summary>Writes the one field of that name; an unknown name does nothing.</summary>
    public static void SaveField(string fieldName)
    {
        var progress = Instance;
        foreach (var field in Fields)
        {
            if (field.Name != fieldName) continue;
            progress.Write(field);
            FlushStore();
            return;
        }
    }

    /// <summary>
    /// Builds the XML serializers and runs each once on fresh records, touching neither the store nor the
    /// instance. The first save otherwise pays for that (tens of milliseconds) inside a frame; the front end
    /// calls this on a thread of its own while the window starts.
    /// </summary>
    public static void PrepareSaving()
    {
        foreach (var field in Fields) RecordXml.Write(field.FieldType, Activator.CreateInstance(field.FieldType, nonPublic: true)!);
    }

    /// <summary>Erases the whole store and puts fresh records (starting values, no starting data) in every field.</summary>
    public static void Reset()
    {
        var progress = Instance;
        Guard("erasing the saved progress", static () => Platform.Store.DeleteAll());
        FlushStore();
        var fresh = new T();
        foreach (var field in Fields) field.SetValue(progress, field.GetValue(fresh));
    }

    /// <summary>
    /// Drops the records in memory without saving them, so the next use loads what the store holds now: an imported
    /// save replaced the store's values, and the old records must never be written over them. The scenes that hold
    /// references into the old records are to be loaded anew.
    /// </summary>
    public static void ReloadFromStore()
    {
        var old = instance;
        instance = null;
        // Destroyed as the current one no longer, so neither its quit nor its scene-load hook saves it.
        if (old != null && !old.IsDestroyed && !old.Owner.IsDestroyed) old.Owner.Destroy();
    }

    /// <summary>
    /// Forgets the instance so the next use creates and loads a new one from the store then installed.
    /// Tests call it after swapping the platform; the game never does.
    /// </summary>
    internal static void ResetForTests()
    {
        var old = instance;
        instance = null;
        if (old != null && !old.IsDestroyed && !old.Owner.IsDestroyed) old.Owner.Destroy();
    }

    /// <summary>Brings freshly loaded records to a playable state; runs after every load.</summary>
    protected abstract void OnLoaded();

    internal static string KeyOf(FieldInfo field) => TypeKeyName(field.FieldType) + "+" + field.Name;

    protected override void Awake()
    {
        // Loading code may already refer to the instance, so it is registered before anything loads.
        if (instance == null || instance.IsDestroyed) instance = (T)this;
        SceneManager.SceneLoaded += OnSceneLoaded;
    }

    protected override void Update()
    {
        if (!ReferenceEquals(instance, this)) return;
        // Real time, so a slowed or stopped game clock still saves; reset to 0, no catch-up.
        autosaveTimer += Time.UnscaledDeltaTime;
        if (autosaveTimer < AutosaveSeconds) return;
        autosaveTimer = 0f;
        Save();
    }

    protected override void OnApplicationPause(bool paused) => SaveIfCurrent();
    protected override void OnApplicationFocus(bool focused) => SaveIfCurrent();
    protected override void OnApplicationQuit() => SaveIfCurrent();

    protected override void OnDestroy()
    {
        SceneManager.SceneLoaded -= OnSceneLoaded;
        if (ReferenceEquals(instance, this)) instance = null;
    }

    private void OnSceneLoaded(Scene scene) => SaveIfCurrent();

    private void SaveIfCurrent()
    {
        if (ReferenceEquals(instance, this)) Save();
    }

    private static void Create()
    {
        instance = null;
        var owner = new SceneObject(typeof(T).Name);
        SceneManager.DontDestroyOnLoad(owner);
        var created = owner.AddBehaviour<T>();
        instance = created;
        foreach (var field in Fields) created.Load(field);
        created.OnLoaded();
    }

    private void Load(FieldInfo field)
    {
        string key = KeyOf(field);
        string text;
        try
        {
            if (!Platform.Store.HasKey(key)) return;
            text = Platform.Store.GetString(key);
        }
        catch (Exception e)
        {
            Platform.Log.LogError($"[Progress] Reading '{key}' failed, it starts fresh: {e.Message}");
            return;
        }

        object stored;
        try
        {
            stored = RecordXml.Read(field.FieldType, text);
        }
        catch (Exception e)
        {
            KeepUnreadable(key, text);
            if (!TryReadFieldByField(field, key, text, out stored))
            {
                Platform.Log.LogError($"[Progress] '{key}' could not be read, it starts fresh; the text is kept under '{key}{UnreadableSuffix}': {e.Message}");
                return;
            }
        }

        if (field.FieldType.IsArray) MergeArray(field, (Array)stored);
        else field.SetValue(this, stored);
    }

    // One bad value must not cost the whole record: everything readable is kept, the rest starts fresh.
    private static bool TryReadFieldByField(FieldInfo field, string key, string text, out object stored)
    {
        var lost = new List<string>();
        try
        {
            stored = FieldByFieldReader.Read(field.FieldType, text, lost);
        }
        catch (Exception)
        {
            // Not XML at all, or another record's text: nothing in it can be trusted.
            stored = null!;
            return false;
        }
        Platform.Log.LogError($"[Progress] '{key}' had values that could not be read; they start fresh, the rest is kept, and the text is kept under '{key}{UnreadableSuffix}': {string.Join(", ", lost)}");
        return true;
    }

    // The bad text goes aside before any save can write over it; the latest bad text wins.
    private static void KeepUnreadable(string key, string text)
    {
        Guard("keeping an unreadable save", () => Platform.Store.SetString(key + UnreadableSuffix, text));
        FlushStore();
    }

    // An array keeps the fresh length; only positions that also exist in the stored array are taken.
    private void MergeArray(FieldInfo field, Array stored)
    {
        if (field.GetValue(this) is not Array fresh)
        {
            field.SetValue(this, stored);
            return;
        }
        Array.Copy(stored, fresh, Math.Min(stored.Length, fresh.Length));
    }

    private void Write(FieldInfo field)
    {
        var record = field.GetValue(this);
        if (record == null) return;
        string key = KeyOf(field);
        Guard("saving " + key, () => Platform.Store.SetString(key, RecordXml.Write(field.FieldType, record)));
    }

    private static void FlushStore() => Guard("flushing the saved progress", static () => Platform.Store.Flush());

    private static void Guard(string what, Action action)
    {
        try { action(); }
        catch (Exception e) { Platform.Log.LogError($"[Progress] {what} failed: {e.Message}"); }
    }

    private static FieldInfo[] Fields => fields ??= FindFields();

    // The records are the instance fields declared by T itself, in declaration order.
    private static FieldInfo[] FindFields()
    {
        var found = typeof(T).GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
        var records = new List<FieldInfo>(found.Length);
        foreach (var field in found)
        {
            if (!field.IsDefined(typeof(CompilerGeneratedAttribute))) records.Add(field);
        }
        records.Sort(static (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
        return records.ToArray();
    }

    private static string TypeKeyName(Type type)
    {
        string full = type.FullName ?? type.Name;
        string? ns = type.Namespace;
        return string.IsNullOrEmpty(ns) ? full : full.Substring(ns.Length + 1);
    }
}
