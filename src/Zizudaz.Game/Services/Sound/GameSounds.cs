using Zizudaz.Combat;
using Zizudaz.Core;
using Zizudaz.Engine;

namespace Zizudaz.Services;

/// <summary>
/// The effects of the game's moments: a soft thump for hits, a ding for coins that come as a reward, a horn
/// when a boss steps in. Hits come many a second on a full board, so they are spaced out rather than stacked.
/// </summary>
public sealed class GameSounds : Behaviour
{
    public const float HitVolume = 0.35f;
    public const float RewardVolume = 0.7f;
    public const float BossVolume = 0.8f;
    /// <summary>Shortest gap between two hit sounds, in real seconds.</summary>
    public const float HitSpacing = 0.09f;

    private float sinceHit = HitSpacing;

    protected override void OnEnable()
    {
        Connect<Action<CoinsChanged>>(h => CoinManager.OnCoinsChanged += h, h => CoinManager.OnCoinsChanged -= h, OnCoinsChanged);
        Connect<Action<CrystalsChanged>>(h => CoinManager.OnCrystalsChanged += h, h => CoinManager.OnCrystalsChanged -= h,
            OnCrystalsChanged);
        Connect<Action<BossFightStarted>>(h => EnemyManager.OnBossFightStarted += h, h => EnemyManager.OnBossFightStarted -= h,
            _ => Play("Boss", BossVolume));
    }

    protected override void Update() => sinceHit += Time.UnscaledDeltaTime;

    private void OnCoinsChanged(CoinsChanged change)
    {
        if (change.Amount.Value <= 0) return;
        switch (change.Source)
        {
            case CurrencySource.Hit:
                if (sinceHit < HitSpacing) return;
                sinceHit = 0f;
                Play("Hit", HitVolume);
                break;
            case CurrencySource.BossReward:
            case CurrencySource.Purchase:
            case CurrencySource.Gift:
                Play("Coins", RewardVolume);
                break;
        }
    }

    // Crystals that come without coins: a gift's, a new monster's, a promo code's.
    private static void OnCrystalsChanged(CrystalsChanged change)
    {
        if (change.Amount > 0 && change.Source is CurrencySource.Gift or CurrencySource.NewMonster or CurrencySource.PromoCode)
            Play("Coins", RewardVolume);
    }

    private static void Play(string clip, float volume) => SoundController.instance.PlaySound(clip, volume, isLoop: false);
}
