namespace Cardlume.Core;

/// <summary>
/// The slot machine being played, as the screens around it use it (the slot tutorial over it, the mission bar,
/// the card lobby's coin view). The slot engine gives it (<see cref="SlotMachineHooks.Current"/>).
/// </summary>
public interface ISlotMachine
{
    /// <summary>The credit the machine shows; setting it redraws the figure.</summary>
    long Credit { get; set; }

    /// <summary>The credit before the running spin's win, from which the top bar counts.</summary>
    long PreCredit { get; set; }

    /// <summary>The chosen total stake.</summary>
    long TotalBet { get; }

    /// <summary>The bet steps of the machine's rules (0 until they are in).</summary>
    int BetSteps { get; }

    /// <summary>The chosen bet step; a step outside the steps is refused.</summary>
    int BetStep { get; set; }

    /// <summary>The coin price of the feature at the chosen stake.</summary>
    long FeaturePrice { get; }

    /// <summary>A free-spin round is running.</summary>
    bool FreeSpins { get; }

    /// <summary>The machine's own bonus game (a sub-game besides free spins, such as a pick game) is running or comes next.</summary>
    bool BonusGame { get; }

    /// <summary>The spin running now was bought through the machine's buy feature.</summary>
    bool BuySpin { get; }

    /// <summary>The machine plays a recorded session (a replay) instead of spinning on the server.</summary>
    bool PlaysRecording { get; }

    /// <summary>The voucher balance the machine shows (for its bought features); setting it redraws the figure.</summary>
    long Voucher { get; set; }

    /// <summary>The machine-information reply its rules came with, or none.</summary>
    ToC_SLOTMACHINE_INFO? RulesReply { get; }

    /// <summary>The last spin reply, or none.</summary>
    ToC_SLOTMACHINE_SPIN? SpinReply { get; }

    /// <summary>The machine's bottom bar, or none.</summary>
    Node? BottomBar { get; }

    /// <summary>The buy-feature panel while it shows, or none.</summary>
    Node? BuyFeaturePanel { get; }

    /// <summary>Leaves the machine for the lobby.</summary>
    void GoLobby();

    /// <summary>Opens the same machine again through the launcher, spinning on the server (a recording it played is left).</summary>
    void PlayLive();
}
