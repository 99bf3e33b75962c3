/*
 * Drives four table hands from buttons. The cards live in list_cards, whose lists the handlers
 * change in place; ShowLists then passes each one to the hand at the same index, so both arrays
 * must keep the same order, with the dealer last. Select and unselect go straight to the hands,
 * while shuffle, discard and win are raised through the shared managers. Waking fills the shoe,
 * finds the hands and registers the buttons; each showing writes the seats anew before the buttons
 * are subscribed.
 */
using Quenzor.Protocol;

namespace Cardlume.Blackjack;

/// <summary>
/// Four hands of the table driven by hand (the first hands of seats 0 to 2 and the dealer's): deal random cards or
/// backs, turn the backs over, select, discard, the cut card, the shuffle, a win, and a deal shown at once.
/// </summary>
public sealed class TestBlackjack_Hand : Component
{
    public const string SceneName = nameof(TestBlackjack_Hand);
    public const float CatchUpSeconds = 0.5f;

    private const int Seats = 4;
    private static readonly string[] HandPaths =
    [
        "BJ_GameUI/Table/BJ_HandGroup_0/hand_0",
        "BJ_GameUI/Table/BJ_HandGroup_1/hand_0",
        "BJ_GameUI/Table/BJ_HandGroup_2/hand_0",
        "BJ_GameUI/Table/BJ_HandGroup_dealer/hand_dealer",
    ];

    /// <summary>
    /// An entry stays null when its node or component is not found. ForEachHand and ShowLists skip
    /// such an entry, so the other hands still work.
    /// </summary>
    public readonly BJ_Hand?[] list_hand = new BJ_Hand?[HandPaths.Length];

    /// <summary>The cards of each hand, in the order of <see cref="list_hand"/>.</summary>
    public readonly List<CardType>[] list_cards = [[], [], [], []];

    private readonly BJ_TestButtons _buttons = new();
    private Action? _endCatchUp;

    protected override void OnWake()
    {
        var data = BJ_GameData.GetInstance();
        data.max_shoe = TestBlackjack_Shoe.FullShoe;
        data.InitShoe(TestBlackjack_Shoe.FullShoe);
        for (int i = 0; i < HandPaths.Length; i++)
        {
            list_hand[i] = Node.Find(HandPaths[i])?.GetComponent<BJ_Hand>();
        }
        _buttons.Add(Node, "btns/btn_test1", () => ForEachList(static list => list.Clear()));
        _buttons.Add(Node, "btns/btn_test2", () => ForEachList(static list => list.Add(BJ_TestFabric.GetRandomCardType())));
        _buttons.Add(Node, "btns/btn_test3", () => ForEachList(static list => list.Add(CardType.Back)));
        // Only backs are replaced, each by its own random draw and at its own index, so the other
        // cards keep their places: S8, Back, Cut becomes S8, a random card, Cut.
        _buttons.Add(Node, "btns/btn_test4", () => ForEachList(static list =>
        {
            for (int i = 0; i < list.Count; i++)
            {
                if (list[i] == CardType.Back)
                {
                    list[i] = BJ_TestFabric.GetRandomCardType();
                }
            }
        }));
        _buttons.Add(Node, "btns/btn_test5", () => ForEachHand(static hand => hand.Select()));
        _buttons.Add(Node, "btns/btn_test6", () => ForEachHand(static hand => hand.Unselect()));
        _buttons.Add(Node, "btns/btn_test7", Discard);
        _buttons.Add(Node, "btns/btn_test8", () => ForEachList(static list => list.Add(CardType.Cut)));
        _buttons.Add(Node, "btns/btn_test9", static () =>
            BJ_GameData.GetInstance().OnGameStatus?.Invoke(new C_BJGameStatus { statusType = BJStatusType.Shuffle }));
        _buttons.Add(Node, "btns/btn_test10", Win);
        _buttons.Add(Node, "btns/btn_bug", ShowAtOnce);
    }

    protected override void OnShow()
    {
        // The seats come first because Win only touches seats that have a record with a hand.
        // Fresh C_BJHand objects also drop the result an earlier win left behind.
        FabricateSeats();
        _buttons.Subscribe();
    }

