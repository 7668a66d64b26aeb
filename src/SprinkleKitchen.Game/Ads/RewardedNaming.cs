using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>Gives a row of rewarded locks their names (their keys) when its object is created, before any lock starts.</summary>
public sealed class RewardedNaming : Component
{
    public string StartName { get; set; } = "";
    public List<GameObject> objs { get; set; } = new();

    protected override void Awake() => LockNaming.Name(StartName, objs);
}
