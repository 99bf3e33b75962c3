/*
 * Lets a developer place and cancel chips for any of seven seats without a server. OnWake prepares
 * the shared game data: the channel, own seat 3, the chip list and a record for each seat. OnShow
 * then binds the area buttons to Bet and the toggles to the chosen chip and own seat. Bet and
 * Cancel both change the own seat's record and hand it back through SetData.
 */
using Quenzor.Protocol;

namespace Cardlume.Baccarat;

/// <summary>The coin driver: seven seats, bets of the chosen chip on each area for the chosen own seat, and a cancel.</summary>
public sealed class TestBaccaratNL_Coin : BaccaratTestDriver
{
    public const string Channel = "BCR100";

    private static readonly (string Name, BaccaratBettingType Area)[] BetButtons =
    [
        ("btn_bet_pp", BaccaratBettingType.PP), ("btn_bet_pw", BaccaratBettingType.PW), ("btn_bet_tie", BaccaratBettingType.TIE),
        ("btn_bet_bw", BaccaratBettingType.BW), ("btn_bet_bp", BaccaratBettingType.BP), ("btn_bet_s6", BaccaratBettingType.S6),
    ];

    /// <summary>
    /// Position in list_bet of the chip that Bet adds. It starts at 0, so the first chip counts as
    /// chosen before a toggle is clicked.
    /// </summary>
    public int index_bet;
    public readonly List<BaccaratDevToggle> list_type = [];
    public readonly List<BaccaratDevToggle> list_seat = [];

    protected override void OnWake()
    {
        // The order of these lists carries meaning: the toggle at position i selects chip i in
        // list_type and seat i + 1 in list_seat.
        list_type.AddRange(Node.Find("grid_type")?.GetComponentsInChildren<BaccaratDevToggle>(true) ?? []);
        list_seat.AddRange(Node.Find("grid_seat")?.GetComponentsInChildren<BaccaratDevToggle>(true) ?? []);
        ChannelData.GetInstance().SetChannelName(Channel);
        var game = BCR_NL_GameData.GetInstance();
        game.mySeatIndex = 3;
        BCR_NL_ChipObject.type = BCR_NL_ChipObject.TYPE_BACCARAT;
        // The channel name must be set before this call, which gets it back through
        // GetChannelName.
        game.InitBetList(ChannelData.GetInstance().GetChannelName());
        for (int i = 0; i < list_type.Count && i < game.list_bet_str.Count; i++)
        {
            string entry = game.list_bet_str[i];
            string label = long.TryParse(entry, out long value) && value > 0 ? StringUtil.ParseMoney(value) : entry;
            foreach (var path in (ReadOnlySpan<string>)["on/tf", "off/tf"])
            {
                if (list_type[i].Node.Find(path)?.GetComponent<Text>() is { } text)
                {
                    text.Content = label;
                }
            }
        }
        var seats = BCR_NL_PlayerDataManager.GetInstance();
        for (int seat = 1; seat <= 7; seat++)
        {
            var record = new C_BaccaratPlayer_NL { SeatIndex = seat, Nickname = "Seat " + seat, Coin = 1_000_000 };
            foreach (var (_, area) in BetButtons)
            {
                // Each record names all six areas from the start with a total bet of 0, so Cancel
                // has the same keys to walk with or without a bet.
                record.Betting[area] = 0;
            }
            seats.SetData(seat, record);
        }
        // Scales the current minimums in place: if both were 100, min_bet would become 500 and
        // min_tie 200.
        game.min_bet *= 5;
        game.min_tie *= 2;
    }

    protected override void OnShow()
    {
        foreach (var (name, area) in BetButtons)
        {
            Button("grid_bet/" + name, () => Bet(area));
        }
        Button("grid_bet/btn_bet_cancel", Cancel);
        for (int i = 0; i < list_type.Count; i++)
        {
            int index = i;
            list_type[i].OnChange += on =>
            {
                // Only switching on makes a choice. Switching off keeps the last one, and other
                // toggles stay as they are, so with several on the latest click decides.
                if (on)
                {
                    index_bet = index;
                }
            };
        }
        for (int i = 0; i < list_seat.Count; i++)
        {
            int seat = i + 1;
            list_seat[i].OnChange += on =>
            {
                if (on)
                {
                    BCR_NL_GameData.GetInstance().mySeatIndex = seat;
                }
            };
        }
    }

    /// <summary>The chosen chip's value on an area of the own seat's record.</summary>
    public void Bet(BaccaratBettingType area)
    {
        var game = BCR_NL_GameData.GetInstance();
        var seats = BCR_NL_PlayerDataManager.GetInstance();
        // There may be more toggles than chips: with 3 chips, index 4 places nothing. An own seat
        // without a record is left alone too.
        if (index_bet >= game.list_bet.Count || seats.GetData(game.mySeatIndex) is not { } mine)
        {
            return;
        }
        // Clicks add up, so a chip of 100 on an area holding 200 gives 300. The seat's Coin is not
        // lowered.
        mine.Betting[area] = mine.GetBet(area) + game.list_bet[index_bet];
        seats.SetData(game.mySeatIndex, mine);
    }

    /// <summary>Every area of the own seat's record back to 0.</summary>
    public void Cancel()
    {
        var game = BCR_NL_GameData.GetInstance();
        var seats = BCR_NL_PlayerDataManager.GetInstance();
        if (seats.GetData(game.mySeatIndex) is not { } mine)
        {
            return;
        }
        // The keys are copied first, so the loop does not enumerate the dictionary while writing
        // to it. The areas stay in the record with 0 and are not removed.
        foreach (var area in mine.Betting.Keys.ToArray())
        {
            mine.Betting[area] = 0;
        }
        seats.SetData(game.mySeatIndex, mine);
    }
}
