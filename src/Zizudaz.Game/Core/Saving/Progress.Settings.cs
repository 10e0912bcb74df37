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

        /// <summary>Accessibility choices, all off by default (see <see cref="Accessibility"/>).</summary>
        public bool ReduceMotion;
        public bool HoldToAttack;
        public bool LargerText;

        /// <summary>Set by the localization each run; internal so that it is never saved.</summary>
        internal string? LanguageId;
    }
}
