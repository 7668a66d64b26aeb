namespace SprinkleKitchen.Engine;

public sealed class TweenService
{
    private readonly EngineHost _host;
    internal TweenService(EngineHost host) => _host = host;
    internal void Update(double dt) { }
}
