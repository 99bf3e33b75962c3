/*
 * Checks the sound service that plays effects and music by clip name. The constructor loads a bare
 * scene and gives the service the common clips and two music tracks, so each test starts with its
 * own service. Fades and automatic stops run on the Host's simulated time, so tests step the Host
 * and then read the source's volume and playing state. The effect and music switches are also
 * stored in KeyValueStore.
 */
using Cardlume.Client.Tests.Core;
using Cardlume.Engine;
using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.SlotEngine;

/// <summary>The slot scene's sound service: sources by name, music with fades, looping effects and the two switches.</summary>
public sealed class SlotSoundTests : HostTest
{
    private const string Music = "BgmTestMachine";
    private const string OtherMusic = "BgmTestMachineFree";
    private readonly SlotSoundManager _sound;

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no sources, timers or switches
    /// of the service carry over between tests.
    /// </summary>
    public SlotSoundTests()
    {
        Scenes.Register("Sound", _ => new Node("Sound"));
        Host.LoadScene("Sound");
        _sound = new Node("sound").AddComponent<SlotSoundManager>();
        _sound.SetClips(SlotSoundNames.Clips(SlotSoundNames.Common), SlotSoundNames.Clips(new[] { Music, OtherMusic }));
    }

    [Fact]
    public void Every_common_slot_sound_has_a_generated_clip()
    {
        Assert.Equal(SlotSoundNames.Common.Count, _sound.listCommonAudioClip.Count);
        foreach (var name in SlotSoundNames.Common)
        {
            // The name is passed as the failure message, so a missing clip is named in the result.
            Assert.True(_sound.EnableSound(name), name);
        }
        Assert.Contains("CoTotalBetButton13", SlotSoundNames.Common);
        Assert.Contains("CoWinEffectAllHit4", SlotSoundNames.Common);
        // The two extra clips are the music tracks given in the constructor.
        Assert.Equal(_sound.listCommonAudioClip.Count + 2, _sound.listAllAudioClip.Count);
    }

    [Fact]
    public void A_name_has_one_source_and_playing_it_again_restarts_it()
    {
        var first = _sound.PlaySFX(SlotSoundNames.CoBaseButton)!;
        // The steps move the playback position off zero; without them the restart could not be
        // seen.
        Host.Step(3);
        Assert.True(first.Time > 0f);

        var again = _sound.PlaySFX(SlotSoundNames.CoBaseButton);

        Assert.Same(first, again);
        Assert.Equal(0f, first.Time);
        Assert.True(first.IsPlaying);
        Assert.Equal("CoBaseButton(audioSource)", first.Node.Name);
        Assert.Same(_sound.Node, first.Node.Parent);
    }

    [Fact]
    public void With_effects_off_nothing_plays_but_a_playing_effect_still_stops()
    {
        // Started before effects are switched off, because the switch blocks new sounds only and
        // must not block stopping.
        var playing = _sound.PlaySFX(SlotSoundNames.EffectReelStart)!;
        _sound.isEnableSFX = false;

        Assert.Null(_sound.PlaySFX(SlotSoundNames.CoBaseButton));
        Assert.Same(playing, _sound.StopSFX(SlotSoundNames.EffectReelStart));
        Assert.False(playing.IsPlaying);
        // The default passed is 1, so a 0 can only come from the stored switch.
        Assert.Equal(0, KeyValueStore.Default.GetInt(SlotSoundManager.SfxKey, 1));
    }

    [Fact]
    public void A_name_without_a_clip_gives_none_each_time_and_as_music_stops_the_music()
    {
        _sound.PlayBGM(Music);
        Assert.Null(_sound.PlaySFX("EffectNobodyMade"));
        Assert.Null(_sound.PlaySFX("EffectNobodyMade"));
        // The failed lookup is remembered as a null entry, so code reading dic_sound must expect a
        // key without a source.
        Assert.True(_sound.dic_sound.ContainsKey("EffectNobodyMade"));
        Assert.Null(_sound.dic_sound["EffectNobodyMade"]);

        Assert.Null(_sound.PlayBGM("BgmNobodyMade"));
        Assert.False(_sound.IsPlayingBGM());
    }

