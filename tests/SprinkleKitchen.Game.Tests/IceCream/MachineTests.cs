using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests.IceCream;

/// <summary>The soft-serve machine in the game's build, worked by taps: only the button whose turn it is reacts,
/// a tap on any other only wobbles it, and the right order fills the cone and leads to the dressing-up studio.</summary>
public class MachineTests
{
    private static GameRun Machine() => GameRun.Start(SceneCatalog.IceCreamDecoration);

    private static IceCreamDecoration Scene(GameRun run) => run.Component<IceCreamDecoration>("IceCreamMachineController");
    private static bool Live(GameRun run, string button) => run.Driver.Find(button).GetComponent<Button>()!.enabled;
    private static int Plays(GameRun run, string source) =>
        run.Host.Audio.PlayLog.Count(r => r.SourceName == source && r.Kind == SoundKind.Play);
    private static int Wobbles(GameRun run) => run.Host.Audio.PlayLog.Count(r => r.ClipName == "wobble");

    /// <summary>Plays the machine up to (not including) the step named, the right way.</summary>
    private static void PlayUntil(GameRun run, string step)
    {
        string[] order = ["OnOffBtn", "ConeBtn", "ConeItem2", "PickerCloseBtn", "HandleBtn"];
        run.Driver.Advance(1.1);
        foreach (var name in order.TakeWhile(n => n != step))
        {
            run.Tap(name);
            run.Driver.Advance(0.7);
        }
    }

    [Theory]
    // A button tapped before its turn (the power button in the scene's first second; the others while an earlier
    // step waits): it wobbles, and nothing else changes.
    [InlineData("OnOffBtn", "OnOffBtn", 0.3)]
    [InlineData("ConeBtn", "OnOffBtn", 0)]
    [InlineData("HandleBtn", "OnOffBtn", 0)]
    [InlineData("HandleBtn", "ConeBtn", 0)]
    [InlineData("PickerCloseBtn", "ConeItem2", 0)]
    public void A_button_tapped_before_its_turn_only_wobbles(string tapped, string nextStep, double wait)
    {
        var run = Machine();
        if (wait > 0) run.Driver.Advance(wait); // the power button is not live in the scene's first second
        else PlayUntil(run, nextStep);
        var scene = Scene(run);
        var clicks = Plays(run, "BtnSound");
        var wobbles = Wobbles(run);
        var shown = run.Host.AllObjects().Where(o => o.activeInHierarchy).Select(o => o.name).Order().ToList();

        run.Tap(tapped);
        run.Driver.Advance(0.6);

        Assert.Equal(wobbles + 1, Wobbles(run));
        Assert.Equal(clicks, Plays(run, "BtnSound"));
        Assert.Equal(0, scene.counter);
        Assert.Equal(shown, run.Host.AllObjects().Where(o => o.activeInHierarchy).Select(o => o.name).Order().ToList());
        Assert.Equal(0f, run.Driver.Find(tapped).transform.localEulerZ, 3); // the wobble ends where it began
    }

