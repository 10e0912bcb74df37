namespace Zizudaz.Desktop;

/// <summary>A full-screen advertisement the overlay is showing; it hears how the showing went.</summary>
internal interface IFullScreenAd
{
    AdFormat Format { get; }

    /// <summary>The countdown of a rewarded advertisement is over.</summary>
    void CountdownFinished();

    /// <summary>The player closed the overlay.</summary>
    void Closed();
}
