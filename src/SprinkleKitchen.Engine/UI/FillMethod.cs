namespace SprinkleKitchen.Engine;

/// <summary>How an image shows a partial <see cref="Image.fillAmount"/>.</summary>
public enum FillMethod
{
    /// <summary>The whole image, whatever the fill amount.</summary>
    None,
    /// <summary>From the left edge (or the right, with the origin set) to the right.</summary>
    Horizontal,
    /// <summary>From the bottom edge (or the top) upwards.</summary>
    Vertical,
    /// <summary>A clockwise sweep around the centre starting at the top.</summary>
    Radial360,
}
