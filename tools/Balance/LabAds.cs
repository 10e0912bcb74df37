using Zizudaz.Engine;

namespace Zizudaz.Balance;

/// <summary>
/// An advertising network that always has an advertisement: a rewarded one pays after it has played for
/// <see cref="RewardedSeconds"/> of game time, an interstitial closes after <see cref="InterstitialSeconds"/>.
/// The game goes on meanwhile, as it does behind a real full-screen advertisement; the player waits.
/// </summary>
internal sealed class LabAds : IAdsSdk
{
    public const float RewardedSeconds = 30f;
    public const float InterstitialSeconds = 5f;

    private readonly List<Playing> playing = new();

    public IAppStateNotifier AppStateNotifier { get; } = new NullAppStateNotifier();

    public int RewardedWatched { get; private set; }
    public int InterstitialsSeen { get; private set; }

    /// <summary>An advertisement is on the screen: the player cannot touch the game.</summary>
    public bool IsShowing => playing.Count > 0;

    public void Initialize(Action<string> onInitialized) => onInitialized("lab network ready");

    public IBannerAd CreateBanner(string unitId, AdSize size, AdPosition position) => new NullBannerAd();

    public IInterstitialAd CreateInterstitial(string unitId) => new Interstitial(this);

    public IRewardedAd CreateRewarded(string unitId) => new Rewarded(this);

    /// <summary>No app-open advertisement: a player who comes back goes straight to the board.</summary>
    public void LoadAppOpen(string unitId, AdOrientation orientation, Action<IAppOpenAd?, string?> onLoaded) =>
        onLoaded(null, "no fill in the lab");

    /// <summary>Plays the advertisements on the screen for one frame of game time.</summary>
    public void Step(float seconds)
    {
        for (int i = playing.Count - 1; i >= 0; i--)
        {
            var ad = playing[i];
            ad.Left -= seconds;
            if (ad.Left > 0f) continue;
            playing.RemoveAt(i);
            ad.Finish();
        }
    }

    private sealed class Playing
    {
        public float Left;
        public required Action Finish;
    }

    private sealed class Rewarded(LabAds network) : IRewardedAd
    {
        private bool loaded;

        public event Action OnAdLoaded = delegate { };
        public event Action<string> OnAdFailedToLoad { add { } remove { } }
        public event Action OnAdOpening = delegate { };
        public event Action OnAdClosed = delegate { };
        public event Action<AdReward> OnUserEarnedReward = delegate { };

        public void LoadAd()
        {
            loaded = true;
            OnAdLoaded();
        }

        public bool IsLoaded() => loaded;
        public bool CanShowAd() => loaded;

        public void Show()
        {
            if (!loaded) return;
            loaded = false;
            OnAdOpening();
            network.playing.Add(new Playing
            {
                Left = RewardedSeconds,
                Finish = () =>
                {
                    network.RewardedWatched++;
                    OnUserEarnedReward(new AdReward("lab", 1));
                    OnAdClosed();
                },
            });
        }

        public void Destroy() => loaded = false;
    }

    private sealed class Interstitial(LabAds network) : IInterstitialAd
    {
        private bool loaded;

        public event Action OnAdLoaded = delegate { };
        public event Action<string> OnAdFailedToLoad { add { } remove { } }
        public event Action OnAdOpening = delegate { };
        public event Action OnAdClosed = delegate { };

        public void LoadAd()
        {
            loaded = true;
            OnAdLoaded();
        }

        public bool IsLoaded() => loaded;

        public void Show()
        {
            if (!loaded) return;
            loaded = false;
            OnAdOpening();
            network.playing.Add(new Playing
            {
                Left = InterstitialSeconds,
                Finish = () =>
                {
                    network.InterstitialsSeen++;
                    OnAdClosed();
                },
            });
        }

        public void Destroy() => loaded = false;
    }
}
