namespace Cardlume.LocalServer.Tests.Tables.Baccarat;

/// <summary>
/// Rounds of Baccarat as shoes: the cards in the order they leave the shoe (player, banker, player,
/// banker, then the third cards the tableau calls for) and what the round must come to. The client's
/// evaluation is checked against these same rounds, so each row says everything the client computes:
/// both hands, both totals, the winner, the pairs, the returns of a stake of 1 on each area (player
/// pair, player win, tie, banker win, banker pair, Super Six) at a classic table (no Super Six area:
/// "-") and at a Super Six table, and the round's scoreboard byte.
/// </summary>
public static class BaccaratCases
{
    public sealed record Round(
        string Name, string Shoe, string Player, string Banker, int PlayerTotal, int BankerTotal, string Winner,
        string Pairs, string Classic, string SuperSix, byte Scoreboard)
    {
        public override string ToString() => Name;
    }

    public static readonly Round[] Rounds =
    [
        //  name                                     shoe                   player      banker      P  B  winner    pairs   classic        super six        byte
        new("player natural 9 over 7",               "C4 D3 C5 D4",         "C4 C5",    "D3 D4",    9, 7, "player", "",     "0 2 0 0 0 -", "0 2 0 0 0 0",   0x89),
        new("banker natural 8 over 7",               "H7 S8 HK SQ",         "H7 HK",    "S8 SQ",    7, 8, "banker", "",     "0 0 0 2 0 -", "0 0 0 2 0 0",   0x48),
        new("natural tie with both pairs",           "C4 H4 D4 S4",         "C4 D4",    "H4 S4",    8, 8, "tie",    "PB",   "12 1 9 1 12 -", "12 1 9 1 12 0", 0x38),
        new("player stands 6, banker draws on 5",    "C2 D2 C4 D3 DA",      "C2 C4",    "D2 D3 DA", 6, 6, "tie",    "",     "0 1 9 1 0 -", "0 1 9 1 0 0",   0x06),
        new("player stands 7, banker stands 6",      "S3 H2 S4 H4",         "S3 S4",    "H2 H4",    7, 6, "player", "",     "0 2 0 0 0 -", "0 2 0 0 0 0",   0x87),
        new("banker 3 stands on a third 8",          "C2 D10 C3 D3 C8",     "C2 C3 C8", "D10 D3",   3, 3, "tie",    "",     "0 1 9 1 0 -", "0 1 9 1 0 0",   0x03),
        new("banker 3 draws on a third 9",           "H10 S2 HJ SA H9 S5",  "H10 HJ H9", "S2 SA S5", 9, 8, "player", "",    "0 2 0 0 0 -", "0 2 0 0 0 0",   0x89),
        new("banker 4 stands on a third ace",        "C5 D4 CK DQ CA",      "C5 CK CA", "D4 DQ",    6, 4, "player", "",     "0 2 0 0 0 -", "0 2 0 0 0 0",   0x86),
        new("banker 4 draws on a third 2",           "C5 D4 CK DQ C2 D2",   "C5 CK C2", "D4 DQ D2", 7, 6, "player", "",     "0 2 0 0 0 -", "0 2 0 0 0 0",   0x87),
        new("banker 5 draws on a third 4",           "H3 S5 H2 S10 H4 SA",  "H3 H2 H4", "S5 S10 SA", 9, 6, "player", "",    "0 2 0 0 0 -", "0 2 0 0 0 0",   0x89),
        new("banker 5 stands on a third 3",          "C4 H5 C10 HK C3",     "C4 C10 C3", "H5 HK",   7, 5, "player", "",     "0 2 0 0 0 -", "0 2 0 0 0 0",   0x87),
        new("banker wins on 6 with three cards",     "C2 D3 C3 D2 C6 DA",   "C2 C3 C6", "D3 D2 DA", 1, 6, "banker", "",     "0 0 0 2 0 -", "0 0 0 1 0 13",  0x46),
        new("banker 6 stands on a third 10 and wins", "H3 S4 H2 S2 H10",    "H3 H2 H10", "S4 S2",   5, 6, "banker", "",     "0 0 0 2 0 -", "0 0 0 1 0 13",  0x46),
        new("banker 6 draws on a third 7",           "C4 DK CA D6 C7 D2",   "C4 CA C7", "DK D6 D2", 2, 8, "banker", "",     "0 0 0 2 0 -", "0 0 0 2 0 0",   0x48),
        new("banker 7 stands; tie with player pair", "C2 D7 H2 DJ C3",      "C2 H2 C3", "D7 DJ",    7, 7, "tie",    "P",    "12 1 9 1 0 -", "12 1 9 1 0 0", 0x27),
        new("two aces pair; banker 0 draws on 9",    "CA SK HA S10 C9 D5",  "CA HA C9", "SK S10 D5", 1, 5, "banker", "P",   "12 0 0 2 0 -", "12 0 0 2 0 0", 0x65),
        new("player natural 9 over a banker pair",   "C9 D4 C10 S4",        "C9 C10",   "D4 S4",    9, 8, "player", "B",    "0 2 0 0 12 -", "0 2 0 0 12 0", 0x99),
        new("player natural 8 over banker 0",        "C3 D10 C5 DK H2",     "C3 C5",    "D10 DK",   8, 0, "player", "",     "0 2 0 0 0 -", "0 2 0 0 0 0",   0x88),
        new("player natural 8 over banker 5",        "C6 D3 C2 D2 H4",      "C6 C2",    "D3 D2",    8, 5, "player", "",     "0 2 0 0 0 -", "0 2 0 0 0 0",   0x88),
        new("banker natural 8 over player 0",        "C10 D5 CJ D3 H2 H3",  "C10 CJ",   "D5 D3",    0, 8, "banker", "",     "0 0 0 2 0 -", "0 0 0 2 0 0",   0x48),
        new("banker natural 8 over player 5",        "C2 D6 C3 D2 H9 HA",   "C2 C3",    "D6 D2",    5, 8, "banker", "",     "0 0 0 2 0 -", "0 0 0 2 0 0",   0x48),
    ];

    public static TheoryData<Round> All
    {
        get
        {
            var data = new TheoryData<Round>();
            foreach (var round in Rounds)
            {
                data.Add(round);
            }

            return data;
        }
    }
}
