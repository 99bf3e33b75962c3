/*
 * The test replaces the audio device with a recorder, switches a reel's anticipation on and off
 * through its controller's states, and counts the calls made on voices whose clip matches a sound
 * name.
 */
using Cardlume.Engine;
using Cardlume.Engine.Tests.Audio;
using Cardlume.SlotEngine;
using Cardlume.Slots.Fernhollow;

namespace Cardlume.Slots.Tests.Fernhollow;

/// <summary>The scatter anticipation of a Fernhollow reel loops the theme's own focus sound, not the engine's shared one.</summary>
public sealed class FernhollowSoundTests : IDisposable
{
    private readonly RecordingAudioDevice _audio = new();
    private readonly FernhollowRig _rig;

    public FernhollowSoundTests()
    {
        _rig = FernhollowRig.Open();
        // Set once the scene is open, so the recorder is not the device in use while it opens.
        Audio.Device = _audio;
    }

    public void Dispose()
    {
        _rig.Dispose();
        // The device is static and would otherwise outlive this test.
        Audio.Device = null!;
    }

    /// <summary>
    /// Matches the end of the clip name and the start of the call text, summed over all voices.
    /// </summary>
    private int Calls(string sound, string call) =>
        _audio.Voices.Where(v => v.Clip.Name.EndsWith(sound, StringComparison.Ordinal)).Sum(v => v.Calls.Count(c => c.StartsWith(call, StringComparison.Ordinal)));

    [Fact]
    public void The_anticipation_of_a_reel_loops_the_scatter_focus_and_stops_it_when_the_reel_lands()
    {
        _rig.Spin.effectspin_flag = true;
        SlotResultManager.Instance!.ReelEffectStartIndex = 3;
        var controller = _rig.Manager.GetReelMachine!.reelControllList[3];

        controller.ReelEffectState(3, true).onStart();
        _rig.Host.Step();
        Assert.Equal(1, Calls(ReelController_Fernhollow.ScatterFocus, "play"));

        controller.ReelEffectState(3, false).onStart();
        _rig.Host.Step();
        Assert.True(Calls(ReelController_Fernhollow.ScatterFocus, "stop") >= 1);
        Assert.Equal(0, Calls(SlotSoundNames.CoReelFocus, "play"));
    }
}
