namespace SprinkleKitchen.Engine;

/// <summary>A UI picture filling its object's rect, with an optional partial fill.</summary>
public class Image : Graphic
{
    public Sprite? sprite { get; set; }
    public FillMethod fillMethod { get; set; } = FillMethod.None;
    /// <summary>0..1; used when <see cref="fillMethod"/> is not None.</summary>
    public float fillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }
    /// <summary>Start from the opposite edge (right for horizontal, top for vertical, counter-clockwise for radial).</summary>
    public bool fillFromEnd { get; set; }
    /// <summary>Keeps the sprite's aspect inside the rect when drawing.</summary>
    public bool preserveAspect { get; set; }

    private float _fillAmount = 1f;

    /// <summary>Sizes the rect to the sprite's native size in canvas units.</summary>
    public void SetNativeSize()
    {
        if (sprite != null) transform.sizeDelta = sprite.size;
    }

    public override bool IsVisible => base.IsVisible && color.a > 0 && (fillMethod == FillMethod.None || _fillAmount > 0);
}
