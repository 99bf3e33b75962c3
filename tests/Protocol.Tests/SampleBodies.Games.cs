/*
 * Supplies sample bodies for the Baccarat and Blackjack messages, in the same form as the
 * card-table samples: label, table name, expected JSON and a delegate that builds the body. The
 * JSON must name exactly the fields the delegate stores, so defaults are missing from both. Larger
 * delegates work from the inside out, finishing the innermost tables and vectors first and passing
 * their offsets up to the root. Many calls use positional arguments, so their order has to follow
 * the schema.
 */
using Quenzor.Protocol;

namespace Cardlume.Protocol.Tests;

internal static partial class SampleBodies
{
    /// <summary>
    /// Yields samples lazily, and each body is built only when its delegate is invoked with a fresh
    /// run of Build.
    /// </summary>
    private static IEnumerable<SampleBody> Games()
    {
        // actionData packs the chip and the betting area into one integer: Chip(2,
        // BaccaratBettingType.BW) has to come out as 23. The sample therefore checks the bet code
        // as well as the message layout.
        yield return new(
            "Baccarat chip on the banker area", "C2GS_BACCARAT_ACTION",
            """{ "seq": 5, "actionType": "Betting", "actionData": 23 }""",
            () => MessageBody.Build(b => C2GS_BACCARAT_ACTION.CreateC2GS_BACCARAT_ACTION(
                b, 5, BaccaratActionType.Betting, BaccaratBetCode.Chip(2, BaccaratBettingType.BW))));

        // A cancel uses the same Betting action type as a chip and is told apart only by its data,
        // the constant BET_CANCEL, which is -1.
        yield return new(
            "Baccarat bet cancel", "C2GS_BACCARAT_ACTION",
            """{ "seq": 6, "actionType": "Betting", "actionData": -1 }""",
            () => MessageBody.Build(b => C2GS_BACCARAT_ACTION.CreateC2GS_BACCARAT_ACTION(
                b, 6, BaccaratActionType.Betting, BaccaratBetCode.BET_CANCEL)));

        // The body asks for EnterRoom and carries the id of the room, which is a string offset
        // created before the table.
        yield return new(
            "Baccarat room-list request", "C2GS_BACCARAT_ROOM_ACTION",
            """{ "seq": 1, "action": "EnterRoom", "enterRoomId": "bac-3" }""",
            () => MessageBody.Build(b => C2GS_BACCARAT_ROOM_ACTION.CreateC2GS_BACCARAT_ROOM_ACTION(
                b, 1, RoomActionType.EnterRoom, b.CreateString("bac-3"))));

        // Combines a nested game, a player with bets and records, and messages. The -1 values of
        // leftStepTime and mySeatIndex are real data and must be stored, since only the default is
        // left out.
        yield return new(
            "Baccarat room data", "GS2C_BACCARAT_ROOMDATA",
            """
            {
              "roomId": "bac-3", "record": "PBBT",
              "game": { "leftCardCnt": 300, "step": "NO_MORE_BET", "leftStepTime": -1,
                        "playerCards": ["H9", "C1"], "bankerCards": ["SK"], "nextShoeCard": "Cut" },
              "playerDatas": [ {
                "playerId": "user-1", "seatIndex": 7, "nickname": "바카라", "avatar": "av", "costume": "c",
                "membership": "PREMIUM", "exitReserved": true, "coin": 900000, "changedCoin": -500,
                "prevBetCoin": 1500, "voucher": 3,
                "betting": [ { "coin": 100 }, { "type": "S6", "coin": 50 } ],
                "gameRecords": [ { "key": "ROOM_WIN", "value": 4 } ], "weekRank": 3 } ],
              "mySeatIndex": -1, "myRakebackMoney": 77,
              "messages": [ { "type": "INFO", "title": "NOTIFICATION", "message": "hi" } ],
              "weekRank": 12
            }
            """,
            () => MessageBody.Build(b =>
            {
                // CardType.Cut is stored like any other card and appears by name as nextShoeCard.
                var game = BaccaratGame.CreateBaccaratGame(b,
                    leftCardCnt: 300,
                    step: BaccaratGameStep.NO_MORE_BET,
                    leftStepTime: -1,
                    playerCardsOffset: BaccaratGame.CreatePlayerCardsVector(b, [CardType.H9, CardType.C1]),
                    bankerCardsOffset: BaccaratGame.CreateBankerCardsVector(b, [CardType.SK]),
                    nextShoeCard: CardType.Cut);
                // PP is the default betting type, so the first bet's JSON has only its coin, while
                // S6 is written out.
                var bets = BaccaratPlayer.CreateBettingVector(b,
                [
                    BaccaratBetting.CreateBaccaratBetting(b, BaccaratBettingType.PP, 100),
                    BaccaratBetting.CreateBaccaratBetting(b, BaccaratBettingType.S6, 50),
                ]);
                var records = BaccaratPlayer.CreateGameRecordsVector(b,
                    [GameRecord.CreateGameRecord(b, b.CreateString("ROOM_WIN"), 4)]);
                // The numbers after the flag are coin, changedCoin, prevBetCoin and voucher, and
                // the final 3 is weekRank. Voucher and weekRank share a value here but are
                // separate fields.
                var player = BaccaratPlayer.CreateBaccaratPlayer(b,
                    b.CreateString("user-1"), 7, b.CreateString("바카라"), b.CreateString("av"), b.CreateString("c"),
                    b.CreateString("PREMIUM"), true, 900000, -500, 1500, 3, bets, records, 3);
                var messages = GS2C_BACCARAT_ROOMDATA.CreateMessagesVector(b,
                [
                    MessageData.CreateMessageData(
                        b, b.CreateString("INFO"), b.CreateString("NOTIFICATION"), b.CreateString("hi")),
                ]);
                // The game offset comes third, after the room id and record strings. The closing
                // -1, 77 and 12 are mySeatIndex, myRakebackMoney and weekRank, with the messages
                // between the last two.
                return GS2C_BACCARAT_ROOMDATA.CreateGS2C_BACCARAT_ROOMDATA(b,
                    b.CreateString("bac-3"), b.CreateString("PBBT"), game,
                    GS2C_BACCARAT_ROOMDATA.CreatePlayerDatasVector(b, [player]),
                    -1, 77, messages, 12);
            }));

        // The second room has only an id, which shows that a list entry may leave out the rest
        // without affecting its neighbour.
        yield return new(
            "Baccarat room list", "GS2C_BACCARAT_ROOM_LIST",
            """
            {
              "channelId": "ch-bac",
              "roomDatas": [ { "roomId": "bac-3", "roomNo": "07", "record": "PB", "playerCnt": 3,
                               "playerMax": 7, "enterable": true }, { "roomId": "bac-4" } ]
            }
            """,
            () => MessageBody.Build(b =>
            {
                // The room number is text, so its leading zero in 07 is kept.
                var rooms = GS2C_BACCARAT_ROOM_LIST.CreateRoomDatasVector(b,
                [
                    BaccaratRoomListItem.CreateBaccaratRoomListItem(
                        b, b.CreateString("bac-3"), b.CreateString("07"), b.CreateString("PB"), 3, 7, true),
                    BaccaratRoomListItem.CreateBaccaratRoomListItem(b, b.CreateString("bac-4")),
                ]);
                return GS2C_BACCARAT_ROOM_LIST.CreateGS2C_BACCARAT_ROOM_LIST(b, b.CreateString("ch-bac"), rooms);
            }));

        // The seat's coin of 4000 and the 1000 on TIE are independent fields; neither is worked
        // out from the other here.
        yield return new(
            "Baccarat seat bets", "GS2C_BACCARAT_BETTING",
            """{ "seatIndex": 2, "done": true, "coin": 4000, "betting": [ { "type": "TIE", "coin": 1000 } ] }""",
            () => MessageBody.Build(b => GS2C_BACCARAT_BETTING.CreateGS2C_BACCARAT_BETTING(b, 2, true, 4000,
                GS2C_BACCARAT_BETTING.CreateBettingVector(b,
                    [BaccaratBetting.CreateBaccaratBetting(b, BaccaratBettingType.TIE, 1000)]))));

        // The emoticon is an enum field here and appears as TXT_7, unlike the card-table action,
        // which sends an emoticon as a number in actionInfo.
        yield return new(
            "Baccarat emoticon", "GS2C_BACCARAT_EMOTION",
            """{ "seatIndex": 4, "emotionId": "TXT_7" }""",
            () => MessageBody.Build(b => GS2C_BACCARAT_EMOTION.CreateGS2C_BACCARAT_EMOTION(b, 4, EmotiType.TXT_7)));

        // Naming coin skips the arguments between it and the player id, so the nested player
        // stores just two fields.
        yield return new(
            "Baccarat own money update", "GS2C_BACCARAT_WATCHER_UPDATEMONEY",
            """{ "playerData": { "playerId": "user-1", "coin": 12345 } }""",
            () => MessageBody.Build(b => GS2C_BACCARAT_WATCHER_UPDATEMONEY.CreateGS2C_BACCARAT_WATCHER_UPDATEMONEY(b,
                BaccaratPlayer.CreateBaccaratPlayer(b, b.CreateString("user-1"), coin: 12345))));

        // subIdx -1 differs from the default and is therefore stored, right after seat 2.
        yield return new(
            "Blackjack double bet", "C2GS_BLACKJACK_ACTION",
            """{ "seq": 8, "action": "DoubleBet", "seatIdx": 2, "subIdx": -1 }""",
            () => MessageBody.Build(b => C2GS_BLACKJACK_ACTION.CreateC2GS_BLACKJACK_ACTION(b, 8, BJActionType.DoubleBet, 2, -1)));

        // A request with nothing but its sequence number, so the body holds a single field.
        yield return new(
            "Blackjack room-info request", "C2GS_BLACKJACK_ROOMINFO",
            """{ "seq": 30 }""",
            () => MessageBody.Build(b => C2GS_BLACKJACK_ROOMINFO.CreateC2GS_BLACKJACK_ROOMINFO(b, 30)));

        // The deepest sample: the root holds a game, the game holds seats, a seat holds hands, and
        // a hand holds a score and cards. The first status range spans 1735300021500 -
        // 1735300009000 = 12500 ms, which agrees with its 12.5 seconds.
        yield return new(
            "Blackjack enter", "GS2C_BLACKJACK_ENTER",
            """
            {
              "time": 1735300010000, "isStatusRefresh": true,
              "statusStack": [ { "seatIdx": 2, "statusType": "SelectTurn", "sec": 12.5,
                                 "rangeStart": 1735300009000, "rangeEnd": 1735300021500, "handIdx": 1 },
                               { "statusType": "Shuffle", "sec": 0.25 } ],
              "playerInfos": [ { "playerId": "user-1", "moneyGainLoss": 7000, "gameResultMoney": -200,
                                 "winRate": 55, "handsCount": 120,
                                 "extend": { "nickname": "블랙잭", "avatar": "av", "costume": "c", "membership": "GOLD" },
                                 "playerState": 6, "voucher": 3, "isMVP": true, "winStreak": 4, "weekRank": 9 } ],
              "gameInfo": {
                "reserveShuffle": true, "heapRemainCardNum": 250, "cutCardLoc": 60,
                "dealerSeatInfo": { "scoreStatus": { "high": 17, "low": 7, "existA": true, "status": "Normal" },
                                    "openCards": ["SA", "Back"] },
                "playerSeatInfos": [ {
                  "seatIdx": 1, "insurance": true, "isSelectBet": true, "isSelectEvenInsur": true,
                  "hands": [ { "betMoney": 1000, "doubleDown": true, "gameResult": "BustLose",
                               "scoreStatus": { "high": 22, "low": 22, "status": "Bust" },
                               "existHidden": true, "openCards": ["Cut", "H10", "SK"] } ],
                  "pid": "user-1", "isMainSeat": true } ],
                "playersMoney": [ { "pid": "user-1", "money": 880000 } ] },
              "preGameInfo": { "heapRemainCardNum": 252 },
              "loginInfo": { "channelId": "ch-bj", "roomId": "bj-1", "gameType": 5, "roomIdx": 2, "maxPlayerCnt": 4 },
              "roomInfo": { "totalPlayGames": 10 },
              "maxCardNum": 312, "weekRank": 9
            }
            """,
            () => MessageBody.Build(b =>
            {
                // 12.5 and 0.25 have exact binary forms, so the float reads back as the same
                // decimal text. The second entry sets only type and seconds, which leaves out the
                // seat, range and hand.
                var statuses = GS2C_BLACKJACK_ENTER.CreateStatusStackVector(b,
                [
                    BJGameStatus.CreateBJGameStatus(b, 2, BJStatusType.SelectTurn, 12.5f, 1735300009000, 1735300021500, 1),
                    BJGameStatus.CreateBJGameStatus(b, statusType: BJStatusType.Shuffle, sec: 0.25f),
                ]);
                var extend = BJPlayerInfoExtend.CreateBJPlayerInfoExtend(
                    b, b.CreateString("블랙잭"), b.CreateString("av"), b.CreateString("c"), b.CreateString("GOLD"));
                // The player's extend table is referred to by offset, so it has to exist before
                // this call. The combined flags WaitGame and WaitExit give playerState 6.
                var players = GS2C_BLACKJACK_ENTER.CreatePlayerInfosVector(b,
                [
                    BJPlayerInfo.CreateBJPlayerInfo(b, b.CreateString("user-1"), 7000, -200, 55, 120, extend,
                        (uint)(PlayerState.WaitGame | PlayerState.WaitExit), 3, true, 4, 9),
                ]);
                // The scores 17 and 7 differ by 10, which is what counting an ace as 11 or as 1
                // makes, and existA is set to match. Normal is written in the JSON, so it is not
                // the default status.
                var dealer = BJDealerSeatInfo.CreateBJDealerSeatInfo(b,
                    BJScoreStatus.CreateBJScoreStatus(b, 17, 7, true, BJScoreStatusType.Normal),
                    BJDealerSeatInfo.CreateOpenCardsVector(b, [CardType.SA, CardType.Back]));
                // Both scores are 22, over the limit of 21, in line with Bust and BustLose. Naming
                // status skips existA, which stays false and is missing from the JSON.
                var hand = BJHand.CreateBJHand(b, 1000, true, BJGameResultType.BustLose,
                    BJScoreStatus.CreateBJScoreStatus(b, 22, 22, status: BJScoreStatusType.Bust),
                    true, BJHand.CreateOpenCardsVector(b, [CardType.Cut, CardType.H10, CardType.SK]));
                // The three flags after the seat index are insurance, isSelectBet and
                // isSelectEvenInsur; the last argument is isMainSeat. All are true, so each one
                // must appear in the JSON.
                var seat = BJPlayerSeatInfo.CreateBJPlayerSeatInfo(b, 1, true, true, true,
                    BJPlayerSeatInfo.CreateHandsVector(b, [hand]), b.CreateString("user-1"), true);
                var money = BJGameInfo.CreatePlayersMoneyVector(b,
                    [BJPlayerMoneyInfo.CreateBJPlayerMoneyInfo(b, b.CreateString("user-1"), 880000)]);
                // dealer, the seat vector and money are finished by now. The leading values are
                // reserveShuffle, heapRemainCardNum and cutCardLoc.
                var game = BJGameInfo.CreateBJGameInfo(b, true, 250, 60, dealer,
                    BJGameInfo.CreatePlayerSeatInfosVector(b, [seat]), money);
                // A second table of the same type as the current game, with only the card count
                // set: 252 against 250.
                var previous = BJGameInfo.CreateBJGameInfo(b, heapRemainCardNum: 252);
                // GameType.BlackJack is 5. The last argument is left out, so loungeGameOptions has
                // no entry in the JSON.
                var login = GameRoomInfo.CreateGameRoomInfo(b,
                    b.CreateString("ch-bj"), b.CreateString("bj-1"), (int)GameType.BlackJack, 2, 4);
                var room = GameRoomData.CreateGameRoomData(b, totalPlayGames: 10);
                // game and previous have the same offset type, so swapping them would compile and
                // simply exchange gameInfo with preGameInfo. Their order here is what keeps 250
                // and 252 under the right keys.
                return GS2C_BLACKJACK_ENTER.CreateGS2C_BLACKJACK_ENTER(b,
                    1735300010000, true, statuses, players, game, previous, login, room, 312, 9);
            }));

        // No game offset is passed, so the field is absent altogether and not an empty object.
        yield return new(
            "Blackjack action without game info", "GS2C_BLACKJACK_ACTION",
            """
            {
              "time": 1735300011000,
              "playerInfos": [ { "playerId": "user-2", "extend": { "nickname": "" } } ],
              "pid": "user-2", "action": "System"
            }
            """,
            () => MessageBody.Build(b =>
            {
                // MessageBody.String gives an empty string a real offset, so nickname is stored
                // and the JSON keeps it as empty text. A null would have removed the key.
                var players = GS2C_BLACKJACK_ACTION.CreatePlayerInfosVector(b,
                [
                    BJPlayerInfo.CreateBJPlayerInfo(b, b.CreateString("user-2"),
                        extendOffset: BJPlayerInfoExtend.CreateBJPlayerInfoExtend(b, MessageBody.String(b, ""))),
                ]);
                return GS2C_BLACKJACK_ACTION.CreateGS2C_BLACKJACK_ACTION(b,
                    time: 1735300011000, playerInfosOffset: players, pidOffset: b.CreateString("user-2"),
                    action: BJActionType.System);
            }));

        // 5,000,000,000 exceeds even the unsigned 32-bit maximum of 4,294,967,295, so money must
        // be read as 64-bit.
        yield return new(
            "Blackjack money update", "GS2C_BJ_WATCHER_UPDATEMONEY",
            """{ "pid": "user-1", "money": 5000000000, "voucher": 2 }""",
            () => MessageBody.Build(b => GS2C_BJ_WATCHER_UPDATEMONEY.CreateGS2C_BJ_WATCHER_UPDATEMONEY(
                b, b.CreateString("user-1"), 5_000_000_000, 2)));

        // The sender is identified by player id, whereas the Baccarat emoticon uses a seat index.
        yield return new(
            "Blackjack emoticon", "GS2C_NOTI_EMOTION",
            """{ "playerId": "user-3", "emotionId": "IMG_19" }""",
            () => MessageBody.Build(b => GS2C_NOTI_EMOTION.CreateGS2C_NOTI_EMOTION(b, b.CreateString("user-3"), EmotiType.IMG_19)));
    }
}
