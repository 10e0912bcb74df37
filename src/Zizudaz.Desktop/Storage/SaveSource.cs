namespace Zizudaz.Desktop;

/// <summary>Which copy of the save a <see cref="FileKeyValueStore"/> started from.</summary>
public enum SaveSource
{
    /// <summary>No readable save: a first start (or every copy was damaged and kept aside).</summary>
    None,
    Primary,
    /// <summary>The primary was missing or damaged; the previous good copy was used.</summary>
    Backup,
}
