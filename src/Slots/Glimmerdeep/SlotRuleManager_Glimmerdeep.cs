using Cardlume.SlotEngine;

namespace Cardlume.Slots.Glimmerdeep;

/// <summary>
/// Glimmerdeep's reading of the rule reply: the three flags every Glimmerdeep part reads (the running free spins or
/// bonus game were bought; the kind of free spins whose symbols the free reels cached last; the bonus game comes
/// next), set from the previous result when a machine is entered mid-feature; the two transitions the engine does not
/// name; and the buy panel offered only outside free spins and the bonus game. The flags live on the scene's rule
/// manager (they die with the machine); their class-wide accessors forward to it.
/// </summary>
public sealed class SlotRuleManager_Glimmerdeep : SlotRuleManager
{
    private bool _isMegaFreeSpin;
    private bool _isMegaFreeSpinSaved;
    private bool _isBonusGame;

    public static SlotRuleManager_Glimmerdeep? GetInstance() => Instance as SlotRuleManager_Glimmerdeep;

    /// <summary>The current free spins or bonus game were bought.</summary>
    public static bool IsMegaFreeSpin
    {
        get => GetInstance()?._isMegaFreeSpin ?? false;
        set
        {
            if (GetInstance() is { } rules)
            {
                rules._isMegaFreeSpin = value;
            }
        }
    }

    /// <summary>The kind (bought or not) of the free spins whose reel symbols the free-spin machine cached last.</summary>
    public static bool IsMegaFreeSpinSaved
    {
        get => GetInstance()?._isMegaFreeSpinSaved ?? false;
        set
        {
            if (GetInstance() is { } rules)
            {
                rules._isMegaFreeSpinSaved = value;
            }
        }
    }

    /// <summary>The bonus game comes next (the casino's mission bar reads it).</summary>
    public override bool InBonusGame => _isBonusGame;

    /// <summary>The next sub-game is the bonus game.</summary>
    public static bool IsBonusGame
    {
        get => GetInstance()?._isBonusGame ?? false;
        set
        {
            if (GetInstance() is { } rules)
            {
                rules._isBonusGame = value;
            }
        }
    }

    /// <summary>The base game hands over to the bonus game.</summary>
    public bool StartBonusModeFromBaseSpin => curSlotSubGamekey == GAME_TYPE_BASE && nextSlotSubGameKey == Consts_Glimmerdeep.GAME_TYPE_FREE_HOOD_BONUS;

    /// <summary>The bonus game hands back to the base game.</summary>
    public bool StartBaseSpinModeFromBonus => curSlotSubGamekey == Consts_Glimmerdeep.GAME_TYPE_FREE_HOOD_BONUS && nextSlotSubGameKey == GAME_TYPE_BASE;

    /// <summary>
    /// A machine entered mid-feature is set up for it: bought or not from the previous result (else the previous
    /// window), the bonus flag from the next key, and on a free-spin entry the free machine's multiplier cleared.
    /// </summary>
    public override void ServerExceptionHandling()
    {
        _isMegaFreeSpin = false;
        var price = slotRuleData.prevResult?.freeSpinPrice ?? slotRuleData.prevWindow?.freeSpinPrice ?? 0;
        _isMegaFreeSpin = price > 0;
        _isBonusGame = nextSlotSubGameKey == Consts_Glimmerdeep.GAME_TYPE_FREE_HOOD_BONUS;
        if ((StartFreeSpinMode || curSlotSubGamekey == GAME_TYPE_FREE_BASIC) && SM_Glimmerdeep.Instance?.GetReelMachineFreeSpin is { } free)
        {
            free.IndexGrade = 0;
        }
        if (_isMegaFreeSpin && SM_Glimmerdeep.Instance?.GetReelMachine is { } machine)
        {
            ChangeDummySymbolLists(machine);
        }
    }

    /// <summary>Every free-spin reel of <paramref name="machine"/> takes the strip of the mega flag.</summary>
    public static void ChangeDummySymbolLists(ReelMachine_Base machine)
    {
        ArgumentNullException.ThrowIfNull(machine);
        foreach (var controller in machine.reelControllList)
        {
            (controller.reel as Reel_Glimmerdeep)?.ChangeDummySymbolList();
        }
    }

    /// <summary>Nothing during free spins or when the bonus game comes next; otherwise the theme's buy panel opens.</summary>
    public override void CheckBuyFeature()
    {
        if (SlotSpinStateManager.instance is { freespin_flag: true } || nextSlotSubGameKey == Consts_Glimmerdeep.GAME_TYPE_FREE_HOOD_BONUS)
        {
            return;
        }
        SlotPopupManager.Instance?.GetPopup<PopBuyFeature_Glimmerdeep>(PopBuyFeature.PopupName)?.OpenPop();
    }
}
