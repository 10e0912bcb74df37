using System.Globalization;
using Zizudaz.Combat;
using Zizudaz.Core;
using Zizudaz.Engine;

namespace Zizudaz.Rewards;

/// <summary>One result tile of the summary: the reward's picture and what it gave.</summary>
public sealed class RewardItem
{
    public RewardItem(SceneObject root, Image picture, Text badge, Text textValue, ColectionObjects colectionObjects)
    {
        Root = root;
        Picture = picture;
        Badge = badge;
        this.textValue = textValue;
        this.colectionObjects = colectionObjects;
    }

    public SceneObject Root { get; }
    public Image Picture { get; }
    public Text Badge { get; }
    public readonly Text textValue;
    public readonly ColectionObjects colectionObjects;

    /// <summary>The piece of a puzzle draw, in its own shape.</summary>
    public PuzzleObject? puzzleObject;

    /// <summary>
    /// Gems and coins show their amount, the timed rewards their minutes ("5 M"), collection and puzzle parts
    /// their name.
    /// </summary>
    public void ShowReward(ChestReward reward)
    {
        colectionObjects.Owner.SetActive(false);
        puzzleObject?.HideAllElements();
        if (reward.reward == Reward.Puzzle && reward.puzzle != null && puzzleObject != null)
        {
            Picture.Owner.SetActive(false);
            Badge.Value = "";
            puzzleObject.Show(reward.puzzle);
            textValue.Value = reward.textReward ?? "";
            Root.SetActive(true);
            return;
        }
        Picture.Owner.SetActive(true);
        var picture = RewardLooks.PictureOf(reward.reward);
        Picture.Sprite = RewardLooks.Sprite(picture);
        Badge.Value = RewardLooks.Badge(picture);
        textValue.Value = reward.reward switch
        {
            Reward.AutoMerge or Reward.DoubleSpawn or Reward.RiseLevelSpawn or Reward.DoubleCoins =>
                RewardNames.Minutes(reward).ToString(CultureInfo.InvariantCulture) + " M",
            _ => reward.textReward ?? "",
        };
        Root.SetActive(true);
    }

    /// <summary>A collection part: the part on its collection's card instead of a reward picture.</summary>
    public void ShowColection(CollectionGraphicSettings? settings, bool collected, int id, int SettingId, string? text)
    {
        Picture.Owner.SetActive(false);
        Badge.Value = "";
        puzzleObject?.HideAllElements();
        colectionObjects.Owner.SetActive(true);
        colectionObjects.Show(settings, collected, id, SettingId);
        textValue.Value = text ?? "";
        Root.SetActive(true);
    }

    public void Hide() => Root.SetActive(false);
}
