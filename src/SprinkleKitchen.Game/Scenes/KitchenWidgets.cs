using System.Numerics;
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game;

/// <summary>Pieces many kitchen scenes lay out the same way: the hint hand, confetti, sound players and the praise word.</summary>
public static class KitchenWidgets
{
    /// <summary>A pointing hand that bobs over what to use; it never catches a press. Hidden unless <paramref name="shown"/>.</summary>
    public static Image Hint(EngineHost host, Transform parent, string name, Vector2 at, bool shown = false)
    {
        var hint = Ui.Picture(host, parent, name, "Kitchen/hint_hand", at);
        hint.raycastTarget = false;
        hint.gameObject.AddComponent<DesignerTween>(d =>
        {
            d.Kind = DesignerTweenKind.MoveLocalY;
            d.EndFloat = -40;
            d.IsRelative = true;
            d.Duration = 0.6f;
            d.Ease = Ease.InOutSine;
            d.Loops = -1;
            d.LoopType = LoopType.Yoyo;
        });
        hint.gameObject.SetActive(shown);
        return hint;
    }

    /// <summary>A burst of confetti flying up and falling, played by praise.</summary>
    public static ParticleEffect Confetti(EngineHost host, Transform parent, Vector2? at = null) =>
        Ui.Empty(host, parent, "ConfettiParticle", at ?? new Vector2(0, 250)).AddComponent<ParticleEffect>(p =>
        {
            p.sprite = ArtLibrary.Instance.Get("Fx/confetti");
            p.playOnAwake = false;
            p.looping = false;
            p.duration = 0;
            p.burstCount = 60;
            p.rate = 0;
            p.lifetime = new FloatRange(1.2f, 1.8f);
            p.startSpeed = new FloatRange(400, 900);
            p.direction = 90;
            p.spread = 120;
            p.gravity = new Vector2(0, -900);
            p.startSize = new FloatRange(26, 40);
            p.endSize = new FloatRange(20, 30);
            p.rotationSpeed = new FloatRange(-360, 360);
            p.palette = [Color.FromHex("#ff5c8a"), Color.FromHex("#ffd23f"), Color.FromHex("#4cc9f0"), Color.FromHex("#7bd88f"), Color.FromHex("#b388eb")];
        });

    public static AudioSource Sound(EngineHost host, Transform parent, string name, string clip) =>
        host.CreateObject(name, parent).AddComponent<AudioSource>(s =>
        {
            s.clip = SoundBank.Clip(clip);
            s.playOnAwake = false;
        });

    /// <summary>The three praise voices, in the order of the praise word's words.</summary>
    public static AudioSource[] PraiseVoices(EngineHost host, Transform parent) =>
        [Sound(host, parent, "Great", "great"), Sound(host, parent, "Yummy", "yummy"), Sound(host, parent, "Wow", "wow")];

    /// <summary>The bouncing praise word, high in the middle of the screen.</summary>
    public static PraiseWord PraiseWord(EngineHost host, Transform parent)
    {
        var label = Ui.Text(host, parent, "PraiseWord", "", new Vector2(0, 300), new Vector2(800, 140), 110,
            Color.FromHex("#ffd23f"), outlined: true);
        label.alpha = 0;
        return label.gameObject.AddComponent<PraiseWord>(w => w.Word = label);
    }

    /// <summary>Makes <paramref name="tool"/> a tool the child picks up and rubs over <paramref name="target"/>: its
    /// pick-up tells its own <see cref="SpongeController"/>, which paints from <paramref name="tip"/> while held, and
    /// <paramref name="rubSound"/> plays while the tip moves over the target.</summary>
    public static SpongeController PaintingTool(GameObject tool, GameObject target, Transform tip, GameObject hint,
        ParticleEffect trail, AudioSource rubSound, PaintTexture? pattern = null)
    {
        var sponge = tool.AddComponent<SpongeController>(s =>
        {
            s.targetObject = target;
            if (pattern != null) s.targetDrawTexture = pattern;
            s.ToolTip = tip.gameObject;
            s.Indicator = hint;
            s.trailParticle = trail;
        });
        tool.AddComponent<ToolController>(t =>
        {
            t.sendMessageToChildren = true;
            t.nottifyObjectsOnInteraction = [tool];
            t.methodToTriggerOnSelected = nameof(SpongeController.OnSelected);
            t.methodToTriggerOnDeselected = nameof(SpongeController.OnDeselected);
        });
        tool.AddComponent<SpongeScrubSound>(s =>
        {
            s.Sponge = sponge;
            s.ScrubSound = rubSound;
        });
        return sponge;
    }
}
