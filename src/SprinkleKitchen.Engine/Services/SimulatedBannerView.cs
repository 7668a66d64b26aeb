namespace SprinkleKitchen.Engine;

/// <summary>A banner strip (or the large box) at its place on the screen. It shows itself when a load fills,
/// unless it was hidden since it was created or last shown.</summary>
public sealed class SimulatedBannerView(SimulatedAdNetwork network, string adUnitId, AdSize size, AdPosition position)
    : SimulatedLoadableAd(network, adUnitId), IBannerView
{
    private volatile bool _hidden;

    public AdSize Size { get; } = size;
    public AdPosition Position { get; } = position;
    /// <summary>Whether the host draws it now.</summary>
    public bool IsVisible => IsLoaded && !_hidden && !IsDestroyed;

    public void Show() => _hidden = false;

    public void Hide() => _hidden = true;
}
