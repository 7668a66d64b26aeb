using SprinkleKitchen.Desktop.Rendering;

namespace SprinkleKitchen.Game.Tests.Desktop;

public class BakeScheduleTests
{
    // One label over frames 0, 1, 2...: the look it has each frame and whether the frame may still copy; returns the
    // steps and, per frame, whether the label showed from its texture.
    private static string Play(string looks, string mayCopy = "", string mayBake = "")
    {
        var schedule = new BakeSchedule<char>(copyAfterFrames: 2);
        var steps = new List<string>();
        for (var frame = 0; frame < looks.Length; frame++)
        {
            var step = schedule.Next(looks[frame], frame, frame >= mayCopy.Length || mayCopy[frame] == 'y',
                frame >= mayBake.Length || mayBake[frame] == 'y');
            steps.Add(step switch { BakeStep.Bake => "B", BakeStep.Copy => "C", _ => schedule.Shows(looks[frame]) ? "s" : "." });
        }
        return string.Concat(steps);
    }

    [Theory]
    [InlineData("aaaaaa", "", ".B.Css")]          // held a frame, drawn into its target, copied two frames later
    [InlineData("abcdef", "", "......")]          // a count changing every frame never bakes
    [InlineData("aaaabbbbbb", "", ".B.C.B.Css")]  // a new look bakes afresh; the old texture is not shown for it
    [InlineData("aaab", "", ".B.." )]             // changed before the copy: the half-made one is dropped
    [InlineData("aaaaaa", "yyynny", ".B...C")]    // a frame with its copies made already puts the copy off
    [InlineData("aaaaaab", "", ".B.Css.")]
    public void A_label_shows_from_its_texture_only_once_its_look_has_held_and_been_copied(string looks, string mayCopy, string expected) =>
        Assert.Equal(expected, Play(looks, mayCopy));

    [Theory]
    [InlineData("aaaaaa", "nnnnnn", "......")]    // frames that may not bake leave it glyph by glyph
    [InlineData("aaaaaa", "nnnyyy", "...B.C")]    // the first frame that may bakes the look that has held all along
    [InlineData("aaabbb", "nnnyyy", "....B.")]    // a new look must hold a frame first, even where baking may
    [InlineData("aaaaaa", "nyynnn", ".B.Css")]    // a bake already made is copied and shown in frames that may not bake
    public void A_frame_that_may_not_bake_draws_no_label_into_its_target(string looks, string mayBake, string expected) =>
        Assert.Equal(expected, Play(looks, mayBake: mayBake));

    [Fact]
    public void Going_back_to_the_look_already_in_the_texture_shows_it_at_once()
    {
        var schedule = new BakeSchedule<char>(copyAfterFrames: 2);
        for (var frame = 0; frame < 4; frame++) schedule.Next('a', frame, true);
        Assert.True(schedule.Shows('a'));

        Assert.Equal(BakeStep.None, schedule.Next('b', 4, true));
        Assert.Equal(BakeStep.None, schedule.Next('a', 5, true));
        Assert.True(schedule.Shows('a'));
        schedule.Forget();
        Assert.False(schedule.Shows('a'));
    }
}
