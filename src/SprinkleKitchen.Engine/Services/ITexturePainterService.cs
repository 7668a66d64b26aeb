namespace SprinkleKitchen.Engine;

/// <summary>Hands out the texture painters of objects.</summary>
public interface ITexturePainterService
{
    /// <summary>The painter of <paramref name="target"/>, created on the first request; the same painter
    /// on every later one.</summary>
    ITexturePainter GetPainter(GameObject target);
}
