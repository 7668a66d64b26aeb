/*
 * Steps a host frame by frame and checks what its AudioSource components do: when a clip starts
 * and ends, how looping, pausing, muting and switching off act, and what gets recorded. A test
 * builds its scene in a callback, keeps the sources in captured locals, then steps the host and
 * reads them. Results are read in three places: the source itself, the host's PlayLog, and the
 * calls that reach a RecordingAudioOutput. The expected counts rest on a frame of 1/60 s, so a
 * clip of 0.5 s lasts 30 frames.
 */
using SprinkleKitchen.Engine.Tests.Support;

namespace SprinkleKitchen.Engine.Tests.Media;

public class AudioSourceTests
{
    private static readonly AudioClip Chime = new("chime", 0.5);
    private static readonly AudioClip Pop = new("pop", 0.2);

    /// <summary>
    /// The source is assigned inside the build callback, so handing it back relies on
    /// TestHost.Create building the scene before it returns. The callback in more runs in the same
    /// build, once the source exists.
    /// </summary>
    private static (EngineHost host, AudioSource source) OneSource(AudioClip clip, bool loop = false, Action<EngineHost, AudioSource>? more = null)
    {
        AudioSource source = null!;
        var host = TestHost.Create(("Test", h =>
        {
            source = h.CreateObject("Bell").AddComponent<AudioSource>(s =>
            {
                s.clip = clip;
                s.loop = loop;
                // With this off nothing sounds until the test calls Play, so its frame counts
                // start from that call.
                s.playOnAwake = false;
            });
            more?.Invoke(h, source);
        }));
        return (host, source);
    }

    /// <summary>
    /// Whichever way the clip starts, Update sees it playing in the 29 frames after the start and
    /// finished in the 30th. With playFrame 7 that means true for frames 8 to 36 and false from 37
    /// on.
    /// </summary>
    [Theory]
    [InlineData(0, false)] // Play called while the scene is built
    [InlineData(0, true)]  // playOnAwake
    [InlineData(7, false)] // Play called from Update of a later frame
    public void HalfSecondClipPlaysForThirtyFrames(int playFrame, bool viaPlayOnAwake)
    {
        AudioSource source = null!;
        var seen = new Dictionary<long, bool>();
        var host = TestHost.Create(("Test", h =>
        {
            source = h.CreateObject("Bell").AddComponent<AudioSource>(s =>
            {
                s.clip = Chime;
                s.playOnAwake = viaPlayOnAwake;
            });
            // Only the case (0, false) starts the clip here. With playOnAwake a call would be a
            // second start, which the single Play entry checked at the end rules out.
            if (playFrame == 0 && !viaPlayOnAwake) source.Play();
            if (playFrame > 0) h.AtFrame(playFrame, source.Play);
            // What game code sees in Update, frame by frame.
            h.CreateObject("Probe").AddComponent<UpdateHook>(u => u.OnUpdate = () => seen[h.Time.frameCount] = source.isPlaying);
        }));

        // One frame more than the clip lasts, so that seen also holds an entry for playFrame + 31;
        // a missing key would throw.
        host.Frames(playFrame + 31);

        for (var k = playFrame + 1; k <= playFrame + 29; k++) Assert.True(seen[k], $"frame {k}");
        Assert.False(seen[playFrame + 30]);
        Assert.False(seen[playFrame + 31]);
        // A clip that runs out leaves its time at 0, not at its length.
        Assert.Equal(0, source.time);
        Assert.Single(host.Audio.PlayLog, r => r.Kind == SoundKind.Play);
    }

    /// <summary>
    /// The second Play comes 20 frames in. Were it to carry on from there, the clip would end after
    /// 10 more frames; lasting the full 30 shows that it began again.
    /// </summary>
    [Fact]
    public void PlayRestartsFromTheStart()
    {
        var (host, source) = OneSource(Chime);
        source.Play();
        host.Frames(20);
        Assert.Equal(MediaHosts.FrameTime(20), source.time, 9);

        source.Play();
        Assert.Equal(0, source.time);
        host.Frames(29);
        Assert.True(source.isPlaying);
        host.Frames(1);
        Assert.False(source.isPlaying);
        // A restart is logged as a play of its own, so the name appears twice.
        Assert.Equal(new[] { "chime", "chime" }, host.Audio.PlayedClipNames());
    }

