using System.Numerics;
using Cardlume.CardRooms;
using Quenzor.Protocol;

namespace Cardlume.Poker;

/// <summary>
/// The Baduki table ("SceneInGameBaduki"): four-card lowball with four betting rounds and three exchange rounds
/// between them. Beyond the shared table flow it runs the exchange panel and sends the player's exchange, plays
/// every player's exchange, counts the exchanges over each seat, lights the round markers, proposes the cards
/// outside the made hand for the next exchange, and may keep the third exchange's new cards covered until touched.
/// In lounge rooms it also lets the player watch and ask for a seat again.
/// </summary>
public sealed partial class SceneInGameBaduki : SceneInGameBase
{
    public const string SCENE_NAME = "SceneInGameBaduki";
    public const int MAX = 5;
    public const string HIDDEN_KEY = "HIDDEN";
    public const string AUTO_CUT_KEY = "C_CUT";
    public const string HALF_OPTION = "H";
    public const string BLIND_OPTION = "Y";
    public const string HALF_BETS = "1,2,4,5,6,7";
    public const int HAND_WIDTH = 290;

    public enum CuttingState
    {
        NONE = 0,
        START = 1,
        SEND = 2,
        WAIT = 3,
    }

    public static readonly Vector3 loungePos = new(-287f, 295f, 0f);
    public static readonly Vector3 commPos = new(-174f, 295f, 0f);

    public ViewBadukiStep? viewBadukiStep;
    public UILowbaSelect? lowbaSelect;
    public readonly List<PlayareaNums> list_nums = new();

    /// <summary>The player's exchange waiting to be sent; an empty list is a pass, none is no choice yet.</summary>
    public List<CardType>? list_submit;

    public CuttingState state_cutting;
    public HiddenCardBaduki? hidden_card;

    /// <summary>The player's own exchange result held while its new cards are covered.</summary>
    public GS2C_EXCHANGE_CARDS_RESULT? resp_hidden;

    public BtnMove? btnMove;
    public BtnExit? btn_exit;
    public Node? go_jackpot;
    public Node? go_loungupdate;
    public Node? go_viewgametype;

    private bool _badukiEventsOn;
    private Action<int, C_PlayerInfo>? _onExit;
    private Action? _onSubmit;
    private Action? _onPass;
    private Action<int, BettingType>? _onViewBet;
    private Action? _onHiddenOpen;
    private Action? _recordScene;

    private HandObject? OwnHand => cardGame.GetHand(0);

    /// <summary>The exchange-count view of a local seat, none outside the seats.</summary>
    public PlayareaNums? GetNums(int seat) => seat >= 0 && seat < list_nums.Count ? list_nums[seat] : null;

    public void RemoveAllNums()
    {
        foreach (var nums in list_nums)
        {
            nums.Reset();
        }
    }

    public void LobaSelectOn()
    {
        if (lowbaSelect is null)
        {
            return;
        }
        lowbaSelect.Node.SetActive(true);
        lowbaSelect.IsEnable = true;
    }

    public void LobaSelectOff()
    {
        lowbaSelect?.Node.SetActive(false);
        list_submit = null;
    }

    /// <summary>Lights the marker of the exchange round a game step belongs to; other steps leave the markers.</summary>
    public void UpdateBadukiStep(int gameStep)
    {
        int round = (BadukiGameStep)gameStep switch
        {
            BadukiGameStep.Start or BadukiGameStep.Betting1 => 0,
            BadukiGameStep.Exchange1 or BadukiGameStep.Betting2 => 1,
            BadukiGameStep.Exchange2 or BadukiGameStep.Betting3 => 2,
            BadukiGameStep.Exchange3 or BadukiGameStep.Betting4 => 3,
            _ => -1,
        };
        if (round >= 0)
        {
            viewBadukiStep?.SetRound(round);
        }
    }

    /// <summary>
    /// Whether the player may still choose cards: not from the third exchange on (from the last betting round for
    /// a player who has just entered), not before the first betting round of a blind room, and never while watching.
    /// </summary>
    public bool SetSelectable(bool isEnterGameException)
    {
        int step = Table.game_step;
        if (step >= (isEnterGameException ? (int)BadukiGameStep.Betting4 : (int)BadukiGameStep.Exchange3))
        {
            return false;
        }
        if (Table.blindBet && step < (int)BadukiGameStep.Betting1)
        {
            return false;
        }
        if (OwnHand is not { } hand)
        {
            return false;
        }
        hand.data.isSelectable = !IsObserver;
        return true;
    }

    /// <summary>The exchange proposal: every card outside the made hand is selected, unless the player turned it off.</summary>
    public void HandAutoSelectServer(IReadOnlyList<CardType> madeCards, bool isEnterGameException)
    {
        ArgumentNullException.ThrowIfNull(madeCards);
        if (!SetSelectable(isEnterGameException) || madeCards.Count == 0 || KeyValueStore.Default.GetInt(AUTO_CUT_KEY, 1) == 0
            || OwnHand is not { } hand)
        {
            return;
        }
        hand.data.UnselectAll();
        for (int i = 0; i < hand.data.list.Count; i++)
        {
            if (!Contains(madeCards, hand.data.list[i]))
            {
                hand.data.Select(i, true);
            }
        }
    }

    /// <summary>The third exchange's new cards stay covered: the setting is on and the player plays this hand.</summary>
    public bool CheckHiddenCard() =>
        KeyValueStore.Default.GetInt(HIDDEN_KEY, 1) != 0 && IsPlayGame() && Table.game_step == (int)BadukiGameStep.Exchange3;

