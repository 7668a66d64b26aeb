using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// The baking scene's controller. When the scene starts it dresses the tin, its batter and its baked cake in
/// the pictures of the chosen cake's shape (types 0 to 2 round, 3 to 5 square, 6 to 9 heart, 10 to 12 a
/// fourth shape where the lists hold one), then hides the large banner and shows the ordinary one.
/// </summary>
public sealed class BakingScene : KitchenScene
{
    /// <summary>The tin's picture.</summary>
    public Image BowlImg { get; set; } = null!;
    /// <summary>The batter poured into the tin.</summary>
    public Image MixtureImg { get; set; } = null!;
    /// <summary>The baked cake that replaces the batter when the oven opens.</summary>
    public Image BakedCakeImg { get; set; } = null!;
    public Sprite[] BowlSprite { get; set; } = [];
    public Sprite[] MixtureSprite { get; set; } = [];
    public Sprite[] BakedSprite { get; set; } = [];

    /// <summary>The picture-list entry for a cake type, or null when the designed pictures stay.</summary>
    public static int? ShapeEntry(int cakeSelected) => cakeSelected switch
    {
        >= 0 and <= 2 => 0,
        >= 3 and <= 5 => 1,
        >= 6 and <= 9 => 2,
        >= 10 and <= 12 => 3,
        _ => null,
    };

    protected override void Start()
    {
        if (ShapeEntry(GameManager.Instance(Host).CakeSelected) is { } entry)
        {
            // A list without the entry (the fourth shape is not drawn) keeps that image's designed picture.
            Dress(BowlImg, BowlSprite, entry);
            Dress(MixtureImg, MixtureSprite, entry);
            Dress(BakedCakeImg, BakedSprite, entry);
        }
        StartBanners(BannerStart.HideLargeShowBanner);
    }

    private static void Dress(Image image, Sprite[] pictures, int entry)
    {
        if (entry < pictures.Length) image.sprite = pictures[entry];
    }

    public void BackFunc() => Host.Scenes.LoadScene(SceneCatalog.SelectionScene2);
}
