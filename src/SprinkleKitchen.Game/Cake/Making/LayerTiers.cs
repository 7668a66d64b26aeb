using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// The picture beside the layer message: the cake's tiers stacked, the one being made now in pink with an arrow
/// bobbing beside it, the others cream, and a chime for each layer counted up to this one (one, two, three), so
/// the message needs no reading.
/// </summary>
public sealed class LayerTiers : Component
{
    public const double CountSeconds = 0.28;

    /// <summary>The three tiers, bottom first.</summary>
    public Image[] Tiers { get; set; } = [];
    public Transform Arrow { get; set; } = null!;
    public AudioSource CountSound { get; set; } = null!;

    /// <summary>Shows a cake of <paramref name="layers"/> tiers with tier <paramref name="current"/> (0 at the
    /// bottom) marked.</summary>
    public void Show(int layers, int current)
    {
        for (var i = 0; i < Tiers.Length; i++)
        {
            Tiers[i].gameObject.SetActive(i < layers);
            Tiers[i].sprite = ArtLibrary.Instance.Get($"Kitchen/layer_tier_{i}" + (i == current ? "_now" : ""));
        }
        if (current >= 0 && current < Tiers.Length)
        {
            var tier = Tiers[current].transform;
            Arrow.localPosition = new Vector3(tier.localPosition.X - tier.sizeDelta.X / 2 - 50, tier.localPosition.Y, 0);
        }
        for (var k = 0; k <= current; k++) Invoke(CountSound.Play, 0.1 + k * CountSeconds);
    }
}
