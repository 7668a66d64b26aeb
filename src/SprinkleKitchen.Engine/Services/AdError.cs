namespace SprinkleKitchen.Engine;

/// <summary>Why an ad failed to load or to present.</summary>
public sealed record AdError(string Message)
{
    public override string ToString() => Message;
}
