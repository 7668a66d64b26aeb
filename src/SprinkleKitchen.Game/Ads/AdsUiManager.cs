using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>Gives a row of rewarded locks their names (their keys) when its object is created, as
/// <see cref="RewardedNaming"/> does with its own fields.</summary>
public sealed class AdsUiManager : Component
{
    public string FirstNameOfRew { get; set; } = "";
    public List<GameObject> RewardedObjects { get; set; } = new();

    protected override void Awake() => LockNaming.Name(FirstNameOfRew, RewardedObjects);
}
