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
    private readonly Action _playCollected;

    public SlotManager_Calimor()
    {
        _onReelStopSound = OnReelStopSound;
        _playCollected = PlayCollected;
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

    public override State? GetSlotGameState()
    {
        var builder = SubGameStateManager_Calimor.GetInstance();
        return SlotRuleManager.Instance?.curSlotSubGamekey switch
        {
            "base" => builder?.GetBaseGameState(),
            "free_basic" => builder?.GetFreeSpinGameState(),
            _ => null,
        };
    }

    public void OnReelStopSound(string sound)
    {
        hash.Add(sound);
        if (Node.ActiveInHierarchy)
        {
            StartRoutine(SlotCommonCallback.SetEndOfFrame(_playCollected));
        }
        else
        {
            PlayCollected();
        }
    }

    /// <summary>Plays the first name of the priority list that <paramref name="sounds"/> holds; nothing when it holds none.</summary>
    public void OnReelStopSoundHash(HashSet<string> sounds)
    {
        ArgumentNullException.ThrowIfNull(sounds);
        var list = Consts_Calimor.ar_reelStopSound;
        for (int i = 0; i < list.Count; i++)
        {
            if (sounds.Contains(list[i]))
            {
                SlotSoundManager.Instance?.PlaySFX(list[i]);
                return;
            }
        }
    }

    private void PlayCollected()
    {
        if (hash.Count == 0)
        {
            return;
        }
        OnReelStopSoundHash(hash);
        hash.Clear();
    }
}
