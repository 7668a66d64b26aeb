namespace SprinkleKitchen.Engine;

public sealed class AudioSystem
{
    private readonly EngineHost _host;
    internal AudioSystem(EngineHost host) => _host = host;
    internal void Advance(double dt) { }
}
