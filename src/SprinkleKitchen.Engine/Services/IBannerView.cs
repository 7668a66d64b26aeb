namespace SprinkleKitchen.Engine;

/// <summary>A banner strip (or box) at a fixed place on the screen. A view shows itself when a load
/// finishes unless it was hidden since it was created or last shown; <see cref="Show"/> and
/// <see cref="Hide"/> change only its visibility.</summary>
public interface IBannerView : ILoadableAd
{
    AdSize Size { get; }
    AdPosition Position { get; }

    void Show();
    void Hide();
}
