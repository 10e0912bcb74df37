/*
 * Gives each look in MonsterLooks.All its own MonsterPainter, keyed in SpritePainters by Prefix
 * plus the look's Name.
 */
namespace Zizudaz.Desktop;

/// <summary>Registers the monster figures under "Avatars/Monsters/&lt;name&gt;".</summary>
internal static class MonsterArt
{
    public const string Prefix = "Avatars/Monsters/";

    public static void Register()
    {
        foreach (var look in MonsterLooks.All) SpritePainters.Register(Prefix + look.Name, new MonsterPainter(look));
    }
}
