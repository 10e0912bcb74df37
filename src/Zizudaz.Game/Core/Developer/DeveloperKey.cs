using System.Globalization;
using Zizudaz.Engine;

namespace Zizudaz.Core;

/// <summary>
/// One developer key: the tool it runs, what that does, and the classes that read it. A key with a
/// <see cref="Scene"/> is bound only while that scene is loaded, and then it is that scene's alone.
/// </summary>
public sealed record DeveloperKey(DeveloperTool Tool, Key Key, string Effect, string Owner, string? Scene = null)
{
    /// <summary>The key as it is printed on the keyboard.</summary>
    public string KeyName => Key is >= Key.Digit0 and <= Key.Digit9
        ? ((int)Key - (int)Key.Digit0).ToString(CultureInfo.InvariantCulture)
        : Key.ToString();
}
