using System.Collections;
using Zizudaz.Engine;
using Zizudaz.Services;

namespace Zizudaz.UI;

/// <summary>
/// The loading screen: a five-second bar while the game scene loads in the background, held back so the game
/// never starts before the five seconds are over, however fast it loads.
/// </summary>
public sealed class InitController : Behaviour
{
    public const string GameSceneName = "Level";
    public const float LoadingSeconds = 5f;

    public Slider? Slider;
    public Text? TextProgress;

    /// <summary>Developer buttons: advertisement tests and a shortcut that does nothing.</summary>
    public Button? buttonShowRewaeded;
    public Button? buttonShowInterstisial;
    public Button? buttonShowBanner;
    public Button? buttonHideBanner;
    public Button? buttonToGame;

    private SceneLoadOperation? loading;
    private float timer = LoadingSeconds;
    private bool readyToEnterScene;
    private int shownPercent = -1;

    /// <summary>The background load of the game scene, once it has begun.</summary>
    public SceneLoadOperation? Loading => loading;

    public bool ReadyToEnterScene => readyToEnterScene;

    /// <summary>Asks for a rewarded advertisement and logs the answer (only a success ever answers).</summary>
    public void ShowRe() => AdsManager.Instance.ShowRewarded(static ok => DebugQRN.Log("RE " + ok));

    public void ShowInter() => AdsManager.Instance.ShowInterstitial();

    public void ShowBanne() => AdsManager.Instance.ShowBanner();

    public void HideBanner() => AdsManager.Instance.HideBanner();

    /// <summary>Does nothing: the loading screen enters the game by itself once the scene has loaded.</summary>
    public void ToGame() { }

    protected override void OnEnable()
    {
        Connect(buttonShowRewaeded, ShowRe);
        Connect(buttonShowInterstisial, ShowInter);
        Connect(buttonShowBanner, ShowBanne);
        Connect(buttonHideBanner, HideBanner);
        Connect(buttonToGame, ToGame);
    }

    protected override void Start() => StartRoutine(LoadGameScene());

    protected override void Update()
    {
        timer -= Time.DeltaTime;
        if (timer > 0f)
        {
            float progress = (LoadingSeconds - timer) / LoadingSeconds;
            Slider?.SetValueWithoutNotify(progress);
            ShowPercent((int)(progress * 100f));
            return;
        }

        Slider?.SetValueWithoutNotify(1f);
        ShowPercent(100);
        if (readyToEnterScene) return;
        readyToEnterScene = true;
        if (loading != null) loading.AllowSceneActivation = true;
    }

    private IEnumerator LoadGameScene()
    {
        ShowPercent(0);
        timer = LoadingSeconds;
        yield return new WaitForSeconds(1f);
        loading = SceneManager.LoadSceneAsync(GameSceneName);
        // The five seconds may already be over on a very slow first second.
        loading.AllowSceneActivation = readyToEnterScene;
    }

    /// <summary>Rewrites the text only when the whole percent changes, so the bar costs nothing per frame.</summary>
    private void ShowPercent(int percent)
    {
        if (percent == shownPercent || TextProgress == null) return;
        shownPercent = percent;
        TextProgress.Value = "Loading..." + percent.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
    }
}