    /// <summary>The voice word of an exchange count: "PASS", "1CARD" to "4CARD", else nothing.</summary>
    public static string GetCutSound(int count) => count switch
    {
        0 => "PASS",
        >= 1 and <= 4 => count.ToString(System.Globalization.CultureInfo.InvariantCulture) + "CARD",
        _ => "",
    };

    public void GameStart()
    {
        if (LoungeGameManager.GetInstance() is { } lounge)
        {
            lounge.ingameLoungePlaying = !IsObserver;
        }
        uiBettingList?.BettingDieAble();
    }

    public void GameEnd()
    {
        if (LoungeGameManager.GetInstance() is { } lounge)
        {
            lounge.ingameLoungePlaying = false;
        }
        uiBettingList?.BettingDieAble();
    }

    public override void Init()
    {
        base.Init();
        bool lounge = LoungeGameManager.GetInstance()?.ingameLounge ?? false;
        go_observe?.SetActive(lounge);
        go_loungupdate?.SetActive(lounge);
        go_jackpot?.SetActive(!lounge);
        if (go_viewgametype is not null)
        {
            go_viewgametype.LocalPosition = lounge ? loungePos : commPos;
        }
        RemoveAllNums();
        if (OwnHand is { } hand)
        {
            lowbaSelect?.Init(hand.data);
        }
        LobaSelectOff();
        state_cutting = CuttingState.NONE;
    }

    public override void InitEvent()
    {
        base.InitEvent();
        if (_badukiEventsOn)
        {
            return;
        }
        _badukiEventsOn = true;
        Listen<GS2C_READY_EXCHANGE_CARDS>(MessageId.GS2C_ReadyExchangeCards, OnNotiCutting);
        Listen<GS2C_EXCHANGE_CARDS_RESULT>(MessageId.GS2C_ExchangeCardsResult, OnNotiSelectCutResult);
        Listen<GS2C_NOTI_PLAYER_SITOUT>(MessageId.GS2C_NotiPlayerSitOut, OnNotiPlayerSitOut);
        Listen<GS2C_CHECK_PLAYER_CARDS>(MessageId.GS2C_CheckPlayerCards, OnCheckPlayerCards);
        _onExit ??= OnExit;
        _onSubmit ??= OnSubmit;
        _onPass ??= OnPass;
        _onViewBet ??= OnBetting;
        _onHiddenOpen ??= OnClickHiddenCard;
        Seats.OnRemove += _onExit;
        if (lowbaSelect is not null)
        {
            lowbaSelect.OnSubmit += _onSubmit;
            lowbaSelect.OnPass += _onPass;
        }
        ViewBet.OnBetting += _onViewBet;
        HiddenCardBaduki.OnOpen += _onHiddenOpen;
        InitWatchingButtons();
    }

    public override void RemoveEvent()
    {
        base.RemoveEvent();
        if (!_badukiEventsOn)
        {
            return;
        }
        _badukiEventsOn = false;
        Seats.OnRemove -= _onExit;
        if (lowbaSelect.IsLive())
        {
            lowbaSelect!.OnSubmit -= _onSubmit;
            lowbaSelect.OnPass -= _onPass;
        }
        ViewBet.OnBetting -= _onViewBet;
        HiddenCardBaduki.OnOpen -= _onHiddenOpen;
        RemoveWatchingButtons();
    }

    protected override void OnWake()
    {
        base.OnWake();
        viewBadukiStep = Node.Find("BG_UI/viewBadukiStep")?.GetComponent<ViewBadukiStep>();
        lowbaSelect = Node.Find("UI/BC2/select")?.GetComponent<UILowbaSelect>();
        if (Node.Find("UI/CC") is { } seats)
        {
            seats.GetComponentsInChildren(true, list_nums);
        }
        hidden_card = Node.Find("area/hidden_card_baduki")?.GetComponent<HiddenCardBaduki>();
        btnMove = Node.Find("BG_UI/autoAlign/btn_move")?.GetComponent<BtnMove>();
        btn_exit = Node.Find("BG_UI/autoAlign/btn_exit")?.GetComponent<BtnExit>();
        go_jackpot = Node.Find("BG_UI/ToggleJackpot");
        go_loungupdate = Node.Find("UI/Update");
        go_viewgametype = Node.Find("UI/CC/viewGameType");
        FindWatchingParts();
        hidden_card?.Node.SetActive(false);
        HandObject.SetOption(4, HAND_WIDTH);
    }

    protected override void OnShow()
    {
        base.OnShow();
        _recordScene ??= static () => GameSceneManager.sceneName = SCENE_NAME;
        StartRoutine(CommonCallback.SetEndOfFrame(_recordScene));
    }

    protected override void OnHide()
    {
        SetWatchingState(WatchingState.NONE);
        base.OnHide();
    }

    /// <summary>A player removed from the seat model takes the seat's exchange counts along.</summary>
    private void OnExit(int seat, C_PlayerInfo info) => GetNums(seat)?.Reset();

    /// <summary>
    /// The player's own fold lifts the covers (a held result stays held until the end of the hand); in a lounge
    /// room a player reserved for a kick who folds is kicked at once.
    /// </summary>
    private void OnBetting(int seat, BettingType type)
    {
        if (type != BettingType.Die)
        {
            return;
        }
        if (seat == 0)
        {
            hidden_card?.Node.SetActive(false);
        }
        if (IsLounge)
        {
            KickManager.GetInstance().KickOutTicketByDie(seat);
        }
    }

    private static bool Contains(IReadOnlyList<CardType> cards, CardType card)
    {
        for (int i = 0; i < cards.Count; i++)
        {
            if (cards[i] == card)
            {
                return true;
            }
        }
        return false;
    }
}
