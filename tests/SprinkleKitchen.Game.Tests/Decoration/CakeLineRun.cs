using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests;

/// <summary>A run of the real build for the scenes after the painting: it starts at the splash (which makes the
/// holder and the ad facade), chooses the cake type, and can put what the painting scene hands over under the
/// holder before a later scene is loaded.</summary>
internal sealed class CakeLineRun
{
    public CakeLineRun(int cakeType)
    {
        Run = GameRun.Start();
        Run.Game.SelectCakeType(cakeType);
    }

    public GameRun Run { get; }
    public EngineHost Host => Run.Host;
    public HeadlessDriver Driver => Run.Driver;
    public GameManager Game => Run.Game;
    public string Scene => Run.Scene;
    public Transform Holder => Driver.Find(ShellWidgets.DontDestroyObj).transform;

    /// <summary>The painted cake as the painting scene hands it over: a 600×640 rect with a small painted texture.</summary>
    public GameObject ArriveWithPaintedCake()
    {
        var cake = Host.CreateObject("PaintedCake", Holder);
        cake.transform.sizeDelta = new Vector2(600, 640);
        cake.AddComponent<RawImage>(r => r.texture = new PaintTexture(24, 26) { Name = "frosting" });
        return cake;
    }

    /// <summary>Loads the scene and runs its first frame (where the zero-length placing tweens land).</summary>
    public void Enter(string scene)
    {
        Driver.Load(scene);
        Driver.Step();
    }

    public T Controller<T>() where T : Component =>
        Host.AllObjects().Select(o => o.GetComponent<T>()).Single(c => c != null)!;

    public Image Image(string objectName) => Run.Component<Image>(objectName);

    /// <summary>The appreciation voices played so far.</summary>
    public int Praises => Driver.Sounds.Count(s => s.Kind == SoundKind.Play && s.ClipName is "great" or "yummy" or "wow");

    public int Interstitials => Run.AdCalls.Count(c => c == "showInterstitial_Admob");

    public void Advance(double seconds) => Driver.Advance(seconds);
}
