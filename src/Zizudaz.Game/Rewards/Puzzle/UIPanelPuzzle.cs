using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.UI;

namespace Zizudaz.Rewards;

/// <summary>
/// The picture puzzle: every revealed piece in its place, the count, and the reward mark once all are revealed.
/// The get-reward button adds a free piece: a developer tool, shown only in developer mode, and off once the
/// puzzle is complete. It counts toward interstitials and closes by its countdown.
/// </summary>
public sealed class UIPanelPuzzle : UIPanelBase
{
    /// <summary>The close button, wired by the base.</summary>
    public Button? buttonClose
    {
        get => ButtonClose;
        set => ButtonClose = value;
    }

    public Button? buttonGetReward;

    /// <summary>Parent of the piece objects, named "1" to "35" in reveal order.</summary>
    public SceneObject? RootPuzzle1;

    /// <summary>Shown while the puzzle is complete.</summary>
    public SceneObject? ObjRewardActive;

    /// <summary>"12/35".</summary>
    public Text? TextCount;

    /// <summary>The pieces in reveal order.</summary>
    public List<PuzzleItem> puzzles1 = new();

    // A panel the player browses stays until closed.
    protected override bool ClosesByCountdown => false;

    public void Show() => Owner.SetActive(true);

    /// <summary>Shows the first <see cref="Progress.Game.OpenedPuzzles1"/> pieces, the count and the reward mark.</summary>
    public void ShowOpenPuzzle()
    {
        int opened = Math.Clamp(Progress.game.OpenedPuzzles1, 0, GameSettings.PuzzlePieces);
        for (int i = 0; i < puzzles1.Count; i++) puzzles1[i].gameObject.SetActive(i < opened);
        ObjRewardActive?.SetActive(opened >= GameSettings.PuzzlePieces);
        if (TextCount != null) TextCount.Value = opened + "/" + GameSettings.PuzzlePieces;
        if (buttonGetReward != null) buttonGetReward.Interactable = opened < GameSettings.PuzzlePieces;
    }

    /// <summary>One more piece, for free, through the same reveal as a chest's: never a 36th.</summary>
    public void OnbuttonGetRewardClick()
    {
        PuzzleManager.Instance.GetPuzzle(true);
        ShowOpenPuzzle();
    }

    public void OnbuttonCloseClick() => Close(false);

    /// <summary>Fills <see cref="puzzles1"/> from the children of <see cref="RootPuzzle1"/> named "1", "2", … in that order.</summary>
    public void SetPuzzleList1()
    {
        puzzles1.Clear();
        if (RootPuzzle1 == null) return;
        int count = RootPuzzle1.Children.Count;
        for (int n = 1; n <= count; n++)
        {
            var piece = RootPuzzle1.Find(n.ToString(System.Globalization.CultureInfo.InvariantCulture));
            var image = piece?.GetBehaviour<Image>();
            if (piece != null && image != null) puzzles1.Add(new PuzzleItem(piece, image, image));
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        CanShowinterstitial = true;
        buttonGetReward?.Owner.SetActive(GameOptions.DeveloperMode);
        Connect(buttonGetReward, OnbuttonGetRewardClick);
        ShowOpenPuzzle();
    }
}
