using System.Globalization;
using Zizudaz.Core;
using Zizudaz.Services;

namespace Zizudaz.Desktop;

/// <summary>
/// The overlay's words in the player's language. They are looked up again only when the language changes, and
/// the countdown lines are made for every whole second then, so a steady frame allocates nothing.
/// </summary>
internal sealed class AdTexts
{
    private const string RewardInKey = "Reward in {X} s";
    private const string EndsInKey = "Ad ends in {X} s";

    private readonly string[] rewardIn;
    private readonly string[] endsIn;
    private readonly string[] headlines = new string[AdCard.All.Length];
    private readonly string[] taglines = new string[AdCard.All.Length];
    private readonly string[] actions = new string[AdCard.All.Length];
    private string? language;

    public AdTexts(float countdownSeconds)
    {
        int seconds = (int)MathF.Ceiling(Math.Max(0f, countdownSeconds));
        rewardIn = new string[seconds + 1];
        endsIn = new string[seconds + 1];
    }

    public string Title { get; private set; } = "";
    public string BannerLine { get; private set; } = "";
    public string BannerTag { get; private set; } = "";
    public string RewardEarned { get; private set; } = "";
    public string TapToClose { get; private set; } = "";

    /// <summary>The font of the chosen language's texts.</summary>
    public string FontId { get; private set; } = LanguageNames.English;

    /// <summary>The words of the fake advertisement number <paramref name="card"/>.</summary>
    public string Headline(int card) => headlines[card % headlines.Length];
    public string Tagline(int card) => taglines[card % taglines.Length];
    public string Action(int card) => actions[card % actions.Length];

    /// <summary>"Reward in N s" for the whole seconds left, clamped to the countdown.</summary>
    public string RewardIn(int seconds) => rewardIn[Math.Clamp(seconds, 0, rewardIn.Length - 1)];

    /// <summary>"Ad ends in N s" for the whole seconds left, clamped to the countdown.</summary>
    public string EndsIn(int seconds) => endsIn[Math.Clamp(seconds, 0, endsIn.Length - 1)];

    /// <summary>Looks every text up again when the chosen language is not the one they were made in.</summary>
    public void Refresh()
    {
        string current = Progress.game.CurrentLanguage;
        if (language == current) return;
        language = current;

        Title = Text("Advertisement");
        BannerLine = Text("Ad \u2022 Try Zizudaz Deluxe");
        BannerTag = Text("Ad");
        RewardEarned = Text("Reward earned!");
        TapToClose = Text("Tap X to close");
        string rewardPattern = Text(RewardInKey), endsPattern = Text(EndsInKey);
        for (int s = 0; s < rewardIn.Length; s++)
        {
            string n = s.ToString(CultureInfo.InvariantCulture);
            rewardIn[s] = rewardPattern.Replace("{X}", n);
            endsIn[s] = endsPattern.Replace("{X}", n);
        }
        for (int i = 0; i < AdCard.All.Length; i++)
        {
            headlines[i] = Text(AdCard.All[i].Headline);
            taglines[i] = Text(AdCard.All[i].Tagline);
            actions[i] = Text(AdCard.All[i].Action);
        }
        FontId = LocalizationManager.Instance.ChooseFont(LanguageNames.English);
    }

    private static string Text(string key) => LocalizationManager.GetLocalizedElement(key);
}