    [Fact]
    public void LoopingClipWrapsAndKeepsPlaying()
    {
        var (host, source) = OneSource(Chime, loop: true);
        source.Play();
        host.Frames(45);
        // 45 frames are 0.75 s, which is one whole turn of 0.5 s and 0.25 s of the next. The later
        // checks come at 60 frames (1.0 s, back at 0) and 75 frames (1.25 s, at 0.25 again).
        Assert.Equal(0.25, source.time, 9);
        host.Frames(15);
        Assert.Equal(0, source.time, 6);
        host.Frames(15);
        Assert.Equal(0.25, source.time, 9);
        Assert.True(source.isPlaying);

        // A frame longer than the clip wraps as often as it needs.
        host.Step(1.3);
        // 0.25 + 1.3 = 1.55 s; taking off three whole turns of 0.5 s leaves 0.05.
        Assert.Equal(0.05, source.time, 9);
        Assert.True(source.isPlaying);
    }

    /// <summary>
    /// The 100 paused frames must not count towards the clip: 10 frames before the pause and 20
    /// after it make up the 30 it lasts.
    /// </summary>
    [Fact]
    public void PauseHoldsTimeAndUnPauseCarriesOn()
    {
        var (host, source) = OneSource(Chime);
        source.Play();
        host.Frames(10);
        source.Pause();
        host.Frames(100);
        Assert.False(source.isPlaying);
        Assert.True(source.isPaused);
        Assert.Equal(MediaHosts.FrameTime(10), source.time, 9);

        source.UnPause();
        Assert.True(source.isPlaying);
        host.Frames(19);
        Assert.True(source.isPlaying);
        host.Frames(1);
        Assert.False(source.isPlaying);
    }

    /// <summary>
    /// Each name has to match a case in the switch of the test below. One without a case would
    /// switch nothing off, and the looping source would still be playing at the check.
    /// </summary>
    public static TheoryData<string> Switches => new() { "disable", "hide", "hide parent", "destroy", "destroy component" };

    [Theory]
    [MemberData(nameof(Switches))]
    public void SwitchingTheSourceOffStopsIt(string how)
    {
        var output = new RecordingAudioOutput();
        AudioSource source = null!;
        GameObject parent = null!;
        var host = MediaHosts.WithOutput(output, h =>
        {
            parent = h.CreateObject("Shelf");
            source = h.CreateObject("Bell", parent.transform).AddComponent<AudioSource>(s =>
            {
                s.clip = Chime;
                // A looping clip can't run out, so a stop can only come from the switch. The start
                // comes from playOnAwake, which is left at its default.
                s.loop = true;
            });
        });
        host.Frames(5);
        Assert.True(source.isPlaying);

        switch (how)
        {
            case "disable": source.enabled = false; break;
            case "hide": source.gameObject.SetActive(false); break;
            case "hide parent": parent.SetActive(false); break;
            case "destroy": host.Destroy(source.gameObject); break;
            case "destroy component": host.Destroy(source); break;
        }
        host.Frames(1);

        // In the two destroy cases the component is already gone from the scene here, yet its C#
        // object can still be asked for isPlaying and VoiceId.
        Assert.False(source.isPlaying);
        Assert.Equal(SoundKind.Stop, host.Audio.PlayLog[^1].Kind);
        Assert.Equal($"Stop {source.VoiceId}", output.Calls[^1]);
    }

    /// <summary>
    /// The source uses up its playOnAwake the first time it becomes active, here at frame 3. Hiding
    /// it at frame 6 stops it, and showing it again at frame 8 stays silent.
    /// </summary>
    [Fact]
    public void PlayOnAwakePlaysOnlyTheFirstTimeTheSourceIsEnabled()
    {
        AudioSource source = null!;
        var host = TestHost.Create(("Test", h =>
        {
            var go = h.CreateObject("Bell");
            source = go.AddComponent<AudioSource>(s => { s.clip = Chime; s.loop = true; });
            // Hidden before the build is over, the source has not played yet, so the log is still
            // empty after two frames.
            go.SetActive(false);
            // The hooks sit on objects of their own, so they go on running while the bell is
            // hidden.
            h.AtFrame(3, () => go.SetActive(true));
            h.AtFrame(6, () => go.SetActive(false));
            h.AtFrame(8, () => go.SetActive(true));
        }));
        host.Frames(2);
        Assert.Empty(host.Audio.PlayLog);
        host.Frames(2);
        Assert.True(source.isPlaying);
        host.Frames(6);
        Assert.False(source.isPlaying);
        Assert.Equal(new[] { (3L, SoundKind.Play), (6L, SoundKind.Stop) }, host.Audio.PlayLog.Select(r => (r.Frame, r.Kind)));
    }

