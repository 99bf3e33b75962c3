using System.Globalization;
using Cardlume.DevScenes;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Lunavar;

/// <summary>
/// Lunavar's slot manager: the newer generation's start-up, and the theme's state that outlives a spin — the
/// free-spin kind selected, bought or played (the second kind is sent by the theme's own request, buy method 2),
/// the fortune multiple accrued while the wilds' multipliers fly to the counter, the server's multiple of this
/// spin and of the last one, the double-up marker and order; its music and its sounds by name.
/// </summary>
public sealed partial class SlotManager_Lunavar : SlotManager_NewGeneration
{
    public const string BgmFreespins = "BgmFreespins";
    public const string BgmNormal = "BgmNormal";

    /// <summary>The theme's press guard (real seconds): closer presses are dropped.</summary>
    public const float LunavarPressGuardSeconds = 0.4f;

    /// <summary>The buy method that marks the second kind on the wire.</summary>
    public const int SecondKindMethod = 2;

    public enum ETYPE_FREESPIN
    {
        NONE = 0,
        FREE = 1,
        FREE_EXTRA = 2,
    }

    private readonly Action<bool, List<int>> _extraRequest;

    public SlotManager_Lunavar()
    {
        _extraRequest = SendSecondKindSpin;
    }

    public ETYPE_FREESPIN SelectFreeSpinType { get; set; }

    public long OldBetX { get; set; } = 1;

    public long CurrentBetX { get; set; }

    public string FortuneX2 { get; set; } = "";

    public long AccrueMultiple { get; set; }

    public bool IsDoubleFortunePoints { get; set; }

    public static SlotManager_Lunavar? GetInstance => Instance as SlotManager_Lunavar;

    public SlotRuleManager_Lunavar? Rule => SlotRuleManager.Instance as SlotRuleManager_Lunavar;

    public SlotResultManager_Lunavar? Result => SlotResultManager.Instance as SlotResultManager_Lunavar;

    public SubGameStateManager_Lunavar? SubGameStateManager => SubGameStateManager_Base.Instance as SubGameStateManager_Lunavar;

    public SlotClientDataManager_Lunavar? ClientDataManager => SlotClientDataManager.Instance as SlotClientDataManager_Lunavar;

    public ReelMachine_Lunavar? ReelMachine_Base => reel_machine_base as ReelMachine_Lunavar;

    public ReelMachine_Lunavar? ReelMachine_Free => reel_machine_freeSpin as ReelMachine_Lunavar;

    public ReelMachine_Lunavar? ReelMachine_Active => GetReelMachine as ReelMachine_Lunavar;

    public SlotSpinStateManager? SlotSpinState => SlotSpinStateManager.instance;

    public DirManager_Lunavar? DirManager => DirManager_Lunavar.GetInstance();

    protected override IReadOnlyList<string> ReelStopSounds => Consts_Lunavar.ar_reelStopSound;

    protected override SubGameStateManager_NewGeneration? Sequences => SubGameStateManager;

    private static bool FreeSpinFlag => SlotSpinStateManager.instance is { freespin_flag: true };

    protected override void InitTheme()
    {
        Consts_Lunavar.Init();
        ReelMachine_Base?.Init();
        ReelMachine_Free?.Init();
    }

    /// <summary>The free spins' music when they come next; otherwise the base intro effect and the base music.</summary>
    public override void PlayBgm()
    {
        var sound = SlotSoundManager.Instance;
        if (IsNextFreeSpin)
        {
            sound?.PlayBGM(BgmFreespins, true, true);
            return;
        }
        sound?.PlaySFX(EffectIntroBase, false, 1f, false, 10f);
        sound?.PlayBGM(BgmNormal, true, true);
    }

    /// <summary>
    /// The spin press: dropped within 0.4 real seconds of the last; nothing more in a replay; otherwise unskippable,
    /// the placeholder spin first, then the charge and the request. With the second kind selected the press is a
    /// purchase of it, charged here and sent by the theme's request (every spin of its round repeats the order).
    /// </summary>
    public override void SlotSpinData(bool buySpin)
    {
        float now = Time.RealtimeSinceStartup;
        if (time_spin != 0f && now - time_spin < LunavarPressGuardSeconds)
        {
            return;
        }
        time_spin = now;
        if (is_replay)
        {
            return;
        }
        SlotSpinStateManager.instance?.SetCurrentState(SpinState.NOSKIPABLE);
        StartFakeSpin();
        bool extra = SelectFreeSpinType == ETYPE_FREESPIN.FREE_EXTRA;
        if (extra)
        {
            buySpin = true;
            SetSpinCoinExtra(true);
        }
        else
        {
            SetSpinCoin(buySpin);
        }
        string cheatKey = SlotDeveloperMode.IsOn && SlotCheatKey.instance is { } panel ? panel.GetCheatSpinData() : "";
        if (SlotTestManager.Instance is { } harness)
        {
            SlotTestManager_Lunavar.GetInstance()?.SelectFreeSpinType = () => (int)SelectFreeSpinType;
            harness.RequestSlotMachineSpinTestScene(buySpin, cheatKey);
            return;
        }
        var network = SlotNetworkManager.GetInstance();
        if (!extra)
        {
            network.RequestSlotMachineSpin(buySpin, cheatKey);
            return;
        }
        _pendingCheatKey = cheatKey;
        network.RequestSlotMachineSpinExtra(buySpin, cheatKey, _extraRequest);
    }

