using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>What a tool must touch to act: an object with this exact name, or with this exact tag.</summary>
public readonly record struct ToolTarget(string Value, bool ByTag)
{
    public static ToolTarget Named(string name) => new(name, false);
    public static ToolTarget Tagged(string tag) => new(tag, true);

    public bool Matches(GameObject other) => ByTag ? other.tag == Value : other.name == Value;
}
