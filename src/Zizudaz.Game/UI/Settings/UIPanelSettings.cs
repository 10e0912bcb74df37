/*
 * Runs the settings panel: one table pairs each button with its handler, and enabling or disabling
 * the panel walks that table to attach or detach them. A switch handler flips its flag in the
 * shared Progress.settings and then redraws its own pictures from that flag; music and sound also
 * call their audio set-up. The other handlers close the panel, open a link or show a sub-panel.
 * Enabling redraws all three switches, so the pictures match the stored flags however they changed
 * meanwhile.
 */
using Zizudaz.Combat;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Services;

namespace Zizudaz.UI;

/// <summary>
/// The settings: the music, sound and notification switches, the store and community pages, the promo-code panel
/// and the language panel. A switch takes effect at once and is saved with the settings.
/// </summary>
public sealed class UIPanelSettings : UIPanelBase
{
    public UIPanelPromoCode? PanelPromoCode;

    /// <summary>The language choice, opened from here.</summary>
    public UIPanelLanguages? PanelLanguages;

    public Button? ButtonCloseShadow;
    public Button? ButtonClose;
    public Button? ButtonRate;
    public Button? ButtonDiscord;
    public Button? ButtonPromoCode;
    public Button? ButtonMusic;
    public Button? ButtonSound;
    public Button? ButtonNotifications;
    public Button? ButtonLanguage;

    /// <summary>The on and off pictures of each switch.</summary>
    public List<SceneObject> ObjMusicOn = new();
    public List<SceneObject> ObjMusicOff = new();
    public List<SceneObject> ObjSoundOn = new();
    public List<SceneObject> ObjSoundOff = new();
    public List<SceneObject> ObjNotificationOn = new();
    public List<SceneObject> ObjNotificationOff = new();

    /// <summary>
    /// The selectors read the button fields at the time of the walk, because the fields are still
    /// null when the constructor fills this table. A new button needs only a row here. Don't
    /// replace a button field while the panel is enabled: OnDisable would detach from the new
    /// button and leave the old one attached.
    /// </summary>
    private readonly (Func<UIPanelSettings, Button?> button, Action click)[] wiring;

    public UIPanelSettings()
    {
        Action close = () => Close(false);
        wiring =
        [
            (p => p.ButtonClose, close),
            (p => p.ButtonCloseShadow, close),
            (p => p.ButtonRate, OnButtonRateClick),
            (p => p.ButtonDiscord, OnButtonDiscordClick),
            (p => p.ButtonPromoCode, OnButtonPromoCodeClick),
            (p => p.ButtonMusic, OnButtonMusicClick),
            (p => p.ButtonSound, OnButtonSoundClick),
            (p => p.ButtonNotifications, OnButtonNotificationsClick),
            (p => p.ButtonLanguage, OnButtonLanguageClick),
        ];
    }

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
        // Without a particles manager only the flag and the pictures change.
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

    protected override void OnEnable()
    {
        base.OnEnable();
        foreach (var (button, click) in wiring)
        {
            if (button(this) is { } b) b.OnClick += click;
        }
        // Runs on each enable, so a promo-code button hidden earlier is visible again.
        ButtonPromoCode?.Owner.SetActive(true);
        RefreshMusic();
        RefreshSound();
        RefreshNotifications();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        foreach (var (button, click) in wiring)
        {
            if (button(this) is { } b) b.OnClick -= click;
        }
    }

    private void RefreshMusic() => ShowSwitch(ObjMusicOn, ObjMusicOff, Progress.settings.IsMusic);
    private void RefreshSound() => ShowSwitch(ObjSoundOn, ObjSoundOff, Progress.settings.IsSound);
    private void RefreshNotifications() => ShowSwitch(ObjNotificationOn, ObjNotificationOff, Progress.settings.IsNotifications);

    /// <summary>
    /// Sets both lists on each call, so earlier states don't matter: with isOn false, everything in
    /// the first list is hidden and everything in the second shown. An empty list is simply
    /// skipped.
    /// </summary>
    private static void ShowSwitch(List<SceneObject> on, List<SceneObject> off, bool isOn)
    {
        foreach (var obj in on) obj.SetActive(isOn);
        foreach (var obj in off) obj.SetActive(!isOn);
    }
}
