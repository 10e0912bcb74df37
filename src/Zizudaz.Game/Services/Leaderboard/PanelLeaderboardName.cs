using System.Collections;
using Zizudaz.Core;
using Zizudaz.Engine;

namespace Zizudaz.Services;

/// <summary>
/// The nickname field over the ranking. The server's name is read once, when the field is first shown; a
/// name carrying "[BANNED]" locks the field. A finished edit that breaks the nickname rules puts the saved
/// name back; a good one becomes the player's name, shows in the player's row at once, is written with the
/// score, and the ranking reloads a second later.
/// </summary>
public sealed class PanelLeaderboardName : Behaviour
{
    public const float ReloadDelaySeconds = 1f;

    public LeaderboardUI? LeaderboardUI;
    public InputField? InputUserName;

    private static readonly WaitForSecondsRealtime ReloadDelay = new(ReloadDelaySeconds);
    private readonly Action<string> onEndEdit;
    private bool nameRequested;

    public PanelLeaderboardName() => onEndEdit = OnEndEdit;

    private static bool IsBanned => Leaderboard.LoadedNickName.Contains(Leaderboard.BannedMark, StringComparison.Ordinal);

    protected override void OnEnable()
    {
        if (!nameRequested)
        {
            nameRequested = true;
            var board = Leaderboard.Instance;
            board.StartRoutine(board.LoadNickName(_ => { if (IsActiveAndEnabled) ShowName(); }));
        }
        ShowName();
    }

    protected override void OnDisable()
    {
        if (InputUserName != null) InputUserName.OnEndEdit -= onEndEdit;
    }

    private void ShowName()
    {
        if (InputUserName == null) return;
        string name = Leaderboard.LoadedNickName == Leaderboard.EmptyNickName ? Progress.game.UserName : Leaderboard.LoadedNickName;
        InputUserName.SetTextWithoutNotify(name);
        InputUserName.OnEndEdit -= onEndEdit;
        if (IsBanned)
        {
            InputUserName.Interactable = false;
            return;
        }
        InputUserName.Interactable = true;
        InputUserName.OnEndEdit += onEndEdit;
    }

    private void OnEndEdit(string text)
    {
        if (InputUserName == null) return;
        string? name = IsBanned ? null : NicknameRules.Clean(text);
        if (name == null)
        {
            InputUserName.SetTextWithoutNotify(Progress.game.UserName);
            return;
        }
        InputUserName.SetTextWithoutNotify(name);
        Leaderboard.LoadedNickName = name;
        Progress.game.UserName = name;
        Leaderboard.Instance.SaveUserScore();
        LeaderboardUI?.ShowPlayerName();
        StartRoutine(ReloadSoon());
    }

    private IEnumerator ReloadSoon()
    {
        yield return ReloadDelay;
        LeaderboardUI?.Load();
    }
}