    protected override void OnHide() => _buttons.Unsubscribe();

    /// <summary>Seats 0 to 3 taken by players "0" to "3", each a main seat with one empty hand.</summary>
    public static void FabricateSeats()
    {
        var players = BJ_PlayerDataManager.GetInstance();
        var seats = new List<C_BJPlayerSeatInfo>(Seats);
        for (int seat = 0; seat < Seats; seat++)
        {
            string pid = seat.ToString(System.Globalization.CultureInfo.InvariantCulture);
            players.UpdatePlayerData(pid, new C_BJPlayerInfo
            {
                pid = pid,
                nickname = "test_" + pid,
                winRate = BJ_TestFabric.GetRandomPercent(),
                handsCount = BJ_TestFabric.GetRandomPercent(),
            });
            seats.Add(new C_BJPlayerSeatInfo { seatIndex = seat, pid = pid, isMainSeat = true, hands = [new C_BJHand()] });
        }
        BJ_PlayerSeatManager.GetInstance().UpdatePlayerSeatDatas(seats);
    }

    /// <summary>
    /// The change runs once per list, the dealer's included, so a random draw can differ from hand
    /// to hand. The hands are told only after the last list has changed.
    /// </summary>
    private void ForEachList(Action<List<CardType>> change)
    {
        foreach (var list in list_cards)
        {
            change(list);
        }
        ShowLists();
    }

    private void ForEachHand(Action<BJ_Hand> action)
    {
        foreach (var hand in list_hand)
        {
            if (hand is not null)
            {
                action(hand);
            }
        }
    }

    private void ShowLists()
    {
        for (int i = 0; i < list_hand.Length; i++)
        {
            // The hand gets the list itself, not a copy, and gets it even when it is empty.
            list_hand[i]?.SetCardDataList(list_cards[i]);
        }
    }

    // The lists empty without telling the hands: the discard takes their cards away.
    private void Discard()
    {
        foreach (var list in list_cards)
        {
            list.Clear();
        }
        // Without a manager or a listener this step is skipped, yet the lists are already empty
        // and the sound still plays.
        BJ_HandGroupManager.GetInstance()?.OnReset?.Invoke();
        SoundManager.GetInstance().PlaySFX("BJ_SFX_CARD_DISCARD");
    }

    private static void Win()
    {
        var store = BJ_PlayerSeatManager.GetInstance();
        var seats = new List<C_BJPlayerSeatInfo>(Seats);
        for (int seat = 0; seat < Seats; seat++)
        {
            // The pattern passes over a seat with no record, with null hands or with none, so
            // indexing hands[0] below cannot fail.
            if (store.GetPlayerSeatData(seat) is { hands.Count: > 0 } record)
            {
                record.hands[0].gameResult = BJGameResultType.ScoreWin;
                seats.Add(record);
            }
        }
        // The results are written to the store before the win effect is raised, so a listener that
        // reads the store finds ScoreWin there.
        store.UpdatePlayerSeatDatas(seats);
        BJ_GameData.GetInstance().OnFxWin?.Invoke();
    }

    /// <summary>Three eights of spades on each seat hand, shown without animation; the table's pace comes back half a second later.</summary>
    private void ShowAtOnce()
    {
        // The flag is static and is set before ShowLists, so the hands take their cards while it
        // is on. The timer below turns it off after CatchUpSeconds.
        BJ_TimeData.isEnter = true;
        foreach (var list in list_cards)
        {
            list.Clear();
        }
        // The bound leaves out the last list, the dealer's: indexes 0 to 2 get three cards each,
        // and index 3 is shown empty.
        for (int i = 0; i < list_cards.Length - 1; i++)
        {
            list_cards[i].AddRange([CardType.S8, CardType.S8, CardType.S8]);
        }
        ShowLists();
        _endCatchUp ??= static () => BJ_TimeData.isEnter = false;
        StartRoutine(CommonCallback.SetTimeout(_endCatchUp, CatchUpSeconds));
    }
}
