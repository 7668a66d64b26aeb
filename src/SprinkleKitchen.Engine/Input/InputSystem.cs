namespace SprinkleKitchen.Engine;

public sealed class InputSystem
{
    private readonly EngineHost _host;
    internal InputSystem(EngineHost host) => _host = host;
    internal void ProcessEvents() { }
    internal void EndFrame() { }
}
