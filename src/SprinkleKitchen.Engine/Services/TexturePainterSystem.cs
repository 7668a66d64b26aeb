/*
 * Finds or creates the painter for a target by a linear search of one list, which the frame update
 * clears of destroyed targets before painting the rest.
 */
namespace SprinkleKitchen.Engine;

/// <summary>The host's texture painters, one per object, run once a frame after the late updates.</summary>
public sealed class TexturePainterSystem : ITexturePainterService
{
    private readonly EngineHost _host;
    private readonly List<TexturePainter> _painters = new();

    internal TexturePainterSystem(EngineHost host) => _host = host;

    public IReadOnlyList<TexturePainter> Painters => _painters;

    public ITexturePainter GetPainter(GameObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        foreach (var painter in _painters)
            if (painter.Target == target) return painter;
        var created = new TexturePainter(_host, target);
        _painters.Add(created);
        return created;
    }

    internal void Update()
    {
        // Backwards, so RemoveAt shifts only entries already checked: removing index 1 of 3 moves
        // index 2 down, and the walk goes on to 0.
        for (var i = _painters.Count - 1; i >= 0; i--)
        {
            if (_painters[i].Target.IsDestroyed) _painters.RemoveAt(i);
        }
        // A Paint that adds a painter through GetPainter would make this enumeration throw.
        foreach (var painter in _painters) painter.Paint();
    }
}