    /// <summary>
    /// Runs one scripted action per frame and compares two records of it. The log keeps plays,
    /// one-shots, pauses and stops with their frame, while the output also hears volume changes and
    /// the clip's natural end.
    /// </summary>
    [Fact]
    public void PlayLogAndOutputFollowEveryAction()
    {
        var output = new RecordingAudioOutput();
        AudioSource source = null!;
        var host = MediaHosts.WithOutput(output, h =>
        {
            source = h.CreateObject("Bell").AddComponent<AudioSource>(s => { s.clip = Chime; s.volume = 0.8f; });
            h.AtFrame(2, () => source.PlayOneShot(Pop, 0.5f));
            h.AtFrame(3, source.Pause);
            h.AtFrame(5, source.UnPause);
            h.AtFrame(6, () => h.Audio.Mute = true);
            h.AtFrame(7, () => h.Audio.PlayOneShot(Pop));
            h.AtFrame(8, () => h.Audio.Mute = false);
            h.AtFrame(9, () => source.volume = 0.4f);
            h.AtFrame(10, source.Stop);
            h.AtFrame(11, source.Stop); // already stopped: nothing happens
            h.AtFrame(12, source.Play);
        });
        // The clip restarted at frame 12 needs 30 frames to run out, so its final Stop reaches the
        // output in the last frame stepped.
        host.Frames(12 + 30);
        // One id serves both plays: the source keeps its voice after Stop, and the expected calls
        // use the same number throughout.
        var voice = source.VoiceId;

        // The one-shot at frame 2 has the source's volume times its own, 0.8 × 0.5 = 0.4. The one
        // at frame 7 is played on the host, so its source name is empty, and the mute brings it to
        // 0. Muting and setting the volume add no rows; the new volume shows first in the Stop at
        // frame 10.
        Assert.Equal(
            new[]
            {
                (0L, SoundKind.Play, "chime", "Bell", 0.8f),
                (2L, SoundKind.OneShot, "pop", "Bell", 0.4f),
                (3L, SoundKind.Pause, "chime", "Bell", 0.8f),
                (5L, SoundKind.UnPause, "chime", "Bell", 0.8f),
                (7L, SoundKind.OneShot, "pop", "", 0f),
                (10L, SoundKind.Stop, "chime", "Bell", 0.4f),
                (12L, SoundKind.Play, "chime", "Bell", 0.4f),
            },
            host.Audio.PlayLog.Select(r => (r.Frame, r.Kind, r.ClipName, r.SourceName, r.Volume)));
        Assert.Equal(MediaHosts.FrameTime(2), host.Audio.PlayLog[1].Time, 9);
        // Plays and one-shots both count as played clips; pauses, resumes and stops do not.
        Assert.Equal(new[] { "chime", "pop", "pop", "chime" }, host.Audio.PlayedClipNames());

        // The last Stop is the clip running out: the output hears of it, the log does not.
        Assert.Equal(
            new[]
            {
                $"Play {voice} chime loop=False 0.8", "OneShot pop 0.4", $"Pause {voice}", $"Resume {voice}",
                $"SetVolume {voice} 0", "OneShot pop 0", $"SetVolume {voice} 0.8", $"SetVolume {voice} 0.4",
                $"Stop {voice}", $"Play {voice} chime loop=False 0.4", $"Stop {voice}",
            },
            output.Calls);
    }

    /// <summary>
    /// Three calls must give exactly three warnings. The empty source also has playOnAwake at its
    /// default, and that attempt without a clip must not add a fourth.
    /// </summary>
    [Fact]
    public void PlayingWithoutClipOrOnHiddenObjectOnlyWarns()
    {
        AudioSource hidden = null!, empty = null!;
        var host = TestHost.Create(("Test", h =>
        {
            var go = h.CreateObject("Hidden");
            hidden = go.AddComponent<AudioSource>(s => s.clip = Chime);
            go.SetActive(false);
            empty = h.CreateObject("Empty").AddComponent<AudioSource>();
        }));

        hidden.Play();
        hidden.PlayOneShot(Pop);
        empty.Play();
        host.Frames(1);

        Assert.False(hidden.isPlaying);
        Assert.False(empty.isPlaying);
        Assert.Empty(host.Audio.PlayLog);
        Assert.Equal(3, host.Log.Lines.Count(l => l.Level == LogLevel.Warning));
    }

