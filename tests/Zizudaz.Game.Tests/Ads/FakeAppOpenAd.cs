/*
 * Plays an app-open advertisement that can be shown once, counting its shows and reporting its
 * closing from another thread on the test's command.
 */
using Zizudaz.Engine;

namespace Zizudaz.Game.Tests.Ads;

public sealed class FakeAppOpenAd : IAppOpenAd
{
    private readonly FakeAdsSdk sdk;

    public FakeAppOpenAd(FakeAdsSdk sdk) => this.sdk = sdk;

    public int Shows;
    public bool Destroyed;

    /// <summary>
    /// Empty accessors satisfy the interface and discard the handlers, so this event never fires.
    /// </summary>
    public event Action<AdValue> OnAdPaid { add { } remove { } }
    public event Action OnAdImpressionRecorded { add { } remove { } }
    public event Action OnAdClicked { add { } remove { } }
    public event Action OnAdFullScreenContentOpened { add { } remove { } }
    public event Action OnAdFullScreenContentClosed = delegate { };
    public event Action<string> OnAdFullScreenContentFailed { add { } remove { } }

    public bool CanShowAd() => !Destroyed && Shows == 0;

    public void Show()
    {
        // Thrown before the count, so a failed show leaves the advertisement unused.
        sdk.ThrowIfFailing();
        Shows++;
    }

    public void Destroy() => Destroyed = true;

    public void RaiseClosed() => FakeAdsSdk.OnOtherThread(() => OnAdFullScreenContentClosed());
}
