/*
 * Shows chosen made hands on the first seat and opens the popups that go with them. The Made table
 * drives it: PlayareaSceneLayout creates the grid buttons from its paths, and Buttons binds the
 * same paths to Show, so a new row needs no other change if it keeps one of the two grid prefixes.
 * Show draws the hand, then follows the row's Then value through popup, reset and offer.
 * ResultChips is separate and fills its popup with random money by seat index.
 */
using Cardlume.CardLobby;
using Cardlume.CardRooms;
using Cardlume.Poker;
using Quenzor.Protocol;

namespace Cardlume.DevScenes;

/// <summary>
/// Made hands on the first seat, seven-card and Baduki: the strong ones also open the made-hand popup (its money
/// shown only for the player's own result) and some raise the made-hand offer; two buttons open the result chips of
/// one or every seat.
/// </summary>
public sealed class TestPlayareaMade : NamedButtons
{
    public const string SceneName = nameof(TestPlayareaMade);

    /// <summary>What a button's popup step does after the made hand shows.</summary>
    public enum Then
    {
        /// <summary>
        /// The only value that closes the made-hand popup through Reset; it also leaves the offer
        /// view untouched.
        /// </summary>
        Hide,
        Popup,
        PopupReset,
        PopupOffer,
        PopupGirlOffer,
        /// <summary>
        /// Reset and offer both run for this value and the next, the reset first, so the new offer
        /// is the last thing the view receives.
        /// </summary>
        PopupResetOffer,
        PopupResetGirlOffer,
    }

    /// <summary>
    /// The hand is stated, not worked out from the cards: BackStraight, Mountain, StraightFlush and
    /// RoyalFlush all use the codes 110 to 114. An empty card list is a case of its own, as
    /// btn_test0 and btn_test20 show NoPair without cards and with seven.
    /// </summary>
    public static readonly (string Path, GameType Game, int Hand, int[] Cards, Then Then)[] Made =
    [
        ("grid_poker/btn_test0", GameType.Poker7, (int)Poker7Hand.NoPair, [], Then.Hide),
        ("grid_poker/btn_test20", GameType.Poker7, (int)Poker7Hand.NoPair, [204, 308, 210, 114, 409, 213, 312], Then.Hide),
        ("grid_poker/btn_test1", GameType.Poker7, (int)Poker7Hand.OnePair, [113, 413], Then.Hide),
        ("grid_poker/btn_test2", GameType.Poker7, (int)Poker7Hand.TwoPair, [113, 413, 114, 414], Then.Hide),
        ("grid_poker/btn_test3", GameType.Poker7, (int)Poker7Hand.ThreeOfAKind, [113, 413, 313], Then.Hide),
        ("grid_poker/btn_test4", GameType.Poker7, (int)Poker7Hand.Straight, [109, 110, 111, 112, 113], Then.Hide),
        ("grid_poker/btn_test18", GameType.Poker7, (int)Poker7Hand.BackStraight, [110, 111, 112, 113, 114], Then.Hide),
        ("grid_poker/btn_test19", GameType.Poker7, (int)Poker7Hand.Mountain, [110, 111, 112, 113, 114], Then.Hide),
        ("grid_poker/btn_test5", GameType.Poker7, (int)Poker7Hand.Flush, [109, 110, 113, 112, 114], Then.Hide),
        ("grid_poker/btn_test6", GameType.Poker7, (int)Poker7Hand.FullHouse, [114, 214, 313, 113, 313], Then.Popup),
        ("grid_poker/btn_test7", GameType.Poker7, (int)Poker7Hand.FourOfAKind, [114, 214, 314, 414], Then.PopupReset),
        ("grid_poker/btn_test8", GameType.Poker7, (int)Poker7Hand.StraightFlush, [110, 111, 112, 113, 114], Then.PopupOffer),
        ("grid_poker/btn_test9", GameType.Poker7, (int)Poker7Hand.RoyalFlush, [110, 111, 112, 113, 114], Then.PopupGirlOffer),
        ("grid_baduki/btn_test10", GameType.Baduki, (int)BadukiHand.Top, [], Then.Hide),
        ("grid_baduki/btn_test11", GameType.Baduki, (int)BadukiHand.Top, [114], Then.Hide),
        ("grid_baduki/btn_test12", GameType.Baduki, (int)BadukiHand.TwoBase, [114, 303], Then.Hide),
        ("grid_baduki/btn_test13", GameType.Baduki, (int)BadukiHand.Base, [114, 305, 413], Then.Hide),
        ("grid_baduki/btn_test14", GameType.Baduki, (int)BadukiHand.Made13, [114, 313, 412, 211], Then.Hide),
        ("grid_baduki/btn_test15", GameType.Baduki, (int)BadukiHand.Third, [114, 313, 412, 211], Then.PopupReset),
        ("grid_baduki/btn_test16", GameType.Baduki, (int)BadukiHand.Second, [114, 313, 412, 211], Then.PopupResetOffer),
        ("grid_baduki/btn_test17", GameType.Baduki, (int)BadukiHand.Golf, [114, 313, 412, 211], Then.PopupResetGirlOffer),
    ];

