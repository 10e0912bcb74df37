/*
 * Binds icon names to the static glyph methods that draw them. RegisterAll hands each pair to Add,
 * which registers a path and a square size with SpritePainters. The glyph runs only when the
 * registered lambda is invoked, and it draws through Pen, whose outline width is shared static
 * state.
 */
namespace Zizudaz.Desktop;

/// <summary>
/// The main screen's button icons under "UI/Icons/": white glyphs with the dark ink edge, drawn to sit on
/// a coloured round badge. 128 px each.
/// </summary>
internal static class IconPainters
{
    /// <summary>
    /// The glyphs use fixed coordinates centred near (64, 64), so changing this resizes the canvas
    /// without scaling the drawings.
    /// </summary>
    public const int Size = 128;

    public static void RegisterAll()
    {
        Add("Gear", MenuIcons.Gear);
        Add("Trophy", MenuIcons.Trophy);
        Add("Gift", MenuIcons.Gift);
        Add("Scroll", MenuIcons.Scroll);
        Add("Medal", MenuIcons.Medal);
        Add("Book", MenuIcons.Book);
        Add("Cards", RewardIcons.Cards);
        Add("Puzzle", RewardIcons.Puzzle);
        Add("Vault", RewardIcons.Vault);
        Add("Star", RewardIcons.Star);
        Add("Chest", RewardIcons.Chest);
        Add("ArrowUp", ActionIcons.ArrowUp);
        Add("Bag", ActionIcons.Bag);
        Add("AutoMerge", ActionIcons.AutoMerge);
        Add("Plus", ActionIcons.Plus);
        Add("Music", SettingsIcons.Music);
        Add("MusicOff", SettingsIcons.MusicOff);
        Add("Sound", SettingsIcons.Sound);
        // Strikes out the bare speaker; the sound waves are drawn only by Sound.
        Add("SoundOff", SettingsIcons.SoundOff);
        Add("Bell", SettingsIcons.Bell);
        Add("BellOff", SettingsIcons.BellOff);
        Add("Globe", SettingsIcons.Globe);
        Add("Chat", SettingsIcons.Chat);
        Add("Ticket", SettingsIcons.Ticket);
        Add("SaveOut", SettingsIcons.SaveOut);
        Add("SaveIn", SettingsIcons.SaveIn);
        Add("Check", ActionIcons.Check);
        Add("Swords", PrestigeIcons.Swords);
        Add("Sword", MissionIcons.Sword);
        Add("Bolt", MissionIcons.Bolt);
        Add("Clock", MissionIcons.Clock);
        Add("Mana", ActionIcons.Mana);
    }

    private static void Add(string name, Action paint) => SpritePainters.Register("UI/Icons/" + name, Size, Size, () =>
    {
        // Must precede paint: glyphs read this width as they draw, and collection cards set it to
        // 10. At 6, Poly strokes its edge 12 wide and the fill covers the inner half, leaving 6
        // outside.
        Pen.Thickness = 6f;
        paint();
    });
}
