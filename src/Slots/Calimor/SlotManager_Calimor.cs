using Cardlume.SlotEngine;

namespace Cardlume.Slots.Calimor;

/// <summary>
/// Calimor's slot manager: its music (the sea's base theme, the free-spin theme), the tree of each spin by
/// sub-game, and the reel-stop sound arbiter that plays, of the stop sounds reported in one frame, only the one
/// ranked highest.
/// </summary>
public sealed class SlotManager_Calimor : SlotManager_Base
{
    public const string IntroBase = "EffectIntroBase";
    public const string MusicBase = "BgmBase";
    public const string MusicFreeSpins = "BgmFreespins";

    /// <summary>The stop sounds reported during this frame.</summary>
    public readonly HashSet<string> hash = new(StringComparer.Ordinal);

    private readonly Action<string> _onReelStopSound;
    private readonly ReelStopSoundArbiter _stopSounds;

    public SlotManager_Calimor()
    {
        _onReelStopSound = OnReelStopSound;
        _stopSounds = new ReelStopSoundArbiter(this, Consts_Calimor.ar_reelStopSound, hash);
    }

    public static SlotManager_Calimor? GetInstance() => Instance as SlotManager_Calimor;

    protected override void OnShow()
    {
        base.OnShow();
        ReelController_Calimor.OnReelStopSound += _onReelStopSound;
    }

    protected override void OnHide()
    {
        base.OnHide();
        ReelController_Calimor.OnReelStopSound -= _onReelStopSound;
    }

    public override void PlayBgm()
    {
        var sound = SlotSoundManager.Instance;
        switch (SlotRuleManager.Instance?.nextSlotSubGameKey)
        {
            case "base":
                sound?.PlaySFX(IntroBase, false, 1f, false, 10f);
                sound?.PlayBGM(MusicBase, true, true);
                break;
            case "free_basic":
                sound?.PlayBGM(MusicFreeSpins, true, true);
                break;
        }
    }

    public override State? GetSlotGameState() => GetSubGameState(SubGameStateManager_Calimor.GetInstance());

    public void OnReelStopSound(string sound) => _stopSounds.Report(sound);

    /// <summary>Plays the first name of the priority list that <paramref name="sounds"/> holds; nothing when it holds none.</summary>
    public void OnReelStopSoundHash(HashSet<string> sounds) => _stopSounds.PlayFirst(sounds);
}
