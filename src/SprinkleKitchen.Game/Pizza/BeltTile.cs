using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// The step both belt tiles take every frame: a move to the right along the tile's own x axis by speed × frame
/// time in world units, then, once the tile's local x has reached its threshold, a jump back by three tile
/// widths (y kept, z 0), so that three tiles side by side make a belt without end. The jump is tested once a
/// frame, so a tile may pass its threshold by up to one frame's movement before it jumps.
/// </summary>
public static class BeltTile
{
    /// <summary>Moves the tile; returns whether it jumped back this frame.</summary>
    public static bool Step(Transform tile, float worldUnitsPerSecond, float deltaTime, float jumpBackAtX, float jumpBackToX)
    {
        var angle = tile.eulerZ * MathF.PI / 180f;
        var along = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (worldUnitsPerSecond * deltaTime);
        var world = tile.position;
        tile.position = new Vector3(world.X + along.X, world.Y + along.Y, world.Z);
        var local = tile.localPosition;
        if (local.X < jumpBackAtX) return false;
        tile.localPosition = new Vector3(jumpBackToX, local.Y, 0);
        return true;
    }
}
