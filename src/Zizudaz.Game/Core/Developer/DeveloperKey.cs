using System.Globalization;
using Zizudaz.Engine;

namespace Zizudaz.Core;

/// <summary>One developer key: the tool it runs, what that does, and the classes that read it.</summary>
public sealed record DeveloperKey(DeveloperTool Tool, Key Key, string Effect, string Owner)
{
    /// <summary>The key as it is printed on the keyboard.</summary>
    public string KeyName => Key is >= Key.Digit0 and <= Key.Digit9
        ? ((int)Key - (int)Key.Digit0).ToString(CultureInfo.InvariantCulture)
        : Key.ToString();
}
