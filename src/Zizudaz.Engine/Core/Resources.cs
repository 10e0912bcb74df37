namespace Zizudaz.Engine;

/// <summary>Sprites and sounds are paths ("Sounds/Button_Click"); what they look or sound like is the front end's business.</summary>
public static class Resources
{
    private static readonly Func<string, bool> Everything = static _ => true;

    /// <summary>Whether a resource path exists; the front end installs its own answer. Default: everything exists.</summary>
    public static Func<string, bool> Exists { get; set; } = Everything;

    internal static void Reset() => Exists = Everything;
}
