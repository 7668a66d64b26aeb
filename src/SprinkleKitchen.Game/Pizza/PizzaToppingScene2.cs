using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>The toppings scene's controller: it shows the chosen shape's pizza, the ordinary banner and hides
/// the large one as the scene starts; its button ends the step with the loading panel to the oven, with any
/// number of toppings placed.</summary>
public sealed class PizzaToppingScene2 : KitchenScene
{
    /// <summary>The four pizzas, by shape; all hidden until the scene starts.</summary>
    public GameObject[] Shapes { get; set; } = [];

    public override string? LoadingTarget => SceneCatalog.PizzaBakingScene;

    protected override void Start()
    {
        PizzaStage.ShowChosen(Host, Shapes);
        StartBanners(BannerStart.ShowBannerHideLarge);
    }
}