    [Fact]
    public void In_the_right_order_the_machine_fills_the_chosen_cone_moves_it_aside_and_leads_on_to_the_studio()
    {
        var run = Machine();
        var scene = Scene(run);
        run.Driver.Advance(1.1);
        Assert.True(run.Driver.Find("IndicatorOnOff").activeSelf);

        run.Tap("OnOffBtn");
        Assert.False(Live(run, "OnOffBtn"));
        Assert.False(run.Driver.Find("OffCover").GetComponent<Image>()!.enabled); // the lit button shows
        Assert.True(Live(run, "ConeBtn"));
        Assert.True(run.Driver.Find("IndicatorCone").activeSelf);
        Assert.Null(run.Host.Find("IndicatorOnOff"));

        run.Tap("ConeBtn");
        run.Driver.Step();
        Assert.True(run.Driver.Find("ConePanel").activeSelf);
        Assert.False(Live(run, "PickerCloseBtn"));

        // The last choice stands: cone 2, then cone 0.
        run.Tap("ConeItem2");
        run.Tap("ConeItem0");
        var chosen = ArtLibrary.Instance.Get("IceCream/choice_on");
        Assert.Equal(chosen, run.Driver.Find("ConeItem0").GetComponent<Image>()!.sprite);
        Assert.All(Enumerable.Range(1, 5), k => Assert.NotEqual(chosen, run.Driver.Find("ConeItem" + k).GetComponent<Image>()!.sprite));
        Assert.Equal(ArtLibrary.Instance.Get("IceCream/cone_0"), scene.Cone.transform.GetChild(IceCreamDecoration.ConePictureChild).gameObject.GetComponent<Image>()!.sprite);
        Assert.True(scene.Cone.activeSelf);
        Assert.True(Live(run, "PickerCloseBtn"));

        run.Tap("PickerCloseBtn");
        run.Driver.Advance(0.6);
        Assert.False(scene.ConePanel.activeSelf);
        Assert.True(run.Driver.Find("Handleind").activeSelf);

        run.Tap("HandleBtn");
        Assert.Equal(1, scene.counter);
        Assert.Equal(ArtLibrary.Instance.Get("IceCream/handle_down"), run.Driver.Find("Handle").GetComponent<Image>()!.sprite);
        Assert.True(scene.MachineSound.isPlaying);
        // While the stream and the cream grow the handle is locked; only after both has the cream its size.
        run.Driver.Advance(6.5);
        Assert.False(Live(run, "HandleBtn"));
        run.Tap("HandleBtn");
        Assert.Equal(1, scene.counter);
        run.Driver.Advance(0.7);
        Assert.Equal(IceCreamDecoration.CreamScale, scene.CreamLayer.transform.localScale.X, 4);
        Assert.True(Live(run, "HandleBtn"));
        Assert.True(run.Driver.Find("Handleind2").activeSelf);

        run.Tap("HandleBtn");
        Assert.False(Live(run, "HandleBtn"));
        Assert.False(scene.MachineSound.isPlaying);
        Assert.Equal(ArtLibrary.Instance.Get("IceCream/handle_up"), run.Driver.Find("Handle").GetComponent<Image>()!.sprite);
        run.Driver.Advance(3.1); // the stream shrinks (2 s), then the cone goes aside (1 s)
        Assert.Equal(IceCreamDecoration.ConeAside.X, scene.Cone.transform.localPosition.X, 2);
        Assert.Equal(IceCreamDecoration.ConeAside.Y, scene.Cone.transform.localPosition.Y, 2);
        Assert.Equal(IceCreamDecoration.ConeAsideScale, scene.Cone.transform.localScale.X, 3);
        run.Tap("HandleBtn"); // the handle never reacts again
        Assert.Equal(1, scene.counter);

        var interstitials = run.AdCalls.Count(c => c == "showInterstitial_Admob");
        run.Driver.Advance(1.1);
        Assert.False(run.Driver.Find(FinishCelebration.CloseButtonName).GetComponent<Image>()!.enabled);
        Assert.True(run.Driver.Find(FinishCelebration.FadePanelName).GetComponent<Image>()!.raycastTarget);
        Assert.Equal(1, Plays(run, "CompleteSound"));
        run.Driver.Advance(2.1);
        Assert.True(run.Driver.Find("LoadingPanel").activeSelf);
        run.Driver.Advance(3.1);
        Assert.Equal(SceneCatalog.IceCreamDecoration2, run.Scene);
        Assert.Equal(interstitials + 1, run.AdCalls.Count(c => c == "showInterstitial_Admob"));
    }

    [Fact]
    public void The_studio_starts_its_dressing_up_on_the_cone_filled_at_the_machine()
    {
        var run = Machine();
        PlayUntil(run, "HandleBtn"); // cone 2 chosen
        run.Tap("HandleBtn");
        run.Driver.Advance(7.2);
        run.Tap("HandleBtn");
        run.Driver.Advance(10);

        Assert.Equal(SceneCatalog.IceCreamDecoration2, run.Scene);
        Assert.Equal(ArtLibrary.Instance.Get("IceCream/cone_2"), run.Driver.Find(IceCreamFrame.LayerName(IceCreamLayer.Cone)).GetComponent<Image>()!.sprite);
        Assert.Equal(IceCreamLook.Plain.With(IceCreamLayer.Cone, 2).Choices, run.Game.IceCream.Choices);
    }
}
