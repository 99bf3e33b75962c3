using Cardlume.SlotEngine;

namespace Cardlume.Slots.Nerevin;

/// <summary>
/// Nerevin's slot manager: its music, one reel-stop sound a frame (the highest ranked of those the reels reported),
/// every reel of both machines laid at each rule parse (the visible symbols' positions recorded at the first), the tree of each spin by the current sub-game ("base" the base sequence,
/// "free_basic" the free-spin sequence; any other key gives none, so the spin ends at once), the typed accessors
/// of the theme's managers, and the counts of a free-spin round taken from a stored spin.
/// </summary>
public sealed partial class SlotManager_Nerevin : SlotManager_StopSound
{
    public const string BgmBase = "BgmBase";
    public const string BgmFreespins = "BgmFreespins";
    public const string EffectIntroBase = "EffectIntroBase";

    public static SlotManager_Nerevin? GetInstance => Instance as SlotManager_Nerevin;

    protected override IReadOnlyList<string> ReelStopSounds => Consts_Nerevin.ar_reelStopSound;

    public SlotResultManager_Nerevin? Result => SlotResultManager.Instance as SlotResultManager_Nerevin;

    public SlotSpinStateManager_Nerevin? SpinState => SlotSpinStateManager.instance as SlotSpinStateManager_Nerevin;

    public SubGameStateManager_Nerevin? SubGameStateManager => SubGameStateManager_Base.Instance as SubGameStateManager_Nerevin;

    public SlotClientDataManager_Nerevin? ClientDataManager => SlotClientDataManager.Instance as SlotClientDataManager_Nerevin;

    public SlotRuleManager_Nerevin? Rule => SlotRuleManager.Instance as SlotRuleManager_Nerevin;

    public ReelMachine_Nerevin? ReelMachine_NerevinActive => GetReelMachine as ReelMachine_Nerevin;

    public ReelMachine_Nerevin? ReelMachine_NerevinBase => reel_machine_base as ReelMachine_Nerevin;

    public ReelMachine_Nerevin? ReelMachine_NerevinFree => reel_machine_freeSpin as ReelMachine_Nerevin;

    /// <summary>Whether <paramref name="cell"/> belongs to a win of another symbol than the book (so the book there completes a line).</summary>
    public bool IsScatterPayLineInclude(Cell cell)
    {
        ArgumentNullException.ThrowIfNull(cell);
        if (Result is not { } results)
        {
            return false;
        }
        foreach (var win in results.listWinWindowInfoData)
        {
            if (win.symbolId == ConfigData_Nerevin.SCATERANDWILD)
            {
                continue;
            }
            foreach (var other in win.listCell)
            {
                if (other.col == cell.col && other.row == cell.row)
                {
                    return true;
                }
            }
        }
        return false;
    }

    private readonly Action _initReels;
    private readonly List<Reel_Nerevin> _reels = new();

    public SlotManager_Nerevin()
    {
        _initReels = InitReels;
    }

    protected override void OnShow()
    {
        base.OnShow();
        SlotRuleManager.OnParseData += _initReels;
    }

    protected override void OnHide()
    {
        SlotRuleManager.OnParseData -= _initReels;
        base.OnHide();
    }

    /// <summary>
    /// At each rule parse every reel of both machines is laid, those switched off (the machine not shown) too, so
    /// that every reel reports its set-up whichever machine the rules show.
    /// </summary>
    public void InitReels()
    {
        LayReels();
        SetActiveExtandSymbols();
        if (!_positionsRecorded)
        {
            _positionsRecorded = true;
            ReelMachine_NerevinBase?.InitDicPositions();
            ReelMachine_NerevinFree?.InitDicPositions();
        }
    }

    // The symbols' positions are recorded once, when the reels are first laid.
    private bool _positionsRecorded;

    /// <summary>
    /// The special symbol marked on the free-spin machine: the current result's, else the rules' stored spins' (a
    /// round opened again); none on the base machine.
    /// </summary>
    public void SetActiveExtandSymbols()
    {
        int special = -1;
        if (SlotRuleManager.Instance?.nextSlotSubGameKey == "free_basic")
        {
            special = Result?.ResultSpinInfo?.specialExpandingSymbol
                ?? Rule?.RulePreviewSpinInfo?.specialExpandingSymbol
                ?? Rule?.RulePrevResultSpinInfo?.specialExpandingSymbol
                ?? -1;
        }
        ReelMachine_NerevinBase?.InitActiveExtandSymbol(-1);
        ReelMachine_NerevinFree?.InitActiveExtandSymbol(special);
    }

    private void LayReels()
    {
        foreach (var machine in new[] { reel_machine_base, reel_machine_freeSpin })
        {
            if (machine is null)
            {
                continue;
            }
            _reels.Clear();
            machine.Node.GetComponentsInChildren(true, _reels);
            for (int i = 0; i < _reels.Count; i++)
            {
                _reels[i].InitReel(i);
            }
        }
    }

    public override void PlayBgm()
    {
        var sound = SlotSoundManager.Instance;
        if (SlotRuleManager.Instance?.nextSlotSubGameKey == "free_basic")
        {
            sound?.PlayBGM(BgmFreespins, true, true);
        }
        else
        {
            sound?.PlaySFX(EffectIntroBase, false, 1f, false, 10f);
        }
    }

    public override State? GetSlotGameState() => SlotRuleManager.Instance?.curSlotSubGamekey switch
    {
        "base" => SubGameStateManager?.Sequence_BaseSpin(),
        "free_basic" => SubGameStateManager?.Sequence_FreeSpin(),
        _ => null,
    };

    /// <summary>
    /// The round's counts from a stored spin: spins left and the round's total both its <c>leftNum</c>; a spin that
    /// left none but added some (the awarding spin) gives its <c>addFreeSpinNum</c> to both.
    /// </summary>
    public static void SetFreeSpinCount(SlotSpinStateManager spinState, S_SlotSpinData spin)
    {
        ArgumentNullException.ThrowIfNull(spinState);
        ArgumentNullException.ThrowIfNull(spin);
        spinState.FreeSpinLeftCount = spin.leftNum;
        spinState.TotalFreeSpinCount = spin.leftNum;
        if (spin.leftNum == 0 && spin.addFreeSpinNum >= 1)
        {
            spinState.FreeSpinLeftCount = spin.addFreeSpinNum;
            spinState.TotalFreeSpinCount = spin.addFreeSpinNum;
        }
    }
}
