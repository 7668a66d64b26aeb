namespace SprinkleKitchen.Engine;

/// <summary>What every ad object of the ads SDK offers.</summary>
public interface IAd
{
    string AdUnitId { get; }

    /// <summary>Releases what the ad shows. The object stays usable: a later load fills it again.</summary>
    void Destroy();
}
