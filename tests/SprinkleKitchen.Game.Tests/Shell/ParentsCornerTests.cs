/*
 * Drives the menu scene by taps to check the parents' corner: the sum that guards it, the sound
 * switches, the two-step start over, the folder label and the privacy page. Tests that need the
 * corner open go through OpenCorner, which answers the gate with the help of ParentalGateTests and
 * hands back both the run and the corner. Where stored values matter, a test makes its own
 * InMemorySettingsStore and keeps hold of it, so it can read what the taps wrote or give the same
 * store to a second run.
 */
using SprinkleKitchen.Engine;

namespace SprinkleKitchen.Game.Tests;

public class ParentsCornerTests
{
    /// <summary>The menu with the parents' corner opened through the gate, as a grown-up would.</summary>
    private static (GameRun run, ParentsCorner corner) OpenCorner(ISettingsStore? settings = null)
    {
        var run = GameRun.Start(SceneCatalog.MenuScene, settings: settings);
        var corner = run.Component<ParentsCorner>("ParentsCorner");
        run.Tap("ParentsBtn");
        Assert.False(corner.IsOpen); // a child's tap only brings up the sum
        // The answer is worked out from the sum on the label, so no fixed question is assumed.
        ParentalGateTests.Type(run, ParentalGateTests.AnswerOf(run.Component<ParentalGate>("ParentalGate").QuestionLabel.text));
        Assert.True(corner.IsOpen);
        return (run, corner);
    }

    [Fact]
    public void A_wrong_answer_keeps_the_corner_shut()
    {
        var run = GameRun.Start(SceneCatalog.MenuScene);
        var gate = run.Component<ParentalGate>("ParentalGate");
        run.Tap("ParentsBtn");
        var answer = ParentalGateTests.AnswerOf(gate.QuestionLabel.text);
        // Types one more than the right answer, so 12 becomes 13; for 18 it types 17 instead of
        // 19.
        ParentalGateTests.Type(run, answer == 18 ? 17 : answer + 1);
        Assert.False(run.Component<ParentsCorner>("ParentsCorner").IsOpen);
    }

    [Theory]
    [InlineData("EffectsBtn", AudioCategory.Effects, StoredKeys.SoundEffectsOff)]
    [InlineData("VoiceBtn", AudioCategory.Voice, StoredKeys.VoiceOff)]
    [InlineData("MusicBtn", AudioCategory.Music, StoredKeys.MusicOff)]
    public void A_switch_turns_its_kind_of_sound_off_and_back_on_and_a_later_run_remembers(string button, AudioCategory category, string key)
    {
        var settings = new InMemorySettingsStore();
        var (run, corner) = OpenCorner(settings);
        // The image is fetched once and its sprite read again after each tap, so the switch must
        // change this same component.
        var mark = run.Driver.Find(button).transform.Find("Mark")!.gameObject.GetComponent<Image>()!;
        Assert.Equal(ParentsCorner.MarkOn, mark.sprite!.name);

        run.Tap(button);
        // The keys store "off", so 1 goes with muted and 0 with heard.
        Assert.Equal((1, true, ParentsCorner.MarkOff), (settings.GetInt(key), run.Host.Audio.IsMuted(category), mark.sprite!.name));
        // Only that kind: the others are still heard.
        Assert.All(Enum.GetValues<AudioCategory>().Where(c => c != category), c => Assert.False(run.Host.Audio.IsMuted(c)));
        // The second run never opens the corner, so its mute can only come from the shared store.
        Assert.True(GameRun.Start(SceneCatalog.MenuScene, settings: settings).Host.Audio.IsMuted(category));

        run.Tap(button);
        Assert.Equal((0, false, ParentsCorner.MarkOn), (settings.GetInt(key), run.Host.Audio.IsMuted(category), mark.sprite!.name));
        Assert.True(corner.IsOpen);
    }

    [Fact]
    public void Switched_off_sound_effects_still_play_in_time_but_are_heard_at_no_volume()
    {
        var (run, _) = OpenCorner();
        run.Tap("EffectsBtn");
        // Drops what opening the corner and switching off had logged, so the single pop found
        // below belongs to the next tap.
        run.Host.Audio.ClearPlayLog();
        run.Tap("EffectsBtn"); // its own pop is played while effects are still off
        var pop = Assert.Single(run.Host.Audio.PlayLog, r => r.ClipName == "pop");
        Assert.Equal(0f, pop.Volume);
    }

    [Fact]
    public void Start_over_locks_the_dishes_again_only_after_the_second_yes()
    {
        var settings = new InMemorySettingsStore();
        // Each progress key starts at 1 so that a reset to 0 shows on it; the music switch is set
        // as well, as a value the reset must spare.
        foreach (var key in StoredKeys.Progress) settings.SetInt(key, 1);
        settings.SetInt(StoredKeys.MusicOff, 1);
        var (run, corner) = OpenCorner(settings);

        run.Tap("StartOverBtn");
        Assert.True(corner.FirstConfirmation.activeSelf);
        run.Tap("StartOverAskNoBtn");
        Assert.False(corner.FirstConfirmation.activeSelf);
        Assert.All(StoredKeys.Progress, key => Assert.Equal(1, settings.GetInt(key)));

        run.Tap("StartOverBtn");
        run.Tap("StartOverAskYesBtn");
        Assert.True(corner.SecondConfirmation.activeSelf);
        // One yes must not touch the progress yet, just as the no above did not.
        Assert.All(StoredKeys.Progress, key => Assert.Equal(1, settings.GetInt(key)));
        run.Tap("StartOverAskAgainYesBtn");

        Assert.All(StoredKeys.Progress, key => Assert.Equal(0, settings.GetInt(key)));
        Assert.Equal(1, settings.GetInt(StoredKeys.MusicOff)); // the grown-up's switches stay as they were
        Assert.False(corner.SecondConfirmation.activeSelf);
        Assert.True(corner.StartedOverMark.activeSelf);
    }

    [Fact]
    public void The_corner_shows_where_the_pictures_go_and_opens_the_privacy_page()
    {
        var (run, corner) = OpenCorner();
        Assert.Contains(run.Capture.Folder, corner.FolderLabel.text);
        run.Tap("ParentsPrivacyBtn");
        Assert.True(run.Driver.Find("PrivacyPage").activeSelf);
    }
}
