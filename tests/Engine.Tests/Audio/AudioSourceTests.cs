/*
 * Checks playback state, timing and volume of audio sources by stepping the host frame by frame.
 * Without a device the engine keeps time itself, so those tests read IsPlaying and Time. Tests
 * that care about what would be heard assign a RecordingAudioDevice to Engine.Audio.Device and
 * read the calls its voices noted. A frame is 1/60 s, so the step counts translate straight into
 * the expected positions.
 */
using System.Collections;
using Cardlume.Engine.Tests.Support;

namespace Cardlume.Engine.Tests.Audio;

public sealed class AudioSourceTests : EngineTest
{
    // One second at 1 kHz: the host's 1/60 s frames make 60 frames of it.
    private static AudioClip Clip(string name = "clip", double seconds = 1.0) =>
        new(name, new short[(int)(seconds * 1000)], 1, 1000);

    /// <summary>
    /// Builds a source on a node of its own with a clip but does not start it, so a test can set
    /// loop, volume or mute before Play.
    /// </summary>
    private static AudioSource Source(AudioClip? clip = null, string node = "audioSource")
    {
        var source = new Node(node).AddComponent<AudioSource>();
        source.Clip = clip ?? Clip();
        return source;
    }

    [Fact]
    public void Without_a_device_a_clip_plays_for_its_length_and_stops_by_itself()
    {
        Assert.False(Engine.Audio.IsAudible);
        var source = Source();

        source.Play();
        Host.Step(30);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 3);
        // Frame 60 reaches the end of the one-second clip. Stepping to 61 keeps the check clear of
        // rounding in the summed frame times.
        Host.Step(31);

        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        Assert.Equal(0, Engine.Audio.PlayingCount);
    }

    [Fact]
    public void A_looping_clip_wraps_and_pause_holds_its_place()
    {
        var source = Source();
        source.Loop = true;
        source.Play();
        // 75 frames are 1.25 s, which wraps to 0.25 in a one-second clip. After the pause 6 more
        // frames add 0.1, giving 0.35; the 20 paused frames must add nothing.
        Host.Step(75);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.25f, source.Time, 3);

        source.Pause();
        Host.Step(20);
        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        Assert.Equal(0.25f, source.Time, 3);

        source.Play();
        Host.Step(6);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.35f, source.Time, 3);
    }

    [Fact]
    public void Playing_again_restarts_and_stop_rewinds()
    {
        var device = new RecordingAudioDevice();
        Engine.Audio.Device = device;
        var source = Source();
        source.Play();
        Host.Step(30);

        // Play on a source that is already playing stops its voice and starts it again from 0. The
        // call list proves that the same voice is reused, as Single fails if a second one was
        // created.
        source.Play();
        Assert.Equal(0f, source.Time);
        source.Stop();

        Assert.False(source.IsPlaying);
        Assert.Equal(["play 0 once", "stop", "play 0 once", "stop"], device.Voices.Single().Calls);
    }

    /// <summary>
    /// Columns are source volume, mute, listener volume, ignore listener, expected result. 0.8 *
    /// 0.5 gives 0.4, ignoring the listener leaves 0.8, and mute gives 0 even when the listener is
    /// ignored.
    /// </summary>
    public static TheoryData<float, bool, float, bool, float> Volumes => new()
    {
        { 0.8f, false, 1f, false, 0.8f },
        { 0.8f, false, 0.5f, false, 0.4f },
        { 0.8f, false, 0.5f, true, 0.8f },
        { 0.8f, true, 1f, true, 0f },
    };

    [Theory]
    [MemberData(nameof(Volumes))]
    public void The_device_hears_the_source_volume_times_the_listener_unless_it_is_ignored(float volume, bool mute, float listener, bool ignore, float heard)
    {
        var device = new RecordingAudioDevice();
        Engine.Audio.Device = device;
        AudioListener.Volume = listener;
        var source = Source();
        source.Volume = volume;
        source.Mute = mute;
        source.IgnoreListenerVolume = ignore;

        source.Play();

        Assert.Equal(heard, device.Voices.Single().Volume, 4);
        Assert.Equal(heard, source.EffectiveVolume, 4);
    }

    [Fact]
    public void Fading_out_with_a_routine_and_stopping_works_without_a_device()
    {
        // Ten seconds and looping, so the clip cannot end by itself and only the routine's Stop
        // can silence it.
        var music = Source(Clip("bgm", 10));
        music.Loop = true;
        music.Volume = 0.55f;
        music.Play();
        IEnumerator FadeOut()
        {
            for (float t = 0; t < 1f; t += Time.DeltaTime)
            {
                music.Volume = 0.55f * (1f - t);
                yield return null;
            }
            // The loop leaves while t is just short of or past 1, so the last volume it set is
            // still slightly above zero. Setting 0 here makes the final check exact.
            music.Volume = 0f;
            music.Stop();
        }

        var fade = Runner().StartRoutine(FadeOut());
        Host.Step(30);
        // After about half a second the volume is near 0.55 * 0.5 = 0.275. The range allows for a
        // frame or so of difference in when the routine first runs.
        Assert.InRange(music.Volume, 0.2f, 0.35f);
        Assert.True(music.IsPlaying);
        Host.StepUntil(() => fade.IsDone, 120);

        Assert.False(music.IsPlaying);
        Assert.Equal(0f, music.Volume);
        Assert.Empty(Host.Errors);
    }

    [Fact]
    public void A_listener_fade_reaches_the_device_in_the_frame_it_was_made()
    {
        var device = new RecordingAudioDevice();
        Engine.Audio.Device = device;
        var music = Source();
        music.Play();
        var heard = new List<float>();
        // Reads the volume at the end of each frame, after routines have run, so a change passed
        // on one frame late would show up here.
        Host.OnPhase(FramePhase.EndOfFrame, () => heard.Add(device.Voices[0].Volume));
        IEnumerator Fade()
        {
            foreach (var v in new[] { 0.75f, 0.5f, 0.25f })
            {
                AudioListener.Volume = v;
                yield return null;
            }
        }

        Runner().StartRoutine(Fade());
        Host.Step(3);

        // StartRoutine runs up to the first yield at once, so 0.75 is set before any frame. Frame
        // one then sets 0.5, frame two 0.25, and in frame three the routine ends and the value
        // stays.
        Assert.Equal([0.5f, 0.25f, 0.25f], heard);
    }

    [Fact]
    public void One_shots_overlap_keep_the_source_playing_until_the_longest_ends_and_stop_ends_them()
    {
        var source = Source();
        source.PlayOneShot(Clip("chip", 0.2));
        source.PlayOneShot(Clip("win", 0.5));
        // The shots last 12 and 30 frames. At frame 20 the short one is over and the long one
        // still counts as playing; at frame 32 both have ended.
        Host.Step(20);
        Assert.True(source.IsPlaying);
        Host.Step(12);
        Assert.False(source.IsPlaying);

        source.PlayOneShot(Clip("win", 0.5));
        source.Stop();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Hiding_the_node_or_disposing_the_clip_stops_the_sound()
    {
        var device = new RecordingAudioDevice();
        Engine.Audio.Device = device;
        var hidden = Source(node: "hidden");
        var clip = Clip("released");
        var released = Source(clip, "released");
        hidden.Play();
        released.Play();

        hidden.Node.SetActive(false);
        clip.Dispose();
        Host.Step();

        Assert.False(hidden.IsPlaying);
        Assert.False(released.IsPlaying);
        // Only disposing a clip releases it from the device. Hiding a node stops its voice but
        // leaves the clip loaded.
        Assert.Equal(["released"], device.Released);
        Assert.All(device.Voices, v => Assert.Contains("stop", v.Calls));
    }

    [Fact]
    public void A_copy_of_a_playing_source_starts_silent_with_its_own_voice()
    {
        var device = new RecordingAudioDevice();
        Engine.Audio.Device = device;
        var source = Source();
        source.Play();
        Host.Step(10);

        var copy = EngineObject.Instantiate(source.Node).GetComponent<AudioSource>()!;
        // Stopping the copy must not reach the voice of the source it was copied from. Single also
        // shows that the copy, which never played, made no voice.
        copy.Stop();
        Host.Step();

        Assert.False(copy.IsPlaying);
        Assert.True(source.IsPlaying);
        Assert.Equal(["play 0 once"], device.Voices.Single().Calls);
    }

    [Fact]
    public void A_new_device_picks_up_playing_and_paused_sources_where_they_are()
    {
        var music = Source(Clip("bgm", 4), "music");
        music.Loop = true;
        music.Play();
        var voice = Source(Clip("voice", 2), "voice");
        voice.Play();
        // Both sources run 90 frames to 1.5 s. The voice pauses there while the music runs one
        // frame more, to about 1.517, which the recorder prints as 1.52.
        Host.Step(90);
        voice.Pause();
        Host.Step();
        var device = new RecordingAudioDevice();

        Engine.Audio.Device = device;
        voice.UnPause();
        Host.Step();

        Assert.Equal(["play 1.52 loop"], device.Voices[0].Calls);
        // The paused source starts directly at its held position when resumed, with no play from 0
        // followed by a seek.
        Assert.Equal(["play 1.5 once"], device.Voices[1].Calls);
        Assert.Equal(1, device.Updates);
    }
}
