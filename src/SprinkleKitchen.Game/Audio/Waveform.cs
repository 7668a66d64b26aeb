namespace SprinkleKitchen.Game;

/// <summary>The shape of a <see cref="Tone"/>'s oscillator. Square and saw are band-limited, so their edges
/// stay round rather than fizzing at high pitches.</summary>
public enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
}
