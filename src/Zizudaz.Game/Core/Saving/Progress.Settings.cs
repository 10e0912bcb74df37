namespace Zizudaz.Core;

public sealed partial class Progress
{
    /// <summary>The player's options.</summary>
    public sealed class Settings
    {
        /// <summary>The first start was completed.</summary>
        public bool IsSetup;
        public bool IsMusic = true;
        public bool IsSound = true;
        public bool IsNotifications = true;
        public bool IsVibration = true;
        public bool IsNoAds;
        /// <summary>No advertisements at all, and every rewarded one counts as watched at once.</summary>
        public bool IsVip;

        // After the older fields, so the stored text keeps their order; an older save reads them as full level.
        /// <summary>The music slider, 0 to 1; the music switch still mutes whatever the level.</summary>
        public float MusicVolume = 1f;
        /// <summary>The effects slider, 0 to 1; the sound switch still mutes whatever the level.</summary>
        public float SoundVolume = 1f;
        /// <summary>Accessibility choices, all off by default (see <see cref="Accessibility"/>).</summary>
        public bool ReduceMotion;
        public bool HoldToAttack;
        public bool LargerText;

        /// <summary>Set by the localization each run; internal so that it is never saved.</summary>
        internal string? LanguageId;
    }
}