    public readonly List<Playarea> ar_playarea = new();
    /// <summary>
    /// Null when no seat is found; Show then skips the seat's text but still handles the popup and
    /// the offer.
    /// </summary>
    public Playarea? playarea;

    protected override void OnWake()
    {
        Node.Find("scene/UI/CC")?.GetComponentsInChildren(true, ar_playarea);
        playarea = ar_playarea.Count > 0 ? ar_playarea[0] : null;
    }

    /// <summary>
    /// The last two paths have no grid prefix, so "btn_test1" here and "grid_poker/btn_test1" from
    /// the table are different buttons.
    /// </summary>
    protected override IEnumerable<(string Path, Action Click)> Buttons() =>
    [
        .. Made.Select(m => (m.Path, (Action)(() => Show(m.Game, m.Hand, m.Cards, m.Then)))),
        ("btn_test1", () => ResultChips(every: false)),
        ("btn_test2", () => ResultChips(every: true)),
    ];

    public void Show(GameType game, int hand, int[] cards, Then then)
    {
        // The cast turns each code into a CardType without checking that the enum defines it, so a
        // mistyped code in the table raises no error here.
        playarea?.DisplayMade(game, hand, Array.ConvertAll(cards, static c => (CardType)c));
        if (then == Then.Hide)
        {
            PopResultMade.Reset();
            return;
        }
        if (PopResultMade.Create() is { } popup)
        {
            // Seat 0 counts as the player's own. The index is the one TestPlayarea.OnBetting
            // stores: with five seats, a bet that brings its count to 6 stores 1, and the result
            // is not the player's. It is set before the two display calls so that they run with it
            // in place.
            popup.isMine = TestPlayarea._index == 0;
            popup.DisplayMoney(DevRandom.Money(3));
            popup.Display(game, hand);
        }
        // These steps stand outside the popup's null check, so the offer is reset or raised even
        // when no popup could be created.
        if (then is Then.PopupReset or Then.PopupResetOffer or Then.PopupResetGirlOffer)
        {
            ViewOfferMade.OnReset();
        }
        if (then is Then.PopupOffer or Then.PopupResetOffer)
        {
            ViewOfferMade.OnOffer("PRDMADE");
        }
        if (then is Then.PopupGirlOffer or Then.PopupResetGirlOffer)
        {
            ViewOfferMade.OnOffer("PRDMADE#GIRLCHAR");
        }
    }

    /// <summary>The result chips of one random seat, or of every seat, each with its own random money.</summary>
    public Dictionary<int, long> ResultChips(bool every)
    {
        // At least one seat is assumed, so with an empty list both branches still produce an entry
        // for seat 0 and the popup never gets an empty map.
        int seats = Math.Max(1, ar_playarea.Count);
        var map = new Dictionary<int, long>();
        if (every)
        {
            for (int i = 0; i < seats; i++)
            {
                map[i] = DevRandom.Money(3);
            }
        }
        else
        {
            // The upper bound of Next is exclusive: five seats give an index from 0 to 4.
            map[Random.Shared.Next(seats)] = DevRandom.Money(3);
        }
        PopupManager.GetInstance()?.Open(PopResultChips.TEMPLATE).GetComponent<PopResultChips>()?.Init(map);
        return map;
    }
}
