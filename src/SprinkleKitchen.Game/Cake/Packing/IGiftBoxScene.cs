using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>A packing controller that dresses the gift box: its images, the pictures of the three boxes and
/// the object that receives the cake.</summary>
public interface IGiftBoxScene
{
    Image[] GiftImages { get; set; }
    Sprite[] GiftSprites1 { get; set; }
    Sprite[] GiftSprites2 { get; set; }
    Sprite[] GiftSprites3 { get; set; }
    GameObject parent { get; set; }
}
