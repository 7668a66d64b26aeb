/*
 * Plays the cleaning scene to check that praise sounds once when the cleaned share reaches
 * CleanFraction: one drag falls short, a full scrub gets there, and a second scrub adds nothing.
 */
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests;

public class CleanPlatePraiseTests
{
    [Fact]
    public void A_plate_rubbed_clean_is_praised_once_and_a_few_strokes_are_not()
    {
        var run = GameRun.Start(SceneCatalog.CleaningGame);
        run.Driver.Advance(1);
        var praise = run.Component<CleanPlatePraise>("SoapTarget");
        var voices = new[] { "great", "yummy", "wow" };
        // Counts over the whole sound log, so the last expected 1 is a total, not one more praise.
        int Praises() => run.Driver.Sounds.Count(s => s.Kind == SoundKind.Play && voices.Contains(s.ClipName));

        run.Driver.Drag(run.Driver.ScreenPointOf(run.Driver.Find("Sponge")), run.Driver.ScreenPointOf(run.Driver.Find("SoapTarget")));
        run.Driver.Advance(1);
        // The lower bound proves the drag did clean something.
        Assert.InRange(praise.Cleaned(), 0.001f, CleanPlatePraise.CleanFraction - 0.1f);
        Assert.Equal(0, Praises());

        new CleaningGameWalkthrough(run.Driver).ScrubThePlate();
        run.Driver.Advance(1);
        Assert.True(praise.Cleaned() >= CleanPlatePraise.CleanFraction);
        Assert.Equal(1, Praises());
        new CleaningGameWalkthrough(run.Driver).ScrubThePlate();
        run.Driver.Advance(1);
        Assert.Equal(1, Praises());
    }
}
