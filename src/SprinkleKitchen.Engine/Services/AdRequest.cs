namespace SprinkleKitchen.Engine;

/// <summary>An ad request; the game only ever builds empty ones, so it carries no targeting.</summary>
public sealed class AdRequest
{
    public override string ToString() => "AdRequest";
}
