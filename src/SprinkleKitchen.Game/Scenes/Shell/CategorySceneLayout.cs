using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>"SelectionScene-2", the category screen: four big dish buttons that slide in from the right over
/// the kitchen table, a gentle bob while they arrive, and the back button.</summary>
public sealed class CategorySceneLayout : SceneLayout
{
    public const string CakeLine = SceneCatalog.SelectionScene;
    public const string DonutLine = SceneCatalog.DonutShopping;
    public const string PizzaLine = SceneCatalog.PizzaShopping;
    public const string IceCreamLine = SceneCatalog.IceCreamShopping;

    public override string Name => SceneCatalog.SelectionScene2;

    public override void Build(EngineHost host)
    {
        var canvas = Ui.Canvas(host).transform;
        Ui.Background(host, canvas, "Shell/category_bg");
        // The cleaning game's plate is drawn ahead, so its button opens it without a stall.
        PaintPictures.Prefetch(host, CleaningGameLayout.DirtyPicture);
        PaintPictures.Prefetch(host, CleaningGameLayout.CleanPicture);
        var controller = host.CreateObject("CategoryController", canvas).AddComponent<SelectionScene2>();

        // The table's fruit bowl and vase, between the dishes' names where the buttons do not hide them.
        Ui.Picture(host, canvas, "FruitBowl", "Shell/fruit_bowl", new Vector2(-475, -300));
        Ui.Picture(host, canvas, "FlowerVase", "Shell/flower_vase", new Vector2(412, -288));
        var ribbon = Ui.Picture(host, canvas, "TitleRibbon", "Shell/title_ribbon", new Vector2(0, 400));
        // Sized to stay on the ribbon's face, clear of its folded ends.
        Ui.Caption(host, ribbon.transform, "What shall we make?", 68, new Vector2(0, 12));

        // The content waits off to the right; it overshoots to the start stop, then settles on the end stop.
        var startPos = Ui.Empty(host, canvas, "ContentStartPos", new Vector2(-70, 0));
        var endPos = Ui.Empty(host, canvas, "ContentEndPos", Vector2.Zero);
        var content = Ui.Empty(host, canvas, "Content", new Vector2(1900, 0));

        Dish(host, content.transform, "CakeBtn", "Shell/dish_cake", "Cake", -690, CakeLine, controller.CakeFunc);
        Dish(host, content.transform, "DonutBtn", "Shell/dish_donut", "Donut", -230, DonutLine, controller.DonutFunc, StoredKeys.SelRewDonut);
        Dish(host, content.transform, "PizzaBtn", "Shell/dish_pizza", "Pizza", 230, PizzaLine, controller.PizzaFunc, StoredKeys.SelRewPizza);
        Dish(host, content.transform, "IcecreamBtn", "Shell/dish_icecream", "Ice Cream", 690, IceCreamLine, controller.IcecreamFunc, StoredKeys.SelRewCone);

        var bob = new AnimationClip(1.0, loop: true) { name = "ContentBob" }
            .Add(FloatTrack.LocalPositionY(content.transform, new Keyframe(0, 0), new Keyframe(0.5, 18), new Keyframe(1.0, 0)));
        var animation = content.AddComponent<Animation>(a => a.clip = bob);

        Ui.Button(host, canvas, "BackBtn", "Shell/btn_back", new Vector2(-830, 430), controller.BackFunc);

        // The free-play cleaning game: a round bubbly button in the bottom corner, clear of the dishes.
        var cleaning = Ui.Button(host, canvas, "CleaningBtn", "Cleaning/btn_cleaning", new Vector2(810, -420),
            () => SceneFlow.Load(host, SceneCatalog.CleaningGame), sound: "bubble");
        Ui.Pulse(cleaning.gameObject, scale: 1.06f, seconds: 0.9f);

        controller.contentAnimation = animation;
        controller.Content = content;
        controller.ContentStartPos = startPos;
        controller.ContentEndPos = endPos;
    }

    /// <summary>A dish button: it records the choice, then goes to its line (or wobbles while the line is not built).
    /// A dish with a <paramref name="rewardLock"/> key is covered by that rewarded lock until the key is 1.</summary>
    private static void Dish(EngineHost host, Transform content, string name, string artKey, string caption, float x,
        string firstScene, Action choose, string? rewardLock = null)
    {
        var button = Ui.Button(host, content, name, artKey, new Vector2(x, -20), choose, sound: "pop");
        Ui.Text(host, content, name + "Label", caption, new Vector2(x, -275), new Vector2(420, 90), 68, Color.white, outlined: true);
        // The rewarded lock covers the dish; the not-built badge sits on top of it (and lets presses through).
        if (rewardLock != null) RewardedLockLayout.Cover(host, button.transform, rewardLock);
        var badge = Ui.Picture(host, button.transform, "LockBadge", "Shell/lock_badge", new Vector2(150, 150));
        var line = button.gameObject.AddComponent<DishLineButton>(d =>
        {
            d.FirstScene = firstScene;
            d.LockBadge = badge.gameObject;
        });
        button.onClick.AddListener(line.Enter);
    }
}
