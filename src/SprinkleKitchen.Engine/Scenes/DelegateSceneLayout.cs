namespace SprinkleKitchen.Engine;

/// <summary>A layout given as a name and a build method; handy for tools and tests.</summary>
public sealed class DelegateSceneLayout(string name, Action<EngineHost> build) : SceneLayout
{
    public override string Name { get; } = name;
    public override void Build(EngineHost host) => build(host);
}
