using System.Numerics;
using Zizudaz.Combat;
using Zizudaz.Engine;

namespace Zizudaz.Rewards;

/// <summary>One part tile: the collection's background with the part's picture on it, bright once the part is owned.</summary>
public sealed class ColectionObjects : Behaviour
{
    /// <summary>Where the tile is shown: the chest result tile, the chest opening view, or the collections panel.</summary>
    public const int SettingResultTile = 2;
    public const int SettingChestOpening = 1;

    private const float OwnedAlpha = 1f;
    private const float MissingAlpha = 0.4f;

    public Image? imageMain;
    public Image? imageSmall;

    /// <summary>Canvas pixels of the tile's background at size factor 1; the part picture uses the same base.</summary>
    public float BaseSize = 100f;

    /// <summary>Shows part <paramref name="id"/> (0 to 5) of the collection drawn by <paramref name="settings"/>.</summary>
    public void Show(CollectionGraphicSettings? settings, bool collected, int id, int SettingId)
    {
        var (main, small) = SettingId switch
        {
            SettingResultTile => (0.99f, 0.418f),
            SettingChestOpening => (1.44f, 0.608f),
            _ => (0.9f, 0.38f),
        };
        var tint = Rgba.White.WithAlpha((byte)(255 * (collected ? OwnedAlpha : MissingAlpha)));
        if (imageMain != null)
        {
            imageMain.Sprite = settings?.spriteMainBackground;
            imageMain.Size = new Vector2(BaseSize, BaseSize) * main;
            imageMain.Color = tint;
        }
        if (imageSmall != null)
        {
            imageSmall.Sprite = settings != null && id >= 0 && id < settings.sprites.Count ? settings.sprites[id] : null;
            // The part picture is drawn at twice the background's base so that the small factor fills the tile.
            imageSmall.Size = new Vector2(BaseSize, BaseSize) * (2f * small);
            imageSmall.Color = tint;
        }
    }
}
