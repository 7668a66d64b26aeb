using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Bench;

/// <summary>
/// A busy kitchen-sized scene: 300 objects on a canvas, 100 endless tweens, 50 colliders (25 moving
/// triggers sweeping over 25 static targets, so contacts start and end all the time), 20 looping
/// particle effects, and a few components with an Update of their own.
/// </summary>
public static class BenchScene
{
    public const string Name = "Bench";
    public const int Objects = 300;
    public const int Tweens = 100;
    public const int Colliders = 50;
    public const int Effects = 20;

    public static EngineHost CreateHost()
    {
        var host = new EngineHost(new SceneLayout[] { new DelegateSceneLayout(Name, Build) });
        host.LoadNow(Name);
        return host;
    }

    private static void Build(EngineHost h)
    {
        var canvas = h.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var picture = new Sprite("Bench/item", new Vector2(120, 120));
        var made = 0;
        var tweens = 0;

        GameObject Item(string name, Vector2 at)
        {
            var go = h.CreateObject(name, canvas.transform);
            go.transform.anchoredPosition = at;
            go.transform.sizeDelta = new Vector2(120, 120);
            go.AddComponent<Image>().sprite = picture;
            made++;
            return go;
        }

        // Colliders: moving triggers (tweened back and forth across a row of static targets).
        for (var i = 0; i < Colliders / 2; i++)
        {
            var y = -450 + i * 36;
            var target = Item($"target{i}", new Vector2(0, y));
            target.AddComponent<BoxCollider2D>().size = new Vector2(120, 30);
            var tool = Item($"tool{i}", new Vector2(-800, y));
            tool.AddComponent<BoxCollider2D>(c => { c.size = new Vector2(120, 30); c.isTrigger = true; });
            tool.AddComponent<ContactCounter>();
            tool.transform.MoveLocalX(800, 1f + i * 0.05f).Ease(Ease.InOutSine).Loops(-1, LoopType.Yoyo);
            tweens++;
        }

        // Particle effects.
        for (var i = 0; i < Effects; i++)
        {
            var go = Item($"effect{i}", new Vector2(-900 + i * 90, 480));
            var fx = go.AddComponent<ParticleEffect>();
            BenchEffects.Configure(fx);
        }

        // The rest: idle props, a share of them tweened, some with their own Update.
        var rest = Objects - made;
        for (var i = 0; i < rest; i++)
        {
            var go = Item($"prop{i}", new Vector2(-900 + i % 30 * 60, -300 + i / 30 * 60));
            if (tweens < Tweens)
            {
                switch (tweens % 4)
                {
                    case 0: go.transform.ScaleTo(1.1f, 0.6f).Loops(-1, LoopType.Yoyo); break;
                    case 1: go.transform.RotateTo(15, 0.8f).Ease(Ease.InOutSine).Loops(-1, LoopType.Yoyo); break;
                    case 2: go.GetComponent<Image>()!.FadeTo(0.4f, 1.2f).Loops(-1, LoopType.Yoyo); break;
                    default: go.transform.MoveLocalY(40, 0.9f).Relative().Loops(-1, LoopType.Restart); break;
                }
                tweens++;
            }
            if (i % 6 == 0) go.AddComponent<Wobble>();
        }
    }

    /// <summary>Counts trigger contacts, as a kitchen tool does before its pour.</summary>
    private sealed class ContactCounter : Component
    {
        protected override void OnTriggerEnter2D(Collider2D other) => Host.ProcessWide.Get<BenchCounters>().ContactStarts++;
        protected override void OnTriggerExit2D(Collider2D other) => Host.ProcessWide.Get<BenchCounters>().ContactEnds++;
    }

    /// <summary>A per-frame behaviour that reads the clock and writes its transform.</summary>
    private sealed class Wobble : Component
    {
        protected override void Update() =>
            transform.localEulerZ = MathF.Sin((float)Time.time * 3f + transform.localPosition.X) * 5f;
    }
}
