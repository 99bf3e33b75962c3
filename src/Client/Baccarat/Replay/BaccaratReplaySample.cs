/*
 * Builds a complete replay record in code and puts it where the replay player looks for it. Load
 * fills the static fields of ReplayBaccarat, which must happen before that class reads its channel
 * and messages. Record composes the message bodies with BaccaratMessages, stamps each with a time
 * and encodes the list as text, so the sample passes through the same strict parsing as a stored
 * round.
 */
using Quenzor.Protocol;
using static Cardlume.Baccarat.BaccaratMessages;

namespace Cardlume.Baccarat;

/// <summary>
/// The built-in sample round of the replay's developer mode: a standard table in channel "BCR1K", three seats,
/// a player who draws to 0 against a banker who draws to 9, with its bets, steps and the closing table state.
/// </summary>
public static class BaccaratReplaySample
{
    /// <summary>
    /// Read by ReplayBaccarat.InitChannelData, which splits pairs at &amp; and keys from values at
    /// =. RULE=0 keeps the table from being a Super Six one, as only 1 sets that.
    /// </summary>
    public const string Channel = "GAME=9&MONEY=0&RULE=0&BET_MIN=100&BET_MAX=100000&BCR_TIE_MIN=100&BCR_TIE_MAX=10000&BETLIST=100,500,1000,5000,MAX";
    public const string Nickname = "Sample Player";

    /// <summary>Puts the sample into the replay's record, nickname and avatar.</summary>
    public static void Load()
    {
        ReplayBaccarat.relplay_data = new ToC_RECORD_DATA { data = Record(), channelData = Channel };
        ReplayBaccarat.nickname = Nickname;
        ReplayBaccarat.avatar = "";
    }

    /// <summary>The sample's record text.</summary>
    public static string Record()
    {
        var history = new List<BCR_NL_ScoreboardCellData>
        {
            new(BCR_NL_ScoreboardCellData.TYPE_BANKER, 7),
            new(BCR_NL_ScoreboardCellData.TYPE_PLAYER, 8, ppair: true),
            new(BCR_NL_ScoreboardCellData.TYPE_BANKER, 5),
            new(BCR_NL_ScoreboardCellData.TYPE_TIE, 6),
        };
        // Encoded before the new round is added, so the opening state carries four rounds and the
        // closing one five. The class name is needed because this class has a Record method of its
        // own.
        string before = BaccaratMessages.Record(history);
        history.Add(new BCR_NL_ScoreboardCellData(BCR_NL_ScoreboardCellData.TYPE_BANKER, 9));
        string after = BaccaratMessages.Record(history);
        // Seat index 3 has to agree with the seat given to the opening RoomData and with this
        // player's Betting messages.
        var me = new Seat("sample", 3, Nickname, 50_000);
        var others = new Seat("bot1", 1, "Lucky Lin", 120_000);
        var third = new Seat("bot2", 6, "Mara", 80_000);
        // Player: 3 + 2 = 5, then 5 more makes 10, which counts as 0. Banker: 5 + king (0) = 5,
        // then 4 makes 9. The history entry of 9 added above matches this, so changed cards need a
        // changed entry.
        CardType[] player = [CardType.H3, CardType.C2, CardType.D5];
        CardType[] banker = [CardType.S5, CardType.HK, CardType.S4];
        // Must not be 0, which the playback takes as no earlier message. Later offsets may not
        // decrease or parsing refuses the record; their gaps become the pauses, so t + 5 to t + 7
        // waits two seconds.
        long t = 1_700_000_000;
        // Each message carries full state, not a difference: seat 3's second bet repeats its 1,000
        // beside the new 500, and its coin goes from 49,000 to 48,500. The closing state then
        // gives it 50,500, which is 500 above its initial 50,000, as ChangedCoin says.
        var messages = new List<(MessageId, long, byte[])>
        {
            (MessageId.GS2C_BaccaratRoomData, t, RoomData("GS1_BCR1K_001", before, new Game(BaccaratGameStep.BETTING) { LeftStepTime = 15000 }, [others, me, third], 3)),
            (MessageId.GS2C_BaccaratBetting, t + 2, Betting(3, false, 49_000, (BaccaratBettingType.BW, 1000))),
            (MessageId.GS2C_BaccaratBetting, t + 3, Betting(1, true, 115_000, (BaccaratBettingType.PW, 5000))),
            (MessageId.GS2C_BaccaratBetting, t + 4, Betting(6, true, 79_500, (BaccaratBettingType.TIE, 500))),
            (MessageId.GS2C_BaccaratBetting, t + 5, Betting(3, true, 48_500, (BaccaratBettingType.BW, 1000), (BaccaratBettingType.BP, 500))),
            (MessageId.GS2C_BaccaratGameData, t + 7, GameData(new Game(BaccaratGameStep.NO_MORE_BET))),
            (MessageId.GS2C_BaccaratGameData, t + 8, GameData(new Game(BaccaratGameStep.DRAW_CARDS_1ST) { Player = [CardType.Back], Banker = [CardType.Back] })),
            (MessageId.GS2C_BaccaratGameData, t + 9, GameData(new Game(BaccaratGameStep.DRAW_CARDS_2ND) { Player = [CardType.Back, CardType.Back], Banker = [CardType.Back, CardType.Back] })),
            (MessageId.GS2C_BaccaratGameData, t + 10, GameData(new Game(BaccaratGameStep.OPEN_CARDS_1ST) { Player = [player[0], CardType.Back], Banker = [banker[0], CardType.Back] })),
            (MessageId.GS2C_BaccaratGameData, t + 12, GameData(new Game(BaccaratGameStep.OPEN_PLAYER_2ND) { Player = [player[0], player[1]], Banker = [banker[0], CardType.Back] })),
            (MessageId.GS2C_BaccaratGameData, t + 14, GameData(new Game(BaccaratGameStep.OPEN_BANKER_2ND) { Player = [player[0], player[1]], Banker = [banker[0], banker[1]] })),
            (MessageId.GS2C_BaccaratGameData, t + 16, GameData(new Game(BaccaratGameStep.OPEN_PLAYER_3RD) { Player = player, Banker = [banker[0], banker[1]] })),
            (MessageId.GS2C_BaccaratGameData, t + 18, GameData(new Game(BaccaratGameStep.OPEN_BANKER_3RD) { Player = player, Banker = banker })),
            (MessageId.GS2C_BaccaratGameData, t + 20, GameData(new Game(BaccaratGameStep.COMPARING) { Player = player, Banker = banker })),
            (MessageId.GS2C_BaccaratRoomData, t + 21, RoomData("GS1_BCR1K_001", after, new Game(BaccaratGameStep.GAMERESULT) { Player = player, Banker = banker, LeftStepTime = 6000 },
                [
                    others with { Coin = 115_000, ChangedCoin = -5000, PrevBetCoin = 5000, Bets = [(BaccaratBettingType.PW, 5000)] },
                    me with { Coin = 50_500, ChangedCoin = 500, PrevBetCoin = 1500, Bets = [(BaccaratBettingType.BW, 1000), (BaccaratBettingType.BP, 500)] },
                    third with { Coin = 79_500, ChangedCoin = -500, PrevBetCoin = 500, Bets = [(BaccaratBettingType.TIE, 500)] },
                ], -1)),
        };
        // Encode does not validate, so a mistake in the list above shows only when the record is
        // parsed.
        return BaccaratReplayRecord.Encode(messages);
    }
}
