using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// A topping bowl, dropped on the pizza surface (tagged "1_object5-hd"). Whether it lands there is decided on
/// release; it always goes back to where the drag began. A good drop praises, hides the bowl for good, shows
/// the whole arrangement of that topping for the chosen shape and records the topping in the game state.
/// Toppings are optional and never counted; each member says which flag it sets and how it treats its hint.
/// </summary>
public abstract class ToppingDrag : IngredientTool
{
    protected ToppingDrag()
    {
        HintAsObject = true;
        ReactsToContact = false;
        StartupHintDelay = null;
        UseLimit = int.MaxValue;
    }

    public Image SpoonIndicator { get; set; } = null!;
    /// <summary>The arrangements of this topping, by pizza shape; hidden until placed.</summary>
    public GameObject[] PeproniShapes { get; set; } = [];
    /// <summary>The bowl's pictures: switched off once placed, so it is no longer seen and takes no drags.</summary>
    public Image[] OwnImages { get; set; } = [];

    /// <summary>The tool is over the pizza surface now.</summary>
    public bool inCollision { get; private set; }
    public bool IsPlaced { get; private set; }

    protected abstract bool HidesHintAtDragStart { get; }
    protected abstract bool ShowsHintAtDragEnd { get; }
    /// <summary>Records the topping in the game state.</summary>
    protected abstract void SetFlag(GameManager game);

    protected override Image HintImage => SpoonIndicator;
    protected override Image? NextHintImage => null;
    protected override Component? NextTool => null;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.gameObject.tag == RedSauceDrag.SurfaceTag) inCollision = true;
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (other.gameObject.tag == RedSauceDrag.SurfaceTag) inCollision = false;
    }

    protected override void BeginDrag()
    {
        if (IsPlaced) return;
        var hintShown = SpoonIndicator.gameObject.activeSelf;
        base.BeginDrag();
        // The base hides the hint as a drag starts; a member that keeps its hint puts it back as it was.
        if (!HidesHintAtDragStart) SetHintShown(hintShown);
    }

    protected override void EndDrag()
    {
        if (IsPlaced) return;
        if (ShowsHintAtDragEnd) SetHintShown(true);
        transform.anchoredPosition = DragStartPosition;
        MoveSound.Stop();
        if (!inCollision)
        {
            BackToolSound.Play();
            return;
        }
        Praise();
        SetHintShown(false);
        foreach (var image in OwnImages) image.enabled = false;
        IsPlaced = true;
        Host.Log.Debug("completed");
        var game = GameManager.Instance(Host);
        var shape = game.PizzaShapeSelected;
        if (shape >= 0 && shape < PeproniShapes.Length) PeproniShapes[shape].SetActive(true);
        SetFlag(game);
    }

    protected override IEnumerable<object?> ContactSteps()
    {
        yield break;
    }
}
