using System.Numerics;

namespace SprinkleKitchen.Engine;

public sealed class PhysicsWorld
{
    private readonly EngineHost _host;
    internal PhysicsWorld(EngineHost host) => _host = host;
    internal void Step(double dt) { }
    public void OverlapPointAll(Vector2 worldPoint, List<Collider2D> results) { }
}
