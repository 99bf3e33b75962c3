using Cardlume.SlotEngine;

namespace Cardlume.Slots.Alvenor;

/// <summary>
/// Alvenor's slot manager: its music, the tree of each spin by sub-game, and the reel-stop sound arbiter that
/// plays, of the stop sounds reported in one frame, only the one ranked highest.
/// </summary>
public sealed class SlotManager_Alvenor : SlotManager_Base
{
    public const string IntroBase = "EffectIntroBase";
    public const string MusicFreeSpins = "BgmFreespins";

    /// <summary>The stop sounds reported during this frame.</summary>
    public readonly HashSet<string> hash = new(StringComparer.Ordinal);

    private readonly Action<string> _onReelStopSound;
    private readonly ReelStopSoundArbiter _stopSounds;

    public SlotManager_Alvenor()
    {
        _onReelStopSound = OnReelStopSound;
        _stopSounds = new ReelStopSoundArbiter(this, Consts_Alvenor.ar_reelStopSound, hash);
    }

    public static SlotManager_Alvenor? GetInstance() => Instance as SlotManager_Alvenor;

    protected override void OnShow()
    {
        base.OnShow();
        ReelController_Alvenor.OnReelStopSound += _onReelStopSound;
    }

    protected override void OnHide()
    {
        base.OnHide();
        ReelController_Alvenor.OnReelStopSound -= _onReelStopSound;
    }

    public override void PlayBgm()
    {
        var sound = SlotSoundManager.Instance;
        switch (SlotRuleManager.Instance?.nextSlotSubGameKey)
        {
            case "base":
                sound?.PlaySFX(IntroBase, false, 1f, false, 10f);
                break;
            case "free_basic":
                sound?.PlayBGM(MusicFreeSpins, true, true);
                break;
        }
    }

    public override State? GetSlotGameState() => GetSubGameState(SubGameStateManager_Alvenor.GetInstance());

    public void OnReelStopSound(string sound) => _stopSounds.Report(sound);

    /// <summary>Plays the first name of the priority list that <paramref name="sounds"/> holds; nothing when it holds none.</summary>
    public void OnReelStopSoundHash(HashSet<string> sounds) => _stopSounds.PlayFirst(sounds);
}
