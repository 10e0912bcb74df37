using Zizudaz.Combat;
using Zizudaz.Core;
using Zizudaz.Engine;
using Zizudaz.Progression;
using Zizudaz.Services;

namespace Zizudaz.UI;

/// <summary>
/// The settings: the music, sound and notification switches with the music and effects levels, the store and
/// community pages, the promo-code and language panels, the statistics, export and import of the save, and the
/// game's version. A switch or a level takes effect at once and is saved with the settings.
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
    public Button? ButtonExportSave;
    public Button? ButtonImportSave;

    /// <summary>The music and effects levels, 0 to 1; the switches still mute on top of them.</summary>
    public Slider? SliderMusic;
    public Slider? SliderSound;

    /// <summary>Shows the game's version.</summary>
    public Text? TextVersion;

    /// <summary>Export and import of the save, opened from here.</summary>
    public UIPanelSaveFile? PanelSaveFile;

    /// <summary>The on and off pictures of each switch.</summary>
    public List<SceneObject> ObjMusicOn = new();
    public List<SceneObject> ObjMusicOff = new();
    public List<SceneObject> ObjSoundOn = new();
    public List<SceneObject> ObjSoundOff = new();
    public List<SceneObject> ObjNotificationOn = new();
    public List<SceneObject> ObjNotificationOff = new();

    // A panel the player browses stays until closed.
    protected override bool ClosesByCountdown => false;

    public void OnMusicLevelChanged(float level)
    {
        Progress.settings.MusicVolume = level;
        SoundController.instance.SetupLevels();
    }

    public void OnSoundLevelChanged(float level)
    {
        Progress.settings.SoundVolume = level;
        SoundController.instance.SetupLevels();
    }

    public void OnButtonExportSaveClick() => PanelSaveFile?.ShowExport();

    public void OnButtonImportSaveClick() => PanelSaveFile?.ShowImport();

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
        Connect(ButtonExportSave, OnButtonExportSaveClick);
        Connect(ButtonImportSave, OnButtonImportSaveClick);
        if (SliderMusic is { } music) Connect<Action<float>>(h => music.OnValueChanged += h, h => music.OnValueChanged -= h, OnMusicLevelChanged);
        if (SliderSound is { } sound) Connect<Action<float>>(h => sound.OnValueChanged += h, h => sound.OnValueChanged -= h, OnSoundLevelChanged);
        ButtonPromoCode?.Owner.SetActive(true);
        if (TextVersion != null) TextVersion.Value = "v" + GameVersion.Text;
        SliderMusic?.SetValueWithoutNotify(Progress.settings.MusicVolume);
        SliderSound?.SetValueWithoutNotify(Progress.settings.SoundVolume);
        RefreshMusic();
        RefreshSound();
        RefreshNotifications();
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
