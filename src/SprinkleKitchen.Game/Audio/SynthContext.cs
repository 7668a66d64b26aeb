namespace SprinkleKitchen.Game;

/// <summary>State of one rendering: hands every noise voice its own random stream, in the order the recipe
/// tree is walked, so two noise layers of one sound never repeat each other and a sound renders the same
/// every time.</summary>
internal sealed class SynthContext
{
    private int _noiseStreams;

    public int NextNoiseStream() => _noiseStreams++;
}
