namespace SprinkleKitchen.Engine;

/// <summary>
/// A scene as the designer laid it out: <see cref="Build"/> creates the object tree, attaches the
/// components and fills their references. Awake and OnEnable of everything built run only after
/// Build returns, so every reference is in place first.
/// </summary>
public abstract class SceneLayout
{
    /// <summary>The scene's name in the build list.</summary>
    public abstract string Name { get; }

    public abstract void Build(EngineHost host);
}
