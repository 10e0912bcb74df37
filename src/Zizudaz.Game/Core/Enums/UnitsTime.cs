namespace Zizudaz.Core;

/// <summary>The unit of a daily-bonus amount.</summary>
public enum UnitsTime
{
    Minute = 0,
    Hour = 1,
    Day = 2,
    Month = 3,
    None = 4,
}
