using Zizudaz.Combat;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Progression;
using Zizudaz.Services;

namespace Zizudaz.UI;

/// <summary>
/// The settings: the music, sound and notification switches, the store and community pages, the promo-code panel,
/// the language panel and the statistics. A switch takes effect at once and is saved with the settings.
/// </summary>
public sealed class UIPanelSettings : UIPanelBase
{
    public UIPanelPromoCode? PanelPromoCode;

    /// <summary>The language choice, opened from here.</summary>
    public UIPanelLanguages? PanelLanguages;

    /// <summary>The player's statistics, opened from here (the main screen has no free place for them).</summary>
    public UIPanelStatistics? PanelStatistics;

    /// <summary>Reduce motion, hold to attack and larger text; they refresh themselves when the panel opens.</summary>
    public AccessibilitySwitches? Accessibility;

    public Button? ButtonRate;
    public Button? ButtonDiscord;
    public Button? ButtonPromoCode;
    public Button? ButtonMusic;
    public Button? ButtonSound;
    public Button? ButtonNotifications;
    public Button? ButtonLanguage;
    public Button? ButtonStatistics;

    /// <summary>The on and off pictures of each switch.</summary>
    public List<SceneObject> ObjMusicOn = new();
    public List<SceneObject> ObjMusicOff = new();
    public List<SceneObject> ObjSoundOn = new();
    public List<SceneObject> ObjSoundOff = new();
    public List<SceneObject> ObjNotificationOn = new();
    public List<SceneObject> ObjNotificationOff = new();

    protected override bool ClosesByCountdown => true;

    public void OnButtonMusicClick()
    {
        var settings = Progress.settings;
        settings.IsMusic = !settings.IsMusic;
        RefreshMusic();
        SoundController.instance.SetupMusic();
    }

    public void OnButtonSoundClick()
    {
        var settings = Progress.settings;
        settings.IsSound = !settings.IsSound;
        RefreshSound();
        if (ParticlesManager.HasInstance) ParticlesManager.Instance.SetupAllSound();
    }

    public void OnButtonNotificationsClick()
    {
        var settings = Progress.settings;
        settings.IsNotifications = !settings.IsNotifications;
        RefreshNotifications();
    }

    public void OnButtonRateClick() => GameLinks.Open(GameLinks.StorePage);

    public void OnButtonDiscordClick() => GameLinks.Open(GameLinks.Community);

    public void OnButtonPromoCodeClick() => PanelPromoCode?.Show();

    public void OnButtonLanguageClick() => PanelLanguages?.Show();

    public void OnButtonStatisticsClick() => PanelStatistics?.Show();

    protected override void OnEnable()
    {
        base.OnEnable();
        Connect(ButtonRate, OnButtonRateClick);
        Connect(ButtonDiscord, OnButtonDiscordClick);
        Connect(ButtonPromoCode, OnButtonPromoCodeClick);
        Connect(ButtonMusic, OnButtonMusicClick);
        Connect(ButtonSound, OnButtonSoundClick);
        Connect(ButtonNotifications, OnButtonNotificationsClick);
        Connect(ButtonLanguage, OnButtonLanguageClick);
        Connect(ButtonStatistics, OnButtonStatisticsClick);
        ButtonPromoCode?.Owner.SetActive(true);
        RefreshMusic();
        RefreshSound();
        RefreshNotifications();
    }

    private void RefreshMusic() => ShowSwitch(ObjMusicOn, ObjMusicOff, Progress.settings.IsMusic);
    private void RefreshSound() => ShowSwitch(ObjSoundOn, ObjSoundOff, Progress.settings.IsSound);
    private void RefreshNotifications() => ShowSwitch(ObjNotificationOn, ObjNotificationOff, Progress.settings.IsNotifications);

    private static void ShowSwitch(List<SceneObject> on, List<SceneObject> off, bool isOn)
    {
        foreach (var obj in on) obj.SetActive(isOn);
        foreach (var obj in off) obj.SetActive(!isOn);
    }
}
