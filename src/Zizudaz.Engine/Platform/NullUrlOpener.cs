namespace Zizudaz.Engine;

/// <summary>Opens nothing; remembers the last address for tests, and can be told to fail as a machine without a browser does.</summary>
public sealed class NullUrlOpener : IUrlOpener
{
    public string? LastOpened { get; private set; }

    /// <summary>Every address fails to open.</summary>
    public bool Fails { get; set; }

    public void Open(string url, Action? failed = null)
    {
        LastOpened = url;
        if (Fails) failed?.Invoke();
    }
}
