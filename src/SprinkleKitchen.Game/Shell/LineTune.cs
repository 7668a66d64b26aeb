using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>
/// The soft background tune of the dish line being played: a persistent player that, whenever a scene becomes
/// active, goes on with the tune if the scene belongs to the same line, starts the line's own tune if it belongs
/// to another, and falls silent on the menus and side games. It plays quietly, under the sound effects; the
/// parents' music switch silences it (<see cref="AudioSwitches"/>). The first one is the run's; a later copy
/// removes its object.
/// </summary>
public sealed class LineTune : Component
{
    public const float Volume = 0.25f;

    private static readonly string[] CakeLine =
    [
        SceneCatalog.SelectionScene, SceneCatalog.CakeShopping, SceneCatalog.MakingScene, SceneCatalog.BakingScene,
        SceneCatalog.CakeDecorationScene, SceneCatalog.CakeDecorationScene2, SceneCatalog.CakeDecorationScene3,
        SceneCatalog.PackingScene1, SceneCatalog.PackingScene2,
    ];
    private static readonly string[] DonutLine =
    [
        SceneCatalog.DonutShopping, SceneCatalog.DonutMakingScene, SceneCatalog.DonutShapeMaking, SceneCatalog.DonutFry,
        SceneCatalog.DonutDecoration,
    ];
    private static readonly string[] PizzaLine =
    [
        SceneCatalog.PizzaShopping, SceneCatalog.PizzaShopping2, SceneCatalog.PizzaBreadMaking, SceneCatalog.PizzaShapeMaking,
        SceneCatalog.PizzaToppings, SceneCatalog.PizzaToppings2, SceneCatalog.PizzaBakingScene, SceneCatalog.PizzaTapToEat,
    ];
    private static readonly string[] IceCreamLine =
    [
        SceneCatalog.IceCreamShopping, SceneCatalog.IceCreamMaking, SceneCatalog.IceCreamDecoration, SceneCatalog.IceCreamDecoration2,
        SceneCatalog.IceCreamTapToEat,
    ];

    private AudioSource _source = null!;

    public static LineTune? instance(EngineHost host) => host.ProcessWide.TryGet<LineTune>();

    /// <summary>The tune of the line <paramref name="sceneName"/> belongs to; null for the menus and side games.</summary>
    public static string? TuneFor(string sceneName) =>
        CakeLine.Contains(sceneName) ? TuneSet.Cake :
        DonutLine.Contains(sceneName) ? TuneSet.Donut :
        PizzaLine.Contains(sceneName) ? TuneSet.Pizza :
        IceCreamLine.Contains(sceneName) ? TuneSet.IceCream : null;

    /// <summary>The tune playing now; null when silent.</summary>
    public string? Playing => _source.isPlaying ? _source.clip?.name : null;

    protected override void Awake()
    {
        if (!RunSingleton.Claim(this)) return;
        _source = gameObject.AddComponent<AudioSource>(s =>
        {
            s.playOnAwake = false;
            s.loop = true;
            s.volume = Volume;
        });
        Host.Scenes.SceneActivated += OnSceneActivated;
    }

    private void OnSceneActivated(Scene scene)
    {
        var tune = TuneFor(scene.name);
        if (tune == null)
        {
            _source.Stop();
            return;
        }
        if (Playing == tune) return;
        _source.clip = SoundBank.Clip(tune);
        _source.Play();
    }

    protected override void OnDestroy()
    {
        if (instance(Host) != this) return;
        Host.Scenes.SceneActivated -= OnSceneActivated;
        RunSingleton.Release(this);
    }
}
