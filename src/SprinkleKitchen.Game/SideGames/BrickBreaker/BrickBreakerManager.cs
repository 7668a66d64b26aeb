using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// The brick-breaker's scene controller: at start every brick gets a fish picked at random, one of the three
/// brick layouts is chosen at random and shown, and the count of standing bricks is set to that layout's size.
/// </summary>
public sealed class BrickBreakerManager : Component
{
    /// <summary>How many bricks each layout holds, in layout order.</summary>
    public static readonly IReadOnlyList<int> BricksPerLayout = [7, 13, 10];

    /// <summary>The fish images of all bricks (each brick's own image).</summary>
    public Image[] Fish { get; set; } = [];
    /// <summary>The fish pictures to choose from.</summary>
    public Sprite[] FishSprite { get; set; } = [];
    /// <summary>The three brick layouts, hidden until one is chosen.</summary>
    public GameObject[] FishGroup { get; set; } = [];

    protected override void Start()
    {
        var random = Host.Random;
        foreach (var fish in Fish) fish.sprite = FishSprite[random.Next(FishSprite.Length)];

        var layout = random.Next(BricksPerLayout.Count);
        FishGroup[layout].SetActive(true);
        GameManager.Instance(Host).BrickBreaker = BricksPerLayout[layout];

        AdsHandler.instance(Host)?.hideBigBannerAd();
    }
}
