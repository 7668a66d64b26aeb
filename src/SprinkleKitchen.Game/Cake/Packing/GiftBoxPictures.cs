using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>Dresses the gift box's images (back, closed left and right front, lid, open left and right flap)
/// in the pictures of one of the three boxes.</summary>
public static class GiftBoxPictures
{
    /// <summary>Gives every gift image i entry i of box <paramref name="box"/>'s list (box 0, 1, 2 →
    /// <paramref name="box0"/>, <paramref name="box1"/>, <paramref name="box2"/>). Any other box changes nothing.</summary>
    public static void Dress(Image[] giftImages, int box, Sprite[] box0, Sprite[] box1, Sprite[] box2)
    {
        var pictures = box switch { 0 => box0, 1 => box1, 2 => box2, _ => null };
        if (pictures == null) return;
        for (var i = 0; i < giftImages.Length && i < pictures.Length; i++) giftImages[i].sprite = pictures[i];
    }
}
