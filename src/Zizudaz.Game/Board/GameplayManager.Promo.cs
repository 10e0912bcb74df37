using System.Collections;
using Zizudaz.Engine;
using Zizudaz.Services;

namespace Zizudaz.Board;

/// <summary>The board's doors to the promotional-video modes (<see cref="PromoVideoBoard"/>).</summary>
public sealed partial class GameplayManager
{
    /// <summary>Back to the developer screen that picks the recording mode.</summary>
    public static void ReturnToWindowChoseMode() => SceneManager.LoadScene(PromoVideoBoard.SetupSceneName);

    /// <summary>Builds the showcase board a frame after the scene starts.</summary>
    public IEnumerator SETUP_PROMO_VIDEO_SCENE() => PromoVideoBoard.Setup(this);

    protected override void Start()
    {
        if (IS_ADS_PROMO) StartRoutine(SETUP_PROMO_VIDEO_SCENE());
    }
}
