/*
 * Checks the text that names a made hand and the class of win it counts as, through static methods
 * of Playarea. The texts come from the localizing tables and from the games registered by
 * TestClient, so the constructor resets the localization, starts a host and registers the client
 * before a hand is named. Dispose resets the localization again, because it is static and would
 * reach other tests.
 */
using Cardlume.CardRooms;
using Cardlume.Core;
using Cardlume.Client.Tests.Core;
using Cardlume.Engine;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Poker.Seats;

public sealed class MadeHandTextTests : IDisposable
{
    private readonly HeadlessHost _host;

    public MadeHandTextTests()
    {
        LocalizingManager.Reset();
        _host = HeadlessHost.Start();
        // Each table names its own hands: the tables are registered as the client registers them.
        TestClient.Register();
    }

    public void Dispose()
    {
        _host.Dispose();
        LocalizingManager.Reset();
    }

    /// <summary>
    /// A card is its suit times 100 plus its rank, with 14 for the ace: 110 and 211 read C10 and
    /// HJ. Two pair names the higher pair first, while a full house names the triple first, so
    /// three fours and two nines give "4,9". A straight of ace to five is named by the 5, not the
    /// ace. An unknown game gives an empty text.
    /// </summary>
    public static TheoryData<GameType, int, int[], string> Texts => new()
    {
        { GameType.Poker7, (int)Poker7Hand.TwoPair, [105, 214, 205, 414], "A,5 {poker7hand_twopair}" },
        { GameType.Poker7, (int)Poker7Hand.FullHouse, [109, 304, 404, 209, 104], "4,9 {poker7hand_fullhouse}" },
        { GameType.Poker7, (int)Poker7Hand.NoPair, [], "-" },
        { GameType.Poker7, (int)Poker7Hand.NoPair, [102, 213, 305], "K {poker7hand_nopair}" },
        { GameType.Poker7, (int)Poker7Hand.OnePair, [111, 211], "J {poker7hand_onepair}" },
        { GameType.Poker7, (int)Poker7Hand.Mountain, [110, 211, 312, 413, 114], "{poker7hand_mountain}" },
        { GameType.Holdem, (int)HoldemHand.Straight, [114, 202, 303, 404, 105], "[5] {holdem_straight}" },
        { GameType.Holdem, (int)HoldemHand.Straight, [110, 211, 312, 413, 114], "[A] {holdem_straight}" },
        { GameType.Holdem, 5, [110, 211], "C10,HJ #holdem_5" },
        { GameType.Baduki, (int)BadukiHand.Base, [114, 207, 303], "A 3 7 {badukihand_base}" },
        { GameType.Baduki, (int)BadukiHand.Made8, [101, 202, 305, 408], "{badukihand_made8}" },
        { GameType.Poker7, -2, [101], "-" },
        { GameType.Baduki, -1, [], "{ingame_winbygiveup}" },
        { (GameType)9, 3, [101], "" },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void A_hand_is_named_with_its_deciding_ranks(GameType game, int hand, int[] cards, string pattern)
    {
        // The pattern names the language-file text of the hand in braces.
        string text = System.Text.RegularExpressions.Regex.Replace(pattern, @"\{(\w+)\}", m => LocalizingManager.GetStr(m.Groups[1].Value));


        Assert.Equal(text, Playarea.GetHandString(game, hand, Array.ConvertAll(cards, static c => (CardType)c)));
    }

    [Theory]
    [InlineData(GameType.Baduki, 12, true, false)]
    [InlineData(GameType.Baduki, 11, false, true)]
    [InlineData(GameType.Poker7, 9, true, false)]
    [InlineData(GameType.Poker7, 8, false, true)]
    [InlineData(GameType.Poker7, 2, false, false)]
    [InlineData(GameType.Holdem, 9, false, false)]
    public void The_best_hands_win_high_and_the_made_ones_middle(GameType game, int hand, bool high, bool middle)
    {
        // The hand numbers belong to each game: 9 is a high win in Poker7 but neither class in
        // Holdem.
        Assert.Equal(high, Playarea.IsHighWin(game, hand));
        Assert.Equal(middle, Playarea.IsMiddleWin(game, hand));
    }
}
