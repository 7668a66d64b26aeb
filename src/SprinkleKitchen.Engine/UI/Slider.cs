/*
 * Holds a clamped number and mirrors it into an image's fill; set range and image first, as those
 * setters neither re-clamp nor redraw.
 */
namespace SprinkleKitchen.Engine;

/// <summary>A value between <see cref="minValue"/> and <see cref="maxValue"/>, shown by a fill image
/// (horizontal fill unless the image says otherwise).</summary>
public sealed class Slider : Component
{
    private float _value;

    public float minValue { get; set; }
    public float maxValue { get; set; } = 1f;
    public Image? fillImage { get; set; }
    public event Action<float>? onValueChanged;

    public float value
    {
        get => _value;
        set
        {
            // Math.Clamp throws when minValue exceeds maxValue.
            var clamped = Math.Clamp(value, minValue, maxValue);
            // At 1 with maxValue 1, assigning 5 clamps to 1 and raises nothing.
            if (clamped == _value) return;
            _value = clamped;
            ApplyFill();
            onValueChanged?.Invoke(_value);
        }
    }

    /// <summary>
    /// In the range 2..6, value 3 gives 0.25; an empty range gives 0, avoiding a division by zero.
    /// </summary>
    public float normalizedValue => maxValue > minValue ? (_value - minValue) / (maxValue - minValue) : 0f;

    protected override void Awake()
    {
        if (fillImage is { fillMethod: FillMethod.None }) fillImage.fillMethod = FillMethod.Horizontal;
        ApplyFill();
    }

    private void ApplyFill()
    {
        if (fillImage != null) fillImage.fillAmount = normalizedValue;
    }
}
