namespace Zizudaz.UI;

/// <summary>Screen proportions that layouts adapt to, by height over width.</summary>
public enum ScreenClass
{
    /// <summary>1.5 up to 1.9 (16:9 phones).</summary>
    Normal,

    /// <summary>Below 1.5 (tablets).</summary>
    IPad,

    /// <summary>1.9 or more (tall phones).</summary>
    IPhoneX,
}
