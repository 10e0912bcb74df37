namespace Zizudaz.Desktop;

/// <summary>The desktop systems whose data folders differ.</summary>
internal enum DesktopOs
{
    Linux,
    MacOs,
    Windows,
}
