using System.Globalization;
using System.Numerics;
using Zizudaz.Engine;
using Zizudaz.Services;
using Zizudaz.UI;

namespace Zizudaz.Rewards;

/// <summary>
/// A chest opening closed before its summary draws the rest unseen: this short note says that its rewards were
/// collected, with the coins paid and the collection parts drawn, so the jump of the coin counter is explained.
/// </summary>
public sealed class ChestNotice : ScreenNotice
{
    public const string CollectedText = "Chest rewards collected!";
    public const string CoinsText = "+{X} coins";
    public const string OnePartText = "1 collection part";
    public const string PartsText = "{X} collection parts";

    /// <summary>Seconds of real time the note stays.</summary>
    public const float ShownSeconds = 4f;

    private static readonly Vector2 PanelSize = new(760f, 130f);

    /// <summary>What the player reads for <paramref name="collected"/>, in their language.</summary>
    public static string TextOf(ChestCollected collected)
    {
        string text = L(CollectedText);
        string? coins = collected.Coins.Value > 0 ? L(CoinsText).Replace("{X}", collected.Coins.ToString(), StringComparison.Ordinal) : null;
        string? parts = collected.Parts switch
        {
            <= 0 => null,
            1 => L(OnePartText),
            _ => L(PartsText).Replace("{X}", collected.Parts.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal),
        };
        if (coins == null && parts == null) return text;
        return text + "\n" + (coins != null && parts != null ? coins + " · " + parts : coins ?? parts);
    }

    /// <summary>Builds the notice under <paramref name="root"/>, in front of every panel.</summary>
    public static ChestNotice Build(SceneObject root)
    {
        var notice = Build<ChestNotice>(root, "ChestNotice", BottomBandY, PanelSize, Theme.Gold);
        // Dark words on the gold (7.8:1).
        UiFactory.Dark(notice.Message);
        return notice;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Connect<Action<ChestCollected>>(h => UIPanelOpenChest.OnCollectedByClose += h, h => UIPanelOpenChest.OnCollectedByClose -= h,
            OnCollected);
    }

    private void OnCollected(ChestCollected collected) => Show(TextOf(collected), ShownSeconds);

    private static string L(string key) => LocalizationManager.GetLocalizedElement(key);
}
