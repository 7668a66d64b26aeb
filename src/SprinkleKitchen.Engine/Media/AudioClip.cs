namespace SprinkleKitchen.Engine;

/// <summary>A sound known by its name, with its length in seconds. Immutable: the game makes clips from its
/// sound recipes, and the host maps a clip's name to the real samples when it plays it.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, double length, AudioCategory category = AudioCategory.Effects)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!double.IsFinite(length) || length < 0)
            throw new ArgumentOutOfRangeException(nameof(length), length, $"The clip '{name}' needs a finite length of 0 seconds or more.");
        this.name = name;
        this.length = length;
        this.category = category;
    }

    public string name { get; }
    /// <summary>Length in seconds.</summary>
    public double length { get; }
    /// <summary>Which of the audio system's switches silences the clip.</summary>
    public AudioCategory category { get; }

    public override string ToString() => $"AudioClip '{name}' ({length:0.###} s)";
}
