namespace Zizudaz.Desktop;

/// <summary>The window could not be opened: a display was named but none answered.</summary>
internal sealed class NoDisplayException : Exception
{
    public NoDisplayException() : base(Display.Needed) { }
}