    private string _pendingCheatKey = "";

    /// <summary>
    /// The local charge of the second kind outside free spins: its price when bought, else the total bet; then the
    /// pre-spin credit. The charge is remembered like the engine's, so a refused or failed request gives it back.
    /// </summary>
    public void SetSpinCoinExtra(bool buySpin)
    {
        if (!FreeSpinFlag && SlotRuleManager.Instance is { } rules)
        {
            long rate = Rule?.BuyFreeSpinsPrice2Rate100 ?? 0;
            TakeSpinCoins(buySpin ? checked(rules.TotalBet * rate) : rules.TotalBet);
        }
        else
        {
            TakeSpinCoins(0);
        }
        preCredit = credit;
    }

    /// <summary>The second kind's request: the engine's record with the second price and buy method 2; the reply is read as every spin's is.</summary>
    private void SendSecondKindSpin(bool buySpin, List<int> intParams)
    {
        var network = SlotNetworkManager.GetInstance();
        var spin = network.BuildSpin(false, _pendingCheatKey);
        spin.buyFreeSpins = buySpin ? Rule?.BuyFreeSpinsPrice2Rate100 ?? 0 : 0;
        spin.buyFreeSpinsMethod = SecondKindMethod;
        var request = ManagerRequests.Send(spin, false);
        request.OnComplete += static reply =>
        {
            SlotNetworkManager.GetInstance().initParams.Clear();
            SlotManager_Base.Instance?.SettleSpinCoin();
            if (reply is ToC_SLOTMACHINE_SPIN result)
            {
                SlotResultManager.Instance?.ParseSlotResultData(result);
            }
        };
        _pendingCheatKey = "";
    }

    /// <summary>Sets the kind chosen in the buy popup (NONE when the player cancels there).</summary>
    public void SetFreeSpinType(ETYPE_FREESPIN type) => SelectFreeSpinType = type;

    /// <summary>A multiplier reached the counter: added, then held at the kind's cap in free spins (no cap without a kind).</summary>
    public void SetAddMulti(int multiple)
    {
        AccrueMultiple += multiple;
        AccrueMultiple = SelectFreeSpinType switch
        {
            ETYPE_FREESPIN.FREE => Math.Min(AccrueMultiple, Consts_Lunavar.MAX88),
            ETYPE_FREESPIN.FREE_EXTRA => Math.Min(AccrueMultiple, Consts_Lunavar.MAX888),
            _ => AccrueMultiple,
        };
    }

    public void InitAddMulti(int multiple) => AccrueMultiple = multiple;

    public void ResetAccrueMultiple() => AccrueMultiple = 1;

    public void SetCurrentBetX(long value) => CurrentBetX = value;

    public void SetFortuneX2(string value) => FortuneX2 = value ?? "";

    /// <summary>How much the server's multiple grew in this spin.</summary>
    public long GetBetX() => CurrentBetX - OldBetX;

    public void ForcedMergeOldBetX() => OldBetX = CurrentBetX;

    public void ForcedResetBetX()
    {
        OldBetX = 1;
        CurrentBetX = 1;
    }

    /// <summary>The counter's text: "1x" below 2, else the server's multiple with an "x".</summary>
    public string GetTextCurrentBex() =>
        CurrentBetX < 2 ? "1x" : string.Format(CultureInfo.InvariantCulture, "{0}x", CurrentBetX);

    /// <summary>In free spins of a kind, both the accrued and the server's multiple have reached the kind's cap.</summary>
    public bool IsMaxFortune() => IsMax88() || IsMax888();

    public bool IsMax88() => AtCap(ETYPE_FREESPIN.FREE, Consts_Lunavar.MAX88);

    public bool IsMax888() => AtCap(ETYPE_FREESPIN.FREE_EXTRA, Consts_Lunavar.MAX888);

    /// <summary>The server ordered this free spin's double-up ("FORTUNEX2" = "RANDOM").</summary>
    public bool WinRandomFortune() => FortuneX2 == SlotResultManager_Lunavar.RandomDouble;

    /// <summary>In free spins, with a spin in the result: the marker is whether this spin awarded more free spins; otherwise it keeps its value.</summary>
    public void SetIsDoubleFortunePoints()
    {
        if (FreeSpinFlag && SlotResultManager.Instance?.slotResultData.spinResult?.spin is { } spin)
        {
            IsDoubleFortunePoints = spin.addFreeSpinNum > 0;
        }
    }

    public void ResetIsDoubleFortunePoints() => IsDoubleFortunePoints = false;

    private bool AtCap(ETYPE_FREESPIN kind, long cap) =>
        FreeSpinFlag && SelectFreeSpinType == kind && AccrueMultiple >= cap && CurrentBetX >= cap;
}
