namespace Zizudaz.UI;

/// <summary>Application identifiers per store; kept with the build settings, read by nothing in play.</summary>
public static class BuildDiffernPlatform
{
    public static string bundleIdPlayStore = "com.zizudaz.merge";
    public static string bundleIdAmazonStore = "com.zizudaz.merge.amazon";
    public static string bundleIdUDPGalaxyStore = "com.zizudaz.merge.galaxy";
    public static string bundleIdUDPStore = "com.zizudaz.merge.udp";
}
