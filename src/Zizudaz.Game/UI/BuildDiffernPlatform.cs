namespace Zizudaz.UI;

/// <summary>Application identifiers per store; kept with the build settings, read by nothing in play.</summary>
public static class BuildDiffernPlatform
{
    public static readonly string bundleIdPlayStore = "com.zizudaz.merge";
    public static readonly string bundleIdAmazonStore = "com.zizudaz.merge.amazon";
    public static readonly string bundleIdUDPGalaxyStore = "com.zizudaz.merge.galaxy";
    public static readonly string bundleIdUDPStore = "com.zizudaz.merge.udp";
}
