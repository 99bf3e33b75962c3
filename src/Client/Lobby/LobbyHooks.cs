using Cardlume.Widgets;

namespace Cardlume.Lobby;

/// <summary>
/// What the lobby reaches in subsystems that fill it from their own entries: the profile popup and the
/// ranking screen (friends, profiles and rankings) and the first-run tutorial gate (the tutorials); and the lobby's
/// message for a slot machine that cannot be opened (<see cref="ShowNotAvailable"/>, which the slot launcher shows
/// through <see cref="SlotMachineHooks.ShowNotAvailable"/>). Until a neighbour is built its default keeps the lobby
/// moving: the tutorial gate lets the lobby entry go on, replays report none, and the popups are not-built skips.
/// The rewards fill the top bar's option button, the time-bonus popup and whether the ad-spins wheel offers a spin;
/// the casino shop fills the VIP grade medals and whether an exchange guide may show today. Without them the option
/// button is the bar's plain button, the wheel offers nothing, the badge has no medal and no guide is queued.
/// </summary>
public static class LobbyHooks
{
    /// <summary>Title and text keys of the message shown for a machine that cannot be opened in this client.</summary>
    public const string NotAvailableTitleKey = "pop_slot_not_available_title";
    public const string NotAvailableTextKey = "pop_slot_not_available_msg";

    private static readonly Seam<Func<int>> s_friendAlertCount = new(static () => 0);
    private static readonly Seam<Action<int>> s_openProfile =
        new(static tab => NotBuilt.Skip("PopProfile.Create(" + tab + ")", "the profile popup"));
    private static readonly Seam<Action<int, int, int>> s_quickOpenRanking =
        new(static (game, _, _) => NotBuilt.Skip("SceneRanking.QuickOpenRanking(" + game + ")", "the ranking screen"));
    private static readonly Seam<Func<bool>> s_isRankingReplay = new(static () => false);
    private static readonly Seam<Action> s_reopenRankingReplay = new(static () => NotBuilt.Skip("SceneRanking replay return", "the ranking screen"));
    private static readonly Seam<Func<bool>> s_isProfileReplay = new(static () => false);
    private static readonly Seam<Action> s_reopenProfileReplay = new(static () => NotBuilt.Skip("PopProfile replay return", "the profile popup"));
    private static readonly Seam<Action<Action>> s_tutorialLobby = new(static next => next());
    private static readonly Seam<Func<bool>> s_isTutorialCompleteCallLobby = new(static () => false);
    private static readonly Seam<Action> s_clearTutorialCompleteCallLobby = new(static () => { });
    private static readonly Seam<Func<UiNode, UiNode>> s_optionButton = new(static button => button);
    private static readonly Seam<Action<ToC_TIMEBONUS_REWARD?, bool>> s_openTimeBonus =
        new(static (_, _) => NotBuilt.Skip("PopTimeBonus.Create", "the time-bonus popup"));
    private static readonly Seam<Action> s_openTimeBonusCountDown =
        new(static () => NotBuilt.Skip("PopTimeBonus.Create(null)", "the time-bonus popup"));
    private static readonly Seam<Func<bool>> s_isAdSpinOffered = new(static () => false);
    private static readonly Seam<Func<int, string>> s_vipGradeIcon = new(static _ => "");
    private static readonly Seam<Func<ExchangeGuideType, bool>> s_isExchangeGuideDue = new(static _ => false);

    /// <summary>Opens the profile popup at a tab (-1: the popup's own first tab).</summary>
    /// <summary>The friend alert count the friends button shows (the friend manager's, once the friends screen is built).</summary>
    public static Func<int> FriendAlertCount
    {
        get => s_friendAlertCount.Value;
        set => s_friendAlertCount.Value = value;
    }

    public static Action<int> OpenProfile
    {
        get => s_openProfile.Value;
        set => s_openProfile.Value = value;
    }

    /// <summary>Presets the ranking screen's game type, tab and sub-tab for its next showing.</summary>
    public static Action<int, int, int> QuickOpenRanking
    {
        get => s_quickOpenRanking.Value;
        set => s_quickOpenRanking.Value = value;
    }

