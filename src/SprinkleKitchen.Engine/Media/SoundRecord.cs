namespace SprinkleKitchen.Engine;

/// <summary>One entry of the play log: an audio action, the frame and clock time it happened at, the clip,
/// the source object's name ("" for one-shots played without a source) and the volume sent to the output.</summary>
public readonly record struct SoundRecord(long Frame, double Time, SoundKind Kind, string ClipName, string SourceName, float Volume, long Sequence = 0)
{
    public override string ToString() => $"{Frame} {Kind} {ClipName} on '{SourceName}'";
}
