namespace Zizudaz.Engine;

/// <summary>Opens nothing; remembers the last address for tests.</summary>
public sealed class NullUrlOpener : IUrlOpener
{
    public string? LastOpened { get; private set; }
    public void Open(string url) => LastOpened = url;
}