    /// <summary>A replay was started from the ranking screen.</summary>
    public static Func<bool> IsRankingReplay
    {
        get => s_isRankingReplay.Value;
        set => s_isRankingReplay.Value = value;
    }

    /// <summary>Presets the ranking screen with the game type, tab and sub-tab it remembered when the replay started.</summary>
    public static Action ReopenRankingReplay
    {
        get => s_reopenRankingReplay.Value;
        set => s_reopenRankingReplay.Value = value;
    }

    /// <summary>A replay was started from the profile popup.</summary>
    public static Func<bool> IsProfileReplay
    {
        get => s_isProfileReplay.Value;
        set => s_isProfileReplay.Value = value;
    }

    /// <summary>Opens the profile popup at the tab it last showed.</summary>
    public static Action ReopenProfileReplay
    {
        get => s_reopenProfileReplay.Value;
        set => s_reopenProfileReplay.Value = value;
    }

    /// <summary>The lobby's first-run tutorial gate: runs the continuation when every lobby tutorial is cleared, else opens the next tutorial.</summary>
    public static Action<Action> TutorialLobby
    {
        get => s_tutorialLobby.Value;
        set => s_tutorialLobby.Value = value;
    }

    /// <summary>The quest tutorial has just been completed and brought the player back: the start popups wait for the lobby reply.</summary>
    public static Func<bool> IsTutorialCompleteCallLobby
    {
        get => s_isTutorialCompleteCallLobby.Value;
        set => s_isTutorialCompleteCallLobby.Value = value;
    }

    public static Action ClearTutorialCompleteCallLobby
    {
        get => s_clearTutorialCompleteCallLobby.Value;
        set => s_clearTutorialCompleteCallLobby.Value = value;
    }

    /// <summary>Makes the top bar's round button (placed and drawn by the bar) the lobby's option button.</summary>
    public static Func<UiNode, UiNode> OptionButton
    {
        get => s_optionButton.Value;
        set => s_optionButton.Value = value;
    }

    /// <summary>Opens the time-bonus popup with a claim's reply, and whether a server popup asked for the claim.</summary>
    public static Action<ToC_TIMEBONUS_REWARD?, bool> OpenTimeBonus
    {
        get => s_openTimeBonus.Value;
        set => s_openTimeBonus.Value = value;
    }

    /// <summary>Opens the time-bonus popup without a claim: the count-down to the next bonus.</summary>
    public static Action OpenTimeBonusCountDown
    {
        get => s_openTimeBonusCountDown.Value;
        set => s_openTimeBonusCountDown.Value = value;
    }

    /// <summary>The ad-spins wheel offers a spin (a free one or one after an ad): the day's first login queues its popup.</summary>
    public static Func<bool> IsAdSpinOffered
    {
        get => s_isAdSpinOffered.Value;
        set => s_isAdSpinOffered.Value = value;
    }

    /// <summary>The medal picture of a VIP grade id 0 to 3, which the profile button's badge shows.</summary>
    public static Func<int, string> VipGradeIcon
    {
        get => s_vipGradeIcon.Value;
        set => s_vipGradeIcon.Value = value;
    }

    /// <summary>The exchange guide of the kind may show once more today.</summary>
    public static Func<ExchangeGuideType, bool> IsExchangeGuideDue
    {
        get => s_isExchangeGuideDue.Value;
        set => s_isExchangeGuideDue.Value = value;
    }

    /// <summary>The lobby's message for a machine that cannot be opened in this client, with the machine's name.</summary>
    public static void ShowNotAvailable(string gameId)
    {
        if (PopupManager.GetInstance() is not null)
        {
            string name = UIChannelListSlot.GetSlotName(gameId);
            PopCommon.Create(
                LocalizingManager.GetStr(NotAvailableTitleKey),
                LocalizingManager.GetStr(NotAvailableTextKey, name.Length > 0 ? name : BtnChannelSlotR.GetSlotName(gameId)),
                "", "", false, false);
        }
    }
}