    [Fact]
    public void ChangingTheClipStopsTheOldOne()
    {
        var (host, source) = OneSource(Chime, loop: true);
        source.Play();
        host.Frames(3);
        source.clip = Pop;
        // Checked without stepping a frame: the change stops the sound at once, and the new clip
        // does not start by itself. The log entry carries the name of the clip that was cut off.
        Assert.False(source.isPlaying);
        Assert.Equal((SoundKind.Stop, "chime"), (host.Audio.PlayLog[^1].Kind, host.Audio.PlayLog[^1].ClipName));
    }
}

public class AudioUnderAppPauseTests
{
    [Fact]
    public void While_the_app_is_away_playing_voices_hold_and_a_muted_game_comes_back_muted()
    {
        var output = new RecordingAudioOutput();
        var device = new SimulatedDevice();
        AudioSource loop = null!, idle = null!;
        // The host is put together by hand because this test has to supply both the output and the
        // device.
        var host = new EngineHost([new DelegateSceneLayout("Test", h =>
        {
            loop = h.CreateObject("Loop").AddComponent<AudioSource>(s => (s.clip, s.loop, s.playOnAwake) = (new AudioClip("hum", 1), true, true));
            idle = h.CreateObject("Idle").AddComponent<AudioSource>(s => (s.clip, s.playOnAwake) = (new AudioClip("bell", 1), false));
        })], new EngineServices { Audio = output, Device = device });
        host.LoadNow("Test");
        host.Step(TestHost.Frame);
        host.Audio.Mute = true;
        // Drops the calls made by starting the loop and by muting, so that the list holds only
        // what the pause and the return cause.
        output.Calls.Clear();

        device.RaisePause(true);
        device.RaisePause(false);

        // The idle source gets no call, as it has nothing to hold. There is no SetVolume either:
        // coming back must not lift the mute.
        Assert.Equal([$"Pause {loop.VoiceId}", $"Resume {loop.VoiceId}"], output.Calls);
        Assert.True(host.Audio.Mute);
        Assert.True(loop.isPlaying);
        Assert.False(idle.isPlaying);
    }
}

public class AudioCategoryTests
{
    [Fact]
    public void A_switched_off_category_plays_on_silently_while_the_others_are_heard()
    {
        var output = new RecordingAudioOutput();
        AudioSource praise = null!, music = null!;
        var host = new EngineHost([new DelegateSceneLayout("Test", h =>
        {
            // Praise waits for its Play call, so it starts when its category is already muted. The
            // music starts with the scene and is muted while it plays.
            praise = h.CreateObject("Praise").AddComponent<AudioSource>(s => (s.clip, s.playOnAwake) = (new AudioClip("great", 0.5, AudioCategory.Voice), false));
            music = h.CreateObject("Tune").AddComponent<AudioSource>(s => (s.clip, s.loop, s.volume) = (new AudioClip("tune", 4, AudioCategory.Music), true, 0.3f));
        })], new EngineServices { Audio = output });
        host.LoadNow("Test");
        host.Step(TestHost.Frame);
        host.Audio.SetMuted(AudioCategory.Voice, true);
        host.Audio.SetMuted(AudioCategory.Music, true);
        output.Calls.Clear();

        praise.Play();
        host.Audio.PlayOneShot(new AudioClip("click", 0.1));
        host.Audio.PlayOneShot(new AudioClip("wow", 0.1, AudioCategory.Voice));
        for (var i = 0; i < 20; i++) host.Step(TestHost.Frame);
        Assert.True(praise.isPlaying); // the logic runs on: a half-second voice still sounds after 20 frames
        host.Audio.SetMuted(AudioCategory.Music, false);

        // Muted sounds are still sent, at volume 0, and the click, which names no category, is
        // heard at 1. Switching music back on restores the source's own 0.3 and sends nothing for
        // the voice, whose category stays muted.
        Assert.Equal([$"Play {praise.VoiceId} great loop=False 0", "OneShot click 1", "OneShot wow 0", $"SetVolume {music.VoiceId} 0.3"],
            output.Calls);
        Assert.True(host.Audio.IsMuted(AudioCategory.Voice));
        Assert.False(host.Audio.IsMuted(AudioCategory.Effects));
    }
}
