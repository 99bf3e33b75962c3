/*
 * Forwards each question or command to the slot scene's current singletons and keeps no state of
 * its own, so one shared instance serves every machine. Callers get it through Current, which is
 * null while no slot manager exists. A reference held after the machine closes still works:
 * numbers read 0, objects null, and credit, voucher and bet-step writes are dropped.
 */
namespace Cardlume.SlotEngine;

/// <summary>
/// The open machine as the screens around it see it (<see cref="ISlotMachine"/>): the live slot manager, rule
/// manager, spin state, bottom bar and buy panel of the slot scene, read when asked.
/// </summary>
public sealed class SlotMachineLink : ISlotMachine
{
    /// <summary>The view of the machine open now, or none.</summary>
    public static ISlotMachine? Current => SlotManager_Base.Instance is not null ? s_link : null;

    private static readonly SlotMachineLink s_link = new();

    private SlotMachineLink()
    {
    }

    public long Credit
    {
        get => SlotManager_Base.Instance?.credit ?? 0;
        set
        {
            if (SlotManager_Base.Instance is { } manager)
            {
                // Written through the manager's Credit property, while the getter reads its credit
                // member directly.
                manager.Credit = value;
            }
        }
    }

    public long PreCredit
    {
        get => SlotManager_Base.Instance?.preCredit ?? 0;
        set
        {
            if (SlotManager_Base.Instance is { } manager)
            {
                manager.preCredit = value;
            }
        }
    }

    /// <summary>
    /// A static flag, readable without an open machine; the manager clears it on the way to the
    /// lobby.
    /// </summary>
    public bool PlaysRecording => SlotManager_Base.is_replay;

    public long TotalBet => SlotRuleManager.Instance?.TotalBet ?? 0;

    public int BetSteps => SlotRuleManager.Instance?.BetLineCount ?? 0;

    public int BetStep
    {
        get => SlotRuleManager.Instance?.curTotalbetIndex ?? 0;
        set
        {
            // The index is passed on without a range check here; BetSteps gives the number of
            // steps.
            if (SlotRuleManager.Instance is { } rules)
            {
                rules.CurTotalBetIndex = value;
            }
        }
    }

    /// <summary>
    /// Worked out from the current total bet at each read, so the price follows a change of stake.
    /// </summary>
    public long FeaturePrice => SlotRuleManager.Instance is { } rules
        ? SlotBuyPrice.Coins(rules.TotalBet, rules.slotRuleData.buyFreeSpinsPriceRate100)
        : 0;

    /// <summary>
    /// The property pattern also yields false when there is no spin state manager.
    /// </summary>
    public bool FreeSpins => SlotSpinStateManager.instance is { freespin_flag: true };

    public bool BonusGame => SlotRuleManager.Instance is { InBonusGame: true };

    public bool BuySpin => SlotSpinStateManager.instance is { buy_spin_flag: true };

    public long Voucher
    {
        get => SlotManager_Base.Instance?.voucher ?? 0;
        set
        {
            if (SlotManager_Base.Instance is { } manager)
            {
                manager.Voucher = value;
            }
        }
    }

    public ToC_SLOTMACHINE_INFO? RulesReply => SlotRuleManager.Instance?.webData;

    public ToC_SLOTMACHINE_SPIN? SpinReply => SlotResultManager.Instance?.webData;

    public Node? BottomBar => SlotBottomUI.Instance?.Node;

    /// <summary>
    /// A panel that exists but is hidden, itself or through a parent, counts as none.
    /// </summary>
    public Node? BuyFeaturePanel => SlotPopupManager.Instance?.Get(PopBuyFeature.PopupName) is { ActiveInHierarchy: true } panel ? panel : null;

    /// <summary>
    /// Only starts the manager's routine; the lobby scene loads later, after its requests have
    /// finished.
    /// </summary>
    public void GoLobby() => SlotManager_Base.Instance?.GoLobby();

    /// <summary>
    /// Reopens the same machine id through the launcher with the replay flag off.
    /// </summary>
    public void PlayLive() => SceneLauncher.Open(SlotManager_Base.game_id, isReplay: false);
}
