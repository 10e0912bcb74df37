namespace Zizudaz.Engine;

/// <summary>The screen orientation a full-screen advertisement is made for.</summary>
public enum AdOrientation
{
    Portrait = 0,
    Landscape = 1,
}
