using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// A scripted player for "CakeShopping" that finishes the scene by taps alone, as a child would: it waits for
/// the list card to come up, looks at the picture of the first row not yet ticked, finds the product with that
/// picture on the shelf and taps it (once nothing flies over it), and when the list is done taps the next
/// button as soon as it has popped up. It reads only what is on screen, never the controller's list.
/// </summary>
public sealed class CakeShoppingWalkthrough(HeadlessDriver driver)
{
    private const double PatienceSeconds = 10;

    public HeadlessDriver Driver { get; } = driver;

    /// <summary>Shops the whole list; returns the products tapped, in order.</summary>
    public List<string> ShopTheList()
    {
        var list = Driver.Find("CheckListParent").transform;
        Driver.AdvanceUntil(() => Math.Abs(list.localPosition.Y - ShoppingManager.ListRestY) < 0.01f && RowsShowProducts(),
            PatienceSeconds, "the shopping list to come up");

        var tapped = new List<string>();
        foreach (var (image, tick) in Rows())
        {
            if (tick.enabled) continue;
            var product = ShelfProductShowing(image.sprite!);
            TapWhenClear(product);
            tapped.Add(product.name);
            if (!tick.enabled) throw new InvalidOperationException($"Tapping '{product.name}' did not tick its row.");
        }
        return tapped;
    }

    /// <summary>Waits for the next button after the celebration and taps it.</summary>
    public void TapNext()
    {
        GameObject? next = null;
        Driver.AdvanceUntil(() => (next = Driver.Host.Find("NextBtn")) != null && next.transform.localScale.X >= 0.99f,
            PatienceSeconds, "the next button to pop up");
        TapWhenClear(next!);
    }

    /// <summary>Shops the list and moves on.</summary>
    public void Play()
    {
        ShopTheList();
        TapNext();
    }

    // A loop, not LINQ's All: that over tuples is framework code the JIT compiles during play.
    private bool RowsShowProducts()
    {
        foreach (var (image, _) in Rows())
            if (image.sprite == null) return false;
        return true;
    }

    private IEnumerable<(Image image, Image tick)> Rows()
    {
        for (var c = 0; c < ShoppingManager.ListLength; c++)
        {
            var row = Driver.Find("ListRow" + c);
            yield return (row.GetComponent<Image>()!, row.transform.GetChild(0).gameObject.GetComponent<Image>()!);
        }
    }

    private GameObject ShelfProductShowing(Sprite picture)
    {
        foreach (var child in Driver.Find("Shelf").transform.Children)
            if (child.gameObject.activeInHierarchy && child.gameObject.GetComponent<Image>()?.sprite == picture) return child.gameObject;
        throw new InvalidOperationException($"No product on the shelf shows the picture '{picture.key}'.");
    }

    // A product flying to the trolley may pass in front of the one the child wants: wait until it is clear.
    private void TapWhenClear(GameObject target)
    {
        var point = Driver.ScreenPointOf(target);
        Driver.AdvanceUntil(() => Driver.Host.Input.Raycast(point) == target, PatienceSeconds, $"'{target.name}' to be in the clear");
        Driver.Tap(point);
    }
}
