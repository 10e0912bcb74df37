using System.Collections;
using System.Globalization;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.UI;

namespace Zizudaz.Services;

/// <summary>
/// The world ranking panel: a loading view while the top list and the player's entry with place are read side
/// by side, the offline view when the network is down or a read fails or both have not ended within
/// <see cref="LoadLimitSeconds"/>, and the loaded view with up to 51 rows (the top 50, then the player with the
/// server's place when outside them), scrolled so the player's row is in view. The title says whether it is the
/// world's ranking or this computer's (the service the game runs itself); a list too short to fill the view
/// says how many players there are. The player's own row always shows the name the player chose, even before
/// the service has it.
/// </summary>
public sealed class LeaderboardUI : UIPanelBase
{
    public const int RowCount = Leaderboard.TopCount + 1;
    public const float LoadLimitSeconds = 10f;

    /// <summary>Rows the view shows at once; a shorter list gets the line under it.</summary>
    public const int RowsInView = 9;

    public const string WorldTitle = "World ranking";
    public const string ThisComputerTitle = "Ranking of this computer";

    public ScrollView? Scroll;
    public List<LeaderboardUIItem> Items = new();
    public SceneObject? ObjLoaded;
    public SceneObject? ObjNotLoaded;
    public SceneObject? ObjLoader;

    /// <summary>The title ribbon's text, set to whose ranking this is when the panel opens.</summary>
    public LocalizedElement? Title;

    /// <summary>Under a short list: how many players there are.</summary>
    public Text? TextFewRows;

    /// <summary>Reloads from the offline view.</summary>
    public Button? ButtonRetry;

    private Routine? loading;

    // A panel the player browses stays until closed.
    protected override bool ClosesByCountdown => false;

    /// <summary>Where the list stands: 1 at the top, 0 at the bottom.</summary>
    public float ScrollPosition
    {
        get => Scroll == null || Scroll.MaxScrollY <= 0f ? 1f : 1f - Scroll.ScrollY / Scroll.MaxScrollY;
        set
        {
            if (Scroll != null) Scroll.ScrollY = (1f - Math.Clamp(value, 0f, 1f)) * Scroll.MaxScrollY;
        }
    }

    /// <summary>Opens the ranking; showing it reloads the list.</summary>
    public void Show() => Owner.SetActive(true);

    /// <summary>Reloads the list.</summary>
    public void Load()
    {
        if (!IsActiveAndEnabled) return;
        StopRoutine(loading);
        loading = StartRoutine(ShowRanking());
    }

    /// <summary>Shows the player's chosen name in the player's row at once, before the service has it.</summary>
    public void ShowPlayerName()
    {
        foreach (var item in Items)
        {
            if (item.Owner.ActiveSelf && item.ObjPlyer is { ActiveSelf: true } && item.TextName != null && !item.IsBanned)
                item.TextName.Value = KnownName ?? item.TextName.Value;
        }
    }

    /// <summary>The player's name as last read from the service or typed since; none before either.</summary>
    private static string? KnownName => Leaderboard.LoadedNickName == Leaderboard.EmptyNickName ? null : Leaderboard.LoadedNickName;

    protected override void OnEnable()
    {
        if (Title != null)
        {
            Title.Key = LeaderboardSettings.IsThisComputer ? ThisComputerTitle : WorldTitle;
            if (Title.IsActiveAndEnabled) Title.Refresh();
        }
        base.OnEnable();
        Connect(ButtonRetry, Load);
        Load();
    }

    private IEnumerator ShowRanking()
    {
        if (!Platform.Device.IsNetworkReachable)
        {
            ShowOnly(ObjNotLoaded);
            yield break;
        }
        ShowOnly(ObjLoader);
        var board = Leaderboard.Instance;
        string device = Platform.Device.UniqueIdentifier;
        board.UsersData.Clear();
        board.PlayerData = null;
        bool? topRead = null, placeRead = null;
        Leaderboard.Data? placed = null;
        board.StartRoutine(board.GetTopScores(ok => topRead = ok));
        // Taken as this read ends: the nickname read may replace PlayerData later with an entry without place.
        board.StartRoutine(board.GetPlayerScoreAndPlace(device, ok =>
        {
            placeRead = ok;
            placed = board.PlayerData;
        }));

        float waited = 0f;
        while ((topRead == null || placeRead == null) && waited < LoadLimitSeconds)
        {
            waited += Time.UnscaledDeltaTime;
            yield return null;
        }
        if (topRead != true || placeRead != true)
        {
            ShowOnly(ObjNotLoaded);
            yield break;
        }

        // The service may not know the player yet: the saved name and level stand in, with no place.
        bool known = placed != null;
        var player = placed ?? new Leaderboard.Data(device, Progress.game.UserName, Progress.game.HighestLevel);
        ObjLoaded?.SetActive(true);
        yield return null;

        var entries = board.UsersData;
        if (!entries.Exists(e => e.DeviceID == player.DeviceID)) entries.Add(player);
        int playerRow = FillRows(entries, player, known);
        yield return null;

        RefreshLayout();
        ScrollPosition = 1f - playerRow / (float)Leaderboard.TopCount;
        RefreshLayout();
        ObjLoader?.SetActive(false);
    }

    /// <summary>Fills one row per entry and returns the player's row (0 when none).</summary>
    private int FillRows(List<Leaderboard.Data> entries, Leaderboard.Data player, bool known)
    {
        foreach (var item in Items) item.Owner.SetActive(false);
        int playerRow = 0;
        int count = Math.Min(entries.Count, Items.Count);
        for (int i = 0; i < count; i++)
        {
            var entry = entries[i];
            bool isPlayer = entry.DeviceID == player.DeviceID;
            // Past the top 50 only the player stands, at the place the server gave; a stand-in has no place.
            int place = i >= Leaderboard.TopCount || (!known && ReferenceEquals(entry, player)) ? player.Place : i + 1;
            // A new name may not have reached the service yet (writes go out every few seconds); a ban mark stays.
            string name = isPlayer && entry.Score != Leaderboard.BannedScore && KnownName is { } chosen ? chosen : entry.UserName;
            Items[i].Setup(place, name, entry.Score, isPlayer);
            Items[i].Owner.SetActive(true);
            if (isPlayer) playerRow = i;
        }
        ShowFewRows(count);
        return playerRow;
    }

    private void ShowFewRows(int count)
    {
        if (TextFewRows == null) return;
        TextFewRows.Owner.SetActive(count < RowsInView);
        TextFewRows.Value = count <= 1
            ? LocalizationManager.GetLocalizedElement("Only you so far.")
            : LocalizationManager.GetLocalizedElement("{X} players so far.").Replace("{X}", count.ToString(CultureInfo.InvariantCulture));
        TextFewRows.Font = LocalizationManager.Instance.ChooseFont(LanguageNames.English);
    }

    private void RefreshLayout()
    {
        if (Scroll == null) return;
        var layout = Scroll.Content.GetBehaviour<VerticalLayout>();
        if (layout == null) return;
        layout.Layout();
        Scroll.ContentHeight = layout.PreferredHeight;
    }

    private void ShowOnly(SceneObject? view)
    {
        ObjLoaded?.SetActive(view == ObjLoaded);
        ObjNotLoaded?.SetActive(view == ObjNotLoaded);
        ObjLoader?.SetActive(view == ObjLoader);
    }
}
