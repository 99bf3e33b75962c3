using Cardlume.SlotEngine;

namespace Cardlume.Slots.Pazmire;

/// <summary>
/// Pazmire's slot manager: the newer generation's start-up (which also waits for the walking wilds' layer, readies
/// it, and lifts the input block at its end), the typed ways to the machine's other managers and reel machines, its
/// music, its sounds by name with the reel-stop ranking, the mystery draw of each result and the dummy looks of
/// its wilds.
/// </summary>
public sealed class SlotManager_Pazmire : SlotManager_NewGeneration<
    SlotClientDataManager_Pazmire, SlotRuleManager_Pazmire, SlotResultManager_Pazmire, SlotSpinStateManager_Pazmire, SubGameStateManager_Pazmire, SlotBottomUI_Pazmire, ReelMachine_Pazmire>
{
    /// <summary>Pazmire's own sounds played by name.</summary>
    public enum EXTRA_CLIP
    {
        BgmFreespins, BgmNormal, EffectIntroBase, EffectIntroFreespins, EffectPopupFreespins, EffectPopupFreespinsExtra,
        EffectPopupTotalwin, EffectReelStart, EffectReelStop, EffectSymbolMysteryboxOpen, EffectSymbolScatterHit,
        EffectSymbolScatterWaiting1, EffectSymbolScatterWaiting2, EffectSymbolScatterWaiting3, EffectSymbolScatterWaiting4,
        EffectSymbolScatterWaitingVoice, EffectSymbolScatterWaitingVoice1, EffectSymbolScatterWildChange,
        EffectSymbolWildEating, EffectSymbolWildHit, EffectSymbolWildMove1, EffectSymbolWildMove2, EffectSymbolWildMove3,
        EffectSymbolWildMultiply,
    }

    /// <summary>The scene's walking-wild layer (found under the machine group when the manager is made).</summary>
    public WildPazmManager? WildPazmControl;

    /// <summary>Whether the current spin may present a mystery reveal; drawn anew for every result.</summary>
    public bool IsMyteryDirection;

    public static SlotManager_Pazmire? GetInstance => Instance as SlotManager_Pazmire;

    protected override IReadOnlyList<string> ReelStopSounds => Consts_Pazmire.ar_reelStopSound;

    /// <summary>The reel of controller <paramref name="reelIndex"/> of the active machine.</summary>
    public Reel_Pazmire? ActiveReel(int reelIndex) => this.ReelMachine_Active?.Reel<Reel_Pazmire>(reelIndex);

    protected override void OnWake()
    {
        WildPazmControl ??= Node.Root.Find("machine/" + Consts_Pazmire.WildManagerName)?.GetComponent<WildPazmManager>();
        canvasBlockingBG ??= Node.Root.Find("machine/" + PazmireSymbolLayout.BlockingName)?.GetComponent<Canvas>();
        base.OnWake();
    }

    protected override bool ScenePartsReady() => base.ScenePartsReady() && WildPazmControl is not null;

    /// <summary>The constants, both reel machines and the walking-wild pool.</summary>
    protected override void InitTheme()
    {
        Consts_Pazmire.Init();
        this.ReelMachine_Base?.Init();
        this.ReelMachine_Free?.Init();
        WildPazmControl?.Init();
    }

    protected override void OnInitEnd() => ActiveBlockingBGOff();

    public void SetIsMyteryDirection(bool value) => IsMyteryDirection = value;

    /// <summary>The music of the coming sub-game, fading in, looped.</summary>
    public override void PlayBgm() => SubGameMusic.Loop(nameof(EXTRA_CLIP.BgmNormal), nameof(EXTRA_CLIP.BgmFreespins));

    /// <summary>
    /// The look of a wild at <paramref name="row"/> of a column <paramref name="ids"/>: the id above it (below it on
    /// row 0) unless that is the wild or the scatter; -1 when there is none to take.
    /// </summary>
    public static int GetDummySymbolId(IReadOnlyList<int> ids, int row)
    {
        ArgumentNullException.ThrowIfNull(ids);
        if (row < 0 || row >= ids.Count)
        {
            return -1;
        }
        int other = row == 0 ? 1 : row - 1;
        if (other >= ids.Count)
        {
            return -1;
        }
        int n = ids[other];
        return n == Consts_Pazmire.WILD || n == Consts_Pazmire.SCATTER ? -1 : n;
    }

    /// <summary>The same for a column of symbols, by their ids in order.</summary>
    public static int GetDummySymbolId(IReadOnlyList<Symbol> symbols, int row)
    {
        ArgumentNullException.ThrowIfNull(symbols);
        var ids = new int[symbols.Count];
        for (int i = 0; i < ids.Length; i++)
        {
            ids[i] = symbols[i].symbol_id;
        }
        return GetDummySymbolId(ids, row);
    }

    /// <summary>The same for any sequence of symbols.</summary>
    public static int GetDummySymbolId(IEnumerable<Symbol> symbols, int row)
    {
        ArgumentNullException.ThrowIfNull(symbols);
        return GetDummySymbolId(symbols.Select(static symbol => symbol.symbol_id).ToList(), row);
    }

    public void PlaySFXExtra(EXTRA_CLIP clip, bool isBgmDecrescendo = false, float volume = 1f, bool isLoop = false, float autoStopTime = 10f) =>
        PlayNamed(clip.ToString(), isBgmDecrescendo, volume, isLoop, autoStopTime);

    public void StopSFXExtra(EXTRA_CLIP clip, bool isBgmCrescendo = false) => StopNamed(clip.ToString(), isBgmCrescendo);
}
