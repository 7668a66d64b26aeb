using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests;

/// <summary>A panel that shrinks away after its close button is tapped closes once: a second tap on the close
/// button, or a tap on a choice inside, while it shrinks runs nothing again (it only gets the head shake), and
/// a panel opened again answers as before.</summary>
public class ShrinkingPanelTests
{
    [Theory]
    // The soft-serve machine's cone picker: power on, open the picker, choose a cone, close.
    [InlineData(SceneCatalog.IceCreamDecoration, "OnOffBtn,ConeBtn,ConeItem2", "PickerCloseBtn", "ConeItem4", "ConePanel", false)]
    // The main menu's rating dialog, which can be opened again.
    [InlineData(SceneCatalog.MenuScene, "RateBtn", "RateUsDialogueCloseBtn", "RateUsDialogueOkBtn", "RateUsDialogue", true)]
    public void A_shrinking_panel_closes_once(string scene, string opening, string close, string inside, string panel, bool reopens)
    {
        var run = GameRun.Start(scene);
        run.Driver.Advance(1.1);
        foreach (var step in opening.Split(','))
        {
            run.Tap(step);
            run.Driver.Advance(0.7);
        }
        var log = run.Host.Audio.PlayLog;

        run.Tap(close);
        var afterClose = log.Count;
        var shown = Shown(run);
        run.Driver.Advance(0.1);
        run.Tap(close);
        run.Driver.Advance(0.1);
        run.Tap(inside);
        // Only the head shakes: no click, no choice, no gate, nothing opened or shown anew.
        Assert.All(log.Skip(afterClose), s => Assert.Equal("wobble", s.ClipName));
        Assert.Equal(2, log.Count - afterClose);
        Assert.Equal(shown, Shown(run));
        run.Driver.Advance(0.5);
        Assert.False(run.Driver.Host.AllObjects().Single(o => o.name == panel).activeSelf);

        if (!reopens) return;
        run.Tap(opening.Split(',')[^1]);
        run.Driver.Advance(0.7);
        Assert.True(run.Driver.Find(close).GetComponent<Button>()!.enabled);
        run.Tap(close);
        run.Driver.Advance(0.6);
        Assert.False(run.Driver.Host.AllObjects().Single(o => o.name == panel).activeSelf);
    }

    private static List<string> Shown(GameRun run) =>
        run.Host.AllObjects().Where(o => o.activeInHierarchy).Select(o => o.name).Order().ToList();
}
