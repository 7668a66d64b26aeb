namespace SprinkleKitchen.Engine;

public sealed class MediaSystem
{
    private readonly EngineHost _host;
    internal MediaSystem(EngineHost host) => _host = host;
    internal void Update(double dt) { }
}
