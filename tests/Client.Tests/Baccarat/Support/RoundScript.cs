using Cardlume.Baccarat;
using Quenzor.Protocol;
using static Cardlume.Baccarat.BaccaratMessages;

namespace Cardlume.Client.Tests.Baccarat.Support;

/// <summary>
/// A round as the game server drives it, as a recorded sequence: the table state when betting closes, the dealing
/// and opening steps (closed cards as the back), third cards when drawn, comparing, and the table state of the result
/// with the record that now includes the round and the settled seats.
/// </summary>
internal static class RoundScript
{
    public const string Room = "GS1_BCR1K_001";

    public static List<(MessageId, byte[])> Deal(string recordBefore, CardType[] player, CardType[] banker, IReadOnlyList<Seat> during, IReadOnlyList<Seat> settled, string room = Room)
    {
        var back2 = new[] { CardType.Back, CardType.Back };
        var cell = BCR_NL_GameManager.MakeCell(player, banker);
        var after = RecordWith(recordBefore, cell);
        var p2 = player[..2];
        var b2 = banker[..2];
        var messages = new List<(MessageId, byte[])>
        {
            (MessageId.GS2C_BaccaratRoomData, RoomData(room, recordBefore, new Game(BaccaratGameStep.NO_MORE_BET) { LeftStepTime = 1000 }, during, -1)),
            (MessageId.GS2C_BaccaratGameData, GameData(new Game(BaccaratGameStep.DRAW_CARDS_1ST) { Player = [CardType.Back], Banker = [CardType.Back] })),
            (MessageId.GS2C_BaccaratGameData, GameData(new Game(BaccaratGameStep.DRAW_CARDS_2ND) { Player = back2, Banker = back2 })),
            (MessageId.GS2C_BaccaratGameData, GameData(new Game(BaccaratGameStep.OPEN_CARDS_1ST) { Player = [player[0], CardType.Back], Banker = [banker[0], CardType.Back] })),
            (MessageId.GS2C_BaccaratGameData, GameData(new Game(BaccaratGameStep.OPEN_PLAYER_2ND) { Player = p2, Banker = [banker[0], CardType.Back] })),
            (MessageId.GS2C_BaccaratGameData, GameData(new Game(BaccaratGameStep.OPEN_BANKER_2ND) { Player = p2, Banker = b2 })),
        };
        if (player.Length > 2)
        {
            messages.Add((MessageId.GS2C_BaccaratGameData, GameData(new Game(BaccaratGameStep.OPEN_PLAYER_3RD) { Player = player, Banker = b2 })));
        }
        if (banker.Length > 2)
        {
            messages.Add((MessageId.GS2C_BaccaratGameData, GameData(new Game(BaccaratGameStep.OPEN_BANKER_3RD) { Player = player, Banker = banker })));
        }
        messages.Add((MessageId.GS2C_BaccaratGameData, GameData(new Game(BaccaratGameStep.COMPARING) { Player = player, Banker = banker })));
        messages.Add((MessageId.GS2C_BaccaratRoomData, RoomData(room, after, new Game(BaccaratGameStep.GAMERESULT) { Player = player, Banker = banker, LeftStepTime = 6000 }, settled, -1)));
        return messages;
    }

    /// <summary>A record with one more round.</summary>
    public static string RecordWith(string record, BCR_NL_ScoreboardCellData cell)
    {
        var rounds = BCR_NL_ScoreboardData.Parsing(record);
        rounds.Add(cell);
        return Record(rounds);
    }

    /// <summary>The betting step's table state, as at entry.</summary>
    public static byte[] Betting(string record, IReadOnlyList<Seat> seats, int mySeat, string room = Room, CardType next = CardType.Back) =>
        RoomData(room, record, new Game(BaccaratGameStep.BETTING) { LeftStepTime = 15000, NextShoeCard = next }, seats, mySeat);
}
