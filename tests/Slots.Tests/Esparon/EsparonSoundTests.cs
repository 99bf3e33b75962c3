/*
 * Drives Esparon's sounds through a rig opened on the heat machine and reads the outcome back from
 * the shared sound managers. Stop sounds are only requested by OnReelStopSound and are chosen in
 * the frame that follows, so that test steps the host before it asserts. The wild waiting sounds
 * return their channel at once, and the popup tests look at both the sound started and the music
 * left as current. A last table checks the scatter-waiting rule, which needs no sound at all.
 */
using Cardlume.SlotEngine;
using Cardlume.Slots.Esparon;

namespace Cardlume.Slots.Tests.Esparon;

/// <summary>Esparon's stop-sound arbiter, its own channel player for the wild waiting sounds, and the free-spin popup's sounds and music.</summary>
public sealed class EsparonSoundTests : IDisposable
{
    private readonly EsparonRig _rig = EsparonRig.Open(Consts_Esparon.HEAT_GAMEID);

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Reels_stopping_in_one_frame_give_one_sound_the_highest_ranked_and_the_next_frame_its_own()
    {
        var manager = SlotManager_Esparon.GetInstance()!;
        // The lower-ranked sound is asked for first, so an arbiter that kept the first request
        // would fail here.
        manager.OnReelStopSound(ReelController_Esparon.ReelStop);
        manager.OnReelStopSound("EffectSymbolScatterWaiting2");
        _rig.Host.Step();
        Assert.True(Playing("EffectSymbolScatterWaiting2"));
        Assert.False(Playing(ReelController_Esparon.ReelStop));
        // The requests must be gone once served; a scatter request left behind would outrank the
        // plain reel stop asked for next.
        Assert.Empty(manager.hash);

        manager.OnReelStopSound(ReelController_Esparon.ReelStop);
        _rig.Host.Step();
        Assert.True(Playing(ReelController_Esparon.ReelStop));
    }

    [Fact]
    public void A_reused_channel_plays_the_clip_asked_for_and_busy_channels_are_joined_by_new_ones()
    {
        var player = SlotSoundManager_Esparon.Instance!;
        player.list_slot_audioClip = SlotSoundNames.Clips(["EffectSymbolWildWaiting3x", "EffectSymbolWildWaitingBase"]);
        var first = player.PlaySFX("EffectSymbolWildWaiting3x")!;
        // The first channel is still busy with this clip, so a second channel has to be added.
        var second = player.PlaySFX("EffectSymbolWildWaiting3x")!;
        Assert.NotSame(first, second);
        Assert.Equal(2, player.list_3x_audio.Count);

        first.Stop();
        second.Stop();
        // With both channels idle the first is taken again, and its clip has to change from the 3x
        // sound to the base one.
        var reused = player.PlaySFX("EffectSymbolWildWaitingBase")!;
        Assert.Same(first, reused);
        Assert.Equal("EffectSymbolWildWaitingBase", reused.Clip!.Name);
        Assert.True(reused.IsPlaying);
        Assert.Null(player.PlaySFX("NoSuchClip"));
    }

    [Fact]
    public void The_back_key_on_the_start_screen_starts_the_round_with_the_chili_sound_and_the_free_spin_music_once()
    {
        int closed = 0;
        SlotSoundManager.Instance!.StopBGM(false);
        _rig.Popup.InitStartFreeSpinPop(() => closed++);
        _rig.Popup.OnClickBackKey();
        // The back key has already closed the popup, so this late click must not run the callback
        // again.
        _rig.Popup.OnClickHeatChili();
        Assert.Equal(1, closed);
        Assert.False(_rig.Popup.Node.ActiveSelf);
        Assert.True(Playing(PopFreeSpin_Esparon.ChooseHeat));
        Assert.Equal(SlotManager_Esparon.MusicFreeHeat, SlotSoundManager.Instance!.currentBgm!.Clip!.Name);
    }

    [Fact]
    public void The_start_screen_closes_by_itself_with_the_machines_own_chili()
    {
        int closed = 0;
        _rig.Popup.InitStartFreeSpinPop(() => closed++);
        Assert.True(_rig.Popup.obj_heat!.ActiveSelf);
        Assert.False(_rig.Popup.obj_gooey!.ActiveSelf);
        Assert.True(_rig.Host.StepUntil(() => closed > 0, 1200));
        Assert.True(Playing(PopFreeSpin_Esparon.ChooseHeat));
        Assert.Equal(SlotManager_Esparon.MusicFreeHeat, SlotSoundManager.Instance!.currentBgm!.Clip!.Name);
    }

    /// <summary>
    /// The cases fit scatters plus reels still to come reaching three: reel 4 with 2 gives 2 + 1 =
    /// 3, while reel 5, the last, with 2 gives 2 + 0.
    /// </summary>
    [Theory]
    [InlineData(4, 2, true)]
    [InlineData(5, 2, false)]
    [InlineData(5, 3, true)]
    [InlineData(0, 1, true)]
    public void A_scatter_waits_only_while_three_can_still_be_reached(int reel, int scatters, bool chance)
    {
        var controller = (ReelController_Esparon)_rig.BaseReels.reelControllList[reel];
        Assert.Equal(chance, controller.hasSccaterChance(scatters));
    }

    /// <summary>
    /// A name missing from the dictionary, or one with a null source, counts as not playing.
    /// </summary>
    private static bool Playing(string name) => SlotSoundManager.Instance!.dic_sound.TryGetValue(name, out var source) && source is { IsPlaying: true };
}
