using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>The end-of-scene pieces the donut line's shops and mixing bowl lay out the same way: the veil the
/// finish fades in, the balloons with a burst of stars and the win ribbon, and the shared tool equipment.</summary>
public static class DonutLineWidgets
{
    /// <summary>The veil the finish fades in; it lets everything through until the finish makes it catch input.</summary>
    public static Image FadePanel(EngineHost host, Transform parent)
    {
        var panel = Ui.Blocker(host, parent, FinishCelebration.FadePanelName, Ui.Cream with { a = 0 });
        panel.raycastTarget = false;
        panel.gameObject.AddComponent<DesignerTween>(t =>
        {
            t.Kind = DesignerTweenKind.Fade;
            t.EndFloat = 0.35f;
            t.Duration = 0.6f;
            t.AutoPlay = false;
        });
        return panel;
    }

    /// <summary>Hidden until the finish: balloons rising from below, a burst of stars and the win ribbon.</summary>
    public static GameObject Balloons(EngineHost host, Transform parent)
    {
        var group = Ui.Empty(host, parent, "BaloonsParticle", Vector2.Zero);
        group.transform.sizeDelta = new Vector2(ScreenInfo.CanvasWidth, ScreenInfo.CanvasHeight);
        string[] colours = ["red", "blue", "yellow", "blue", "red", "yellow"];
        for (var i = 0; i < colours.Length; i++)
        {
            var balloon = Ui.Picture(host, group.transform, "Balloon" + i, $"Kitchen/balloon_{colours[i]}",
                new Vector2(-760 + 300 * i, -780 - 70 * (i % 3)));
            var index = i;
            balloon.gameObject.AddComponent<DesignerTween>(t =>
            {
                t.Kind = DesignerTweenKind.MoveLocalY;
                t.EndFloat = 820;
                t.Duration = 4.4f + 0.35f * (index % 3);
                t.Delay = 0.12f * index;
                t.Ease = Ease.InQuad;
            });
        }
        Ui.Empty(host, group.transform, "Stars", new Vector2(0, 120)).AddComponent<ParticleEffect>(p =>
        {
            p.sprite = ArtLibrary.Instance.Get("Fx/star");
            p.looping = false;
            p.duration = 0;
            p.rate = 0;
            p.burstCount = 36;
            p.lifetime = new FloatRange(0.8f, 1.3f);
            p.spread = 360;
            p.startSpeed = new FloatRange(300, 720);
            p.gravity = new Vector2(0, -600);
            p.startSize = new FloatRange(36, 60);
            p.endSize = new FloatRange(10, 18);
            p.rotationSpeed = new FloatRange(-240, 240);
        });
        var ribbon = Ui.Picture(host, group.transform, "WinBanner", "Kitchen/win_banner", new Vector2(0, 120));
        Ui.Text(host, ribbon.transform, "WinWord", "Well done!", new Vector2(0, 10), new Vector2(700, 120), 96, Color.white, outlined: true);
        ribbon.transform.localScale = new Vector3(0, 0, 1);
        ribbon.gameObject.AddComponent<DesignerTween>(t =>
        {
            t.Kind = DesignerTweenKind.UniformScale;
            t.EndFloat = 1;
            t.Duration = 0.5f;
            t.Ease = Ease.OutBack;
        });
        group.SetActive(false);
        return group;
    }

    /// <summary>What every tool of a scene shares: the canvas, the drag, contact and return sounds, the praise
    /// voices, the confetti and the praise word.</summary>
    public sealed record Equipment(Canvas Canvas, AudioSource Back, AudioSource Hit, AudioSource Move,
        AudioSource[] Praise, ParticleEffect Confetti, PraiseWord Word)
    {
        public static Equipment Make(EngineHost host, Canvas canvas, Transform sounds, Transform hud) => new(canvas,
            KitchenWidgets.Sound(host, sounds, "BackToolSound", "back"),
            KitchenWidgets.Sound(host, sounds, "HitSound", "drop"),
            KitchenWidgets.Sound(host, sounds, "MoveSound", "whoosh"),
            KitchenWidgets.PraiseVoices(host, sounds),
            KitchenWidgets.Confetti(host, hud),
            KitchenWidgets.PraiseWord(host, hud));

        public void Equip(IngredientTool t)
        {
            t.SceneCanvas = Canvas;
            t.BackToolSound = Back;
            t.HitSound = Hit;
            t.MoveSound = Move;
            t.AppreciationSound = Praise;
            t.ConfettiParticle = Confetti;
            t.PraiseWord = Word;
        }
    }
}
