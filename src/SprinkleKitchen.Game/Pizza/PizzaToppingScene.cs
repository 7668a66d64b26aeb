using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>The sauce and cheese scene's controller: it shows the base of the shape chosen earlier and, as
/// the scene starts, the ordinary banner, then hides the large one.</summary>
public sealed class PizzaToppingScene : KitchenScene
{
    /// <summary>The four bases, by shape; all hidden until the scene starts.</summary>
    public GameObject[] Shapes { get; set; } = [];

    protected override void Start()
    {
        PizzaStage.ShowChosen(Host, Shapes);
        StartBanners(BannerStart.ShowBannerHideLarge);
    }
}
