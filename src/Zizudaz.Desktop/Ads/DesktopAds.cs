using Zizudaz.Engine;
using Zizudaz.Services;

namespace Zizudaz.Desktop;

/// <summary>Installs the simulated advertising network: unit ids from the settings file, the network, the overlay.</summary>
internal static class DesktopAds
{
    public const string ShowAdOption = "--show-ad";

    /// <summary>
    /// Takes "--show-ad KIND" out of the command line (the other options are the program's); null when absent.
    /// On a bad value <paramref name="error"/> says why.
    /// </summary>
    public static string[] TakeArguments(string[] args, out string? showAd, out string? error)
    {
        showAd = null;
        error = null;
        var rest = new List<string>(args.Length);
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] != ShowAdOption)
            {
                rest.Add(args[i]);
                continue;
            }
            if (i + 1 >= args.Length || !DevAdTrigger.IsKnown(args[i + 1]))
            {
                error = ShowAdOption + " needs one of: " + string.Join(", ", DevAdTrigger.Kinds);
                return args;
            }
            showAd = args[++i];
        }
        return rest.ToArray();
    }

    /// <summary>Copies the eight unit ids into the game's advertising settings.</summary>
    public static void ApplyUnitIds(AdUnitIds units)
    {
        AdsSettings.AndroidBanner = units.AndroidBanner;
        AdsSettings.AndroidInterstitial = units.AndroidInterstitial;
        AdsSettings.AndroidRewarded = units.AndroidRewarded;
        AdsSettings.AndroidAppOpen = units.AndroidAppOpen;
        AdsSettings.IosBanner = units.IosBanner;
        AdsSettings.IosInterstitial = units.IosInterstitial;
        AdsSettings.IosRewarded = units.IosRewarded;
        AdsSettings.IosAppOpen = units.IosAppOpen;
        AdsSettings.UseIosUnits = false;
    }

    /// <summary>Makes the network, installs it as <see cref="Platform.Ads"/> and adds its overlay to the window.</summary>
    public static SimulatedAdNetwork Install(GameWindow window, GameConfig config, SimulatedAdSettings settings, string? showAd)
    {
        ApplyUnitIds(config.AdUnits);
        var clean = settings.Sanitized();
        var network = new SimulatedAdNetwork(clean, new AdOverlay(clean.CountdownSeconds));
        Platform.Ads = network;
        window.Overlays.Add(new AdWindowHook(network, showAd != null ? new DevAdTrigger(showAd) : null));
        return network;
    }
}
