using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>One tile of the pizza shop's belt (tagged "belt"): it runs to the right and, when it jumps back to
/// the start of the strip, everything riding on it (its children, the groceries put there) is destroyed.</summary>
public sealed class MoveBelt : Component
{
    public const float Speed = 5f;
    public const float JumpBackAtX = 2764f;
    public const float JumpBackToX = -1382f;

    protected override void Update()
    {
        if (!BeltTile.Step(transform, Speed, Time.deltaTime, JumpBackAtX, JumpBackToX)) return;
        // Destroys happen at the end of the frame, so the list of children does not change under the loop.
        foreach (var rider in transform.Children) Destroy(rider.gameObject);
    }
}