    [Fact]
    public void A_looping_effect_stops_by_itself_after_its_time_unless_restarted()
    {
        var focus = _sound.PlaySFX(SlotSoundNames.CoReelFocus, isLoop: true, autoStopTime: 10f)!;
        // The restart at 6 seconds moves the stop from 10 to 16. The effect therefore still plays
        // at 12 seconds and is silent at 16.5.
        Host.StepSeconds(6);
        _sound.PlaySFX(SlotSoundNames.CoReelFocus, isLoop: true, autoStopTime: 10f);
        Host.StepSeconds(6);
        Assert.True(focus.IsPlaying);
        Host.StepSeconds(4.5);
        Assert.False(focus.IsPlaying);
        Assert.Empty(_sound.dic_loop_stop);

        _sound.PlaySFX(SlotSoundNames.CoReelFocus, isLoop: true, autoStopTime: 10f);
        _sound.StopSFX(SlotSoundNames.CoReelFocus);
        // Stopping by hand also drops the pending stop, which could otherwise cut off a later play
        // of the same name.
        Assert.Empty(_sound.dic_loop_stop);
        Assert.False(focus.Loop);
    }

    [Fact]
    public void With_music_off_a_track_plays_silently_and_switching_music_on_sets_its_volume_at_once()
    {
        _sound.isEnableBGM = false;
        var track = _sound.PlayBGM(Music, isCrescendo: true)!;
        // Longer than the one-second fade, so a volume of 0 shows that the fade-in was held back
        // and not merely unfinished.
        Host.StepSeconds(1.5);
        Assert.True(track.IsPlaying);
        Assert.True(track.Loop);
        Assert.Equal(0f, track.Volume);

        _sound.isEnableBGM = true;
        // No time is stepped here: the switch sets the full volume directly, without a fade.
        Assert.Equal(_sound._bgmVolume, track.Volume);
        Assert.Same(track, _sound.PlayBGM(Music));
        Assert.Equal(1, KeyValueStore.Default.GetInt(SlotSoundManager.BgmKey, 0));
    }

    [Fact]
    public void Music_fades_over_one_second_and_a_fade_in_cancels_a_fade_out()
    {
        var track = _sound.PlayBGM(Music, isCrescendo: true)!;
        Assert.Equal(0f, track.Volume);
        Host.StepSeconds(0.5);
        // A range is used because the fade advances in frames and need not stand at exactly one
        // half.
        Assert.InRange(track.Volume, 0.4f, 0.6f);
        Host.StepSeconds(0.6);
        Assert.Equal(1f, track.Volume);

        _sound.StopBGM(isDecrescendo: true);
        Host.StepSeconds(0.5);
        // The fade-out is halfway, near 0.5, when the fade-in begins. The fade-in starts again
        // from 0, so there is a short drop.
        _sound.BgmCrescendo();
        Host.Step();
        Assert.True(track.Volume < 0.1f, $"the fade-in starts from 0, not from {track.Volume}");
        Host.StepSeconds(1.1);
        // The fade-out would have ended by now and stopped the track, so playing on shows that it
        // was cancelled.
        Assert.True(track.IsPlaying);
        Assert.Equal(1f, track.Volume);
        Assert.True(_sound.IsPlayingBGM());

        _sound.StopBGM(isDecrescendo: true);
        Host.StepSeconds(1.1);
        Assert.False(track.IsPlaying);
        Assert.False(_sound.IsPlayingBGM());
    }

    [Fact]
    public void An_effect_that_ducks_the_music_leaves_it_playing_silently_until_it_comes_back()
    {
        var track = _sound.PlayBGM(Music)!;
        _sound.PlaySFX("CoWinBgmBigWinStart", isBgmDecrescendo: true);
        Host.StepSeconds(1.1);
        Assert.Equal(0f, track.Volume);
        // Ducking lowers only the volume, unlike StopBGM with a fade, which ends by stopping the
        // track.
        Assert.True(track.IsPlaying);

        _sound.StopSFX("CoWinBgmBigWinStart", isBgmCrescendo: true);
        Host.StepSeconds(1.1);
        Assert.Equal(1f, track.Volume);
    }

    [Fact]
    public void A_new_track_replaces_the_music_and_a_fade_of_the_old_one_does_not_reach_it()
    {
        var first = _sound.PlayBGM(Music)!;
        _sound.StopBGM(isDecrescendo: true);
        Host.StepSeconds(0.3);
        // The old track's fade still has 0.7 seconds to run. The wait below outlasts it, so a
        // leftover fade would show up as a silent or stopped second track.
        var second = _sound.PlayBGM(OtherMusic)!;
        Host.StepSeconds(1.5);

        Assert.False(first.IsPlaying);
        Assert.True(second.IsPlaying);
        Assert.Equal(1f, second.Volume);
    }
}
