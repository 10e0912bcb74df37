using Zizudaz.Combat;

namespace Zizudaz.Rewards;

/// <summary>
/// The pictures of the collections, as the scene sets them: a card and a frame per rarity (paths end in the rarity's
/// number, 0 common … 4 legendary), the big picture of each collection (by its number) and one picture per
/// part, all painted by the front end under "Collections/".
/// </summary>
public static class CollectionPictures
{
    public const string BackgroundPrefix = "Collections/Backgrounds/bg_";
    public const string FramePrefix = "Collections/Frames/frame_";
    public const string IconPrefix = "Collections/Icons/icon_";
    public const string PartPrefix = "Collections/Items/item_";

    /// <summary>Fills the graphic table once: collection n gets parts n × 6 − 5 … n × 6, so no two collections share a picture.</summary>
    public static void Prepare(GraphicManager graphics)
    {
        if (graphics.collectionraphicsSettings.Count > 0) return;
        for (int id = 1; id <= CollectionTable.Count; id++)
        {
            int rarity = (int)CollectionTable.Rarity(id);
            var entry = new CollectionGraphicSettings
            {
                id = id,
                type = rarity,
                spriteMainBackground = BackgroundPrefix + rarity,
                spriteMainBigSmallIcon = IconPrefix + id,
                spriteMainBigFrame = FramePrefix + rarity,
            };
            for (int k = 1; k <= Collection.PartCount; k++) entry.sprites.Add(PartPrefix + ((id - 1) * Collection.PartCount + k));
            graphics.collectionraphicsSettings.Add(entry);
        }
    }
}
