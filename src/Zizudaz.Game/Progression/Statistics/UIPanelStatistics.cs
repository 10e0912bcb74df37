using System.Globalization;
using System.Numerics;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Services;
using Zizudaz.UI;

namespace Zizudaz.Progression;

/// <summary>
/// The statistics panel: the player's counts over every run (kept by <see cref="StatisticsCounter"/> in the saved
/// progress) beside the records the game keeps anyway, one line each. It reads them afresh while it is open, so
/// the play time and the counts move as the board plays on behind it. It stays until the player closes it.
/// </summary>
public sealed class UIPanelStatistics : UIPanelBase
{
    /// <summary>English keys of the lines, in the order shown.</summary>
    public static readonly IReadOnlyList<string> Lines =
    [
        "Play time", "Merges", "Summons", "Enemies defeated", "Bosses defeated", "Boss fights lost", "Highest level",
        "Highest monster", "Coins earned (all time)", "Coins earned this prestige", "Prestiges", "Chests opened",
        "First played",
    ];

    /// <summary>The play time's form: hours and minutes.</summary>
    public const string HoursMinutes = "{X} h {Y} min";

    private static readonly Vector2 PanelSize = new(900f, 1520f);
    private const float LinePitch = 1.0f;
    private const float LineWidth = 780f;
    private const float NameWidth = 470f;

    /// <summary>The value of each line, in <see cref="Lines"/> order.</summary>
    public Text[] Values = [];

    protected override bool ClosesByCountdown => false;

    /// <summary>Builds the panel, hidden, under <paramref name="parent"/>.</summary>
    public static UIPanelStatistics Build(SceneObject parent)
    {
        var view = PanelFactory.BuildPanel(parent, "Statistics", PanelSize);
        var values = new Text[Lines.Count];
        float top = (Lines.Count - 1) * LinePitch * 0.5f;
        for (int i = 0; i < Lines.Count; i++)
        {
            var line = UiFactory.Node("Line" + i, view.Content, 0f, top - i * LinePitch);
            // Every other line on a light band, so a value reads with its name across the panel.
            if (i % 2 == 0) UiFactory.Image("Band", line, 0f, 0f, new Vector2(LineWidth + 40f, 88f), Theme.BoardPanel.WithAlpha(90), corner: 20f);
            // Names take the wider part: some run long in every language; values are short numbers.
            float left = -LineWidth * 0.5f / Canvas.PixelsPerUnit;
            var name = UiFactory.Caption("Name", line, left + NameWidth * 0.5f / Canvas.PixelsPerUnit, 0f, new Vector2(NameWidth, 70f), "",
                Theme.FontBody, depth: -1f);
            name.Alignment = TextAlign.Left;
            PanelFactory.Localize(name, Lines[i]);
            float valueWidth = LineWidth - NameWidth - 20f;
            var value = UiFactory.Caption("Value", line, -left - valueWidth * 0.5f / Canvas.PixelsPerUnit, 0f, new Vector2(valueWidth, 70f), "",
                Theme.FontMedium, depth: -1f);
            value.Alignment = TextAlign.Right;
            value.Color = Theme.Gold;
            values[i] = value;
        }
        var panel = view.Root.AddBehaviour<UIPanelStatistics>();
        panel.Values = values;
        panel.ButtonClose = view.ButtonClose;
        panel.ButtonCloseShadow = PanelBackdrop.CloseButton(view);
        return panel;
    }

    public void Show() => Owner.SetActive(true);

    protected override void OnEnable()
    {
        base.OnEnable();
        // A new showing writes every line afresh (the language may have changed meanwhile).
        Array.Fill(shownCounts, -1L);
        Array.Fill(shownAmounts, -1d);
        if (Values.Length == Lines.Count)
            Values[^1].Value = Progress.game.TimeFirstLaunch.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        refreshIn = 0f;
        UpdatePanel();
    }

    /// <summary>The lines from the saved progress, once a second: only a line whose number changed gets a new text.</summary>
    protected override void UpdatePanel()
    {
        refreshIn -= Time.DeltaTime;
        if (refreshIn > 0f || Values.Length != Lines.Count) return;
        refreshIn = RefreshSeconds;
        var g = Progress.game;
        var s = g.Statistics;
        PlayTime(s.PlaySeconds);
        SetCount(1, s.Merges);
        SetCount(2, s.Summons);
        SetCount(3, s.EnemiesDefeated);
        SetCount(4, s.BossesDefeated);
        SetCount(5, s.FightsLost);
        SetCount(6, g.HighestLevel);
        SetCount(7, g.MaxMonsterLevel);
        SetAmount(8, s.CoinsEarned);
        SetAmount(9, g.TotalCoinsGained);
        SetCount(10, s.Prestiges);
        SetCount(11, s.ChestsOpened);
    }

    private const float RefreshSeconds = 1f;
    private float refreshIn;
    private readonly long[] shownCounts = Enumerable.Repeat(-1L, 13).ToArray();
    private readonly double[] shownAmounts = Enumerable.Repeat(-1d, 13).ToArray();

    private void SetCount(int line, long count)
    {
        if (shownCounts[line] == count) return;
        shownCounts[line] = count;
        Values[line].Value = count.ToString("N0", CultureInfo.InvariantCulture);
    }

    private void SetAmount(int line, BigNumber amount)
    {
        if (shownAmounts[line] == amount.Value) return;
        shownAmounts[line] = amount.Value;
        Values[line].Value = amount.ToString();
    }

    private void PlayTime(long seconds)
    {
        long minutes = seconds / 60;
        if (shownCounts[0] == minutes) return;
        shownCounts[0] = minutes;
        Values[0].Value = LocalizationManager.GetLocalizedElement(HoursMinutes)
            .Replace("{X}", (minutes / 60).ToString("N0", CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace("{Y}", (minutes % 60).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }
}
