/*
 * Supplies sample bodies for the card-table messages, both client requests (C2GS) and server
 * messages (GS2C). Each sample joins a label, a table name, the expected JSON and a delegate that
 * builds the same content as a FlatBuffers body. The JSON and the delegate are written by hand and
 * must be changed together. A field left at its schema default is not stored in the body and is
 * also missing from the JSON. Inside a delegate, strings, vectors and child tables are finished
 * before the table that refers to them, because a builder can't have two objects open at once.
 */
using Quenzor.Protocol;

namespace Cardlume.Protocol.Tests;

internal static partial class SampleBodies
{
    /// <summary>
    /// An iterator, so samples are produced as the caller enumerates, and a body is built only when
    /// its delegate is invoked. Offsets made inside a delegate belong to the builder passed in and
    /// mean nothing in another one.
    /// </summary>
    private static IEnumerable<SampleBody> CardTable()
    {
        // The smallest case: one 64-bit time, whose 13 digits would not fit in 32 bits.
        yield return new(
            "heartbeat", "C2GS_HEARTBEAT",
            """{ "time": 1735300000123 }""",
            () => MessageBody.Build(b => C2GS_HEARTBEAT.CreateC2GS_HEARTBEAT(b, time: 1735300000123)));

        // Enum fields appear in the JSON by member name, so the voice is the text VCE_F2 and not a
        // number.
        yield return new(
            "enter game after a room move", "C2GS_ENTER_GAME",
            """{ "credential": "k-9f2c", "voice": "VCE_F2", "move": true }""",
            () => MessageBody.Build(b => C2GS_ENTER_GAME.CreateC2GS_ENTER_GAME(
                b, credentialOffset: MessageBody.String(b, "k-9f2c"), voice: VoiceType.VCE_F2, move: true)));

        // The target id is written as a string first, and the table then stores only its offset.
        // No actionInfo is passed, so the JSON has none.
        yield return new(
            "kick vote", "C2GS_ACTION",
            """{ "seq": 12, "action": "KickOut", "targetId": "user-7" }""",
            () => MessageBody.Build(b => C2GS_ACTION.CreateC2GS_ACTION(
                b, seq: 12, action: ActionType.KickOut, targetIdOffset: MessageBody.String(b, "user-7"))));

        // actionInfo is a plain integer that takes its meaning from the action. The cast turns
        // IMG_10 into 21, so the JSON shows the number, while action itself stays a name.
        yield return new(
            "emoticon action", "C2GS_ACTION",
            """{ "seq": 3, "action": "Emotion", "actionInfo": 21 }""",
            () => MessageBody.Build(b => C2GS_ACTION.CreateC2GS_ACTION(
                b, seq: 3, action: ActionType.Emotion, actionInfo: (int)EmotiType.IMG_10)));

        // gameStep and bettingRound are plain integers filled from enums by cast.
        // BettingRound.Second gives 1, so rounds count from zero, and Poker7GameStep.Betting1
        // gives 5.
        yield return new(
            "time-out fold", "C2GS_BETTING",
            """{ "seq": 9, "betting": "Die", "gameStep": 5, "bettingRound": 1, "timeOut": true }""",
            () => MessageBody.Build(b => C2GS_BETTING.CreateC2GS_BETTING(
                b, seq: 9, betting: BettingType.Die, gameStep: (int)Poker7GameStep.Betting1,
                bettingRound: (int)BettingRound.Second, timeOut: true)));

        // The bet of 1,500,000,000,000 is far above the 32-bit limit of 2,147,483,647, so freeBet
        // has to stay 64-bit all the way. Hold'em numbers its steps differently from Poker7:
        // Betting1 is 3 here.
        yield return new(
            "Hold'em free bet", "C2GS_BETTING",
            """{ "seq": 4, "betting": "HoldemFree", "gameStep": 3, "freeBet": 1500000000000 }""",
            () => MessageBody.Build(b => C2GS_BETTING.CreateC2GS_BETTING(
                b, seq: 4, betting: BettingType.HoldemFree, gameStep: (int)HoldemGameStep.Betting1,
                freeBet: 1_500_000_000_000)));

        // dropCard is an integer field, so HA appears as 214, whereas the exchange sample below
        // shows the same card by name.
        yield return new(
            "Hold'em hole-card drop", "C2GS_CHOICE_CARDS",
            """{ "seq": 1, "dropCard": 214 }""",
            () => MessageBody.Build(b => C2GS_CHOICE_CARDS.CreateC2GS_CHOICE_CARDS(
                b, seq: 1, dropCard: (int)CardType.HA)));

        // A vector of enum values becomes a JSON array of names, in the order given: S10, HA, C1.
        yield return new(
            "Baduki exchange", "C2GS_EXCHANGE_CARDS",
            """{ "seq": 2, "exchangeCards": ["S10", "HA", "C1"] }""",
            () => MessageBody.Build(b => C2GS_EXCHANGE_CARDS.CreateC2GS_EXCHANGE_CARDS(
                b, seq: 2,
                exchangeCardsOffset: MessageBody.Vector(
                    b, [CardType.S10, CardType.HA, CardType.C1], C2GS_EXCHANGE_CARDS.CreateExchangeCardsVector))));

        // Sets every field of PlayerInfo to a non-default value, so a field that is dropped or
        // mapped to the wrong name shows up. The money value lies above 2^53, where a double can
        // no longer hold every integer, so passing it through floating point would change its
        // digits. The nickname is Korean text, which takes three UTF-8 bytes per character, so its
        // byte length differs from its character count.
        yield return new(
            "player enters with every field", "GS2C_NOTI_PLAYER_ENTER",
            """
            {
              "time": 1735300000500,
              "playerInfo": {
                "tableIdx": 3, "playerId": "user-1", "nickname": "닉네임", "avatar": "av_12",
                "costume": "cos_3", "membership": "GOLD", "voice": "VCE_M2", "state": 6,
                "kickable": true, "money": 1234567890123456789,
                "cards": [ { "card": "SA", "open": true }, { "card": "Back" } ],
                "hand": 2, "handCards": ["SA", "HA"], "exchangeCounts": [0, 2, 4],
                "betting": "Call", "betMoney": 500, "limitTime": 1735300005000,
                "sideBetting": 1, "limitBetting": 1, "resultMoney": -300, "jackpotMoney": 10,
                "rakebackMoney": 7,
                "gameRecords": [ { "key": "TOTAL_WIN", "value": 12 }, { "key": "ROOM_CHANGE", "value": -4000 } ]
              }
            }
            """,
            () => MessageBody.Build(b =>
            {
                // The second card leaves open at false, so its JSON object holds only the card
                // name.
                var cards = PlayerInfo.CreateCardsVector(b,
                [
                    CardInfo.CreateCardInfo(b, CardType.SA, open: true),
                    CardInfo.CreateCardInfo(b, CardType.Back),
                ]);
                // Each key string is created while the arguments are evaluated, before its
                // record's table is opened. The negative value checks that the sign survives.
                var records = PlayerInfo.CreateGameRecordsVector(b,
                [
                    GameRecord.CreateGameRecord(b, b.CreateString("TOTAL_WIN"), 12),
                    GameRecord.CreateGameRecord(b, b.CreateString("ROOM_CHANGE"), -4000),
                ]);
                // All argument expressions run before CreatePlayerInfo opens its table, which is
                // why strings and vectors can be created inline. The state flags combine to 6:
                // WaitExit is 4, as the state-change sample shows, and WaitGame brings the bit
                // worth 2. The 0 in exchangeCounts is kept, since defaults are dropped only for
                // fields and not for vector elements.
                var player = PlayerInfo.CreatePlayerInfo(b,
                    tableIdx: 3,
                    playerIdOffset: b.CreateString("user-1"),
                    nicknameOffset: b.CreateString("닉네임"),
                    avatarOffset: b.CreateString("av_12"),
                    costumeOffset: b.CreateString("cos_3"),
                    membershipOffset: b.CreateString("GOLD"),
                    voice: VoiceType.VCE_M2,
                    state: (uint)(PlayerState.WaitGame | PlayerState.WaitExit),
                    kickable: true,
                    money: 1234567890123456789,
                    cardsOffset: cards,
                    hand: (int)Poker7Hand.TwoPair,
                    handCardsOffset: MessageBody.Vector(b, [CardType.SA, CardType.HA], PlayerInfo.CreateHandCardsVector),
                    exchangeCountsOffset: MessageBody.Vector(b, [0, 2, 4], PlayerInfo.CreateExchangeCountsVector),
                    betting: BettingType.Call,
                    betMoney: 500,
                    limitTime: 1735300005000,
                    sideBetting: 1,
                    limitBetting: 1,
                    resultMoney: -300,
                    jackpotMoney: 10,
                    rakebackMoney: 7,
                    gameRecordsOffset: records);
                // The player is already finished, so the root stores just its offset beside the
                // time.
                return GS2C_NOTI_PLAYER_ENTER.CreateGS2C_NOTI_PLAYER_ENTER(b, 1735300000500, player);
            }));

        // Mixes nested tables, vectors of tables, string lists and card lists in one body. The
        // first player sits at index 0, the default, so its JSON has no tableIdx, while the
        // watcher's -1 is stored and must appear.
        yield return new(
            "enter game at a lounge Hold'em table", "GS2C_ENTER_GAME",
            """
            {
              "gameRoomInfo": { "channelId": "ch-holdem", "roomId": "r-88", "gameType": 2, "roomIdx": 14,
                                "maxPlayerCnt": 9, "loungeGameOptions": "C" },
              "gameStep": 5, "potMoney": 90000, "bossId": "user-1",
              "playerInfos": [ { "playerId": "user-1" }, { "tableIdx": -1, "playerId": "watcher" } ],
              "gameRoomData": { "totalPlayGames": 40, "totalPlayers": 7, "averagePotMoney": 52000,
                                "maxPotMoney": 880000,
                                "recentGame": [ { "gameIdx": 39, "isGiveupWin": true }, { "gameIdx": 40, "hand": 7 } ] },
              "winHandRates": [ { "hand": "FLUSH", "rate": "3.2" } ],
              "holdemCommunityCards": ["D10", "DJ", "DQ"],
              "loungeGameRoomHostId": "user-1", "loungeGameSpectatorCount": 2,
              "loungeGameWaitingPlayers": ["watcher", "user-5"]
            }
            """,
            () => MessageBody.Build(b =>
            {
                // Positional arguments follow the order of the JSON keys: channelId, roomId,
                // gameType, roomIdx, maxPlayerCnt, loungeGameOptions. GameType.Holdem is the 2 in
                // the JSON.
                var room = GameRoomInfo.CreateGameRoomInfo(b,
                    b.CreateString("ch-holdem"), b.CreateString("r-88"), (int)GameType.Holdem, 14, 9, b.CreateString("C"));
                var players = GS2C_ENTER_GAME.CreatePlayerInfosVector(b,
                [
                    PlayerInfo.CreatePlayerInfo(b, playerIdOffset: b.CreateString("user-1")),
                    PlayerInfo.CreatePlayerInfo(b, tableIdx: -1, playerIdOffset: b.CreateString("watcher")),
                ]);
                // The two entries store different fields: game 39 has the give-up flag and no
                // hand, game 40 has a hand and no flag. HoldemHand.Flush casts to 7.
                var recent = GameRoomData.CreateRecentGameVector(b,
                [
                    RecentGameData.CreateRecentGameData(b, gameIdx: 39, isGiveupWin: true),
                    RecentGameData.CreateRecentGameData(b, gameIdx: 40, hand: (int)HoldemHand.Flush),
                ]);
                // The bare numbers are totalPlayGames, totalPlayers, averagePotMoney and
                // maxPotMoney. Swapping two would still compile, and only the comparison with the
                // JSON would reveal it.
                var stats = GameRoomData.CreateGameRoomData(b, 40, 7, 52000, 880000, recent);
                // The rate is text, so 3.2 stands in quotes in the JSON and is not subject to
                // float rounding.
                var rates = GS2C_ENTER_GAME.CreateWinHandRatesVector(b,
                    [WinHandInfo.CreateWinHandInfo(b, b.CreateString("FLUSH"), b.CreateString("3.2"))]);
                // Step 5 is Betting2 in Hold'em but Betting1 in the Poker7 sample above, so a
                // gameStep number can only be read together with the game type.
                return GS2C_ENTER_GAME.CreateGS2C_ENTER_GAME(b,
                    gameRoomInfoOffset: room,
                    gameStep: (int)HoldemGameStep.Betting2,
                    potMoney: 90000,
                    bossIdOffset: MessageBody.String(b, "user-1"),
                    playerInfosOffset: players,
                    gameRoomDataOffset: stats,
                    winHandRatesOffset: rates,
                    holdemCommunityCardsOffset: MessageBody.Vector(
                        b, [CardType.D10, CardType.DJ, CardType.DQ], GS2C_ENTER_GAME.CreateHoldemCommunityCardsVector),
                    loungeGameRoomHostIdOffset: MessageBody.String(b, "user-1"),
                    loungeGameSpectatorCount: 2,
                    loungeGameWaitingPlayersOffset: MessageBody.StringVector(b, ["watcher", "user-5"]));
            }));

        // Hand 1 is HoldemHand.OnePair, and the pair itself joins the dealt C7 with H7 from the
        // community cards. That is why H7 occurs in two lists.
        yield return new(
            "Hold'em flop", "GS2C_NOTI_DRAW_CARD",
            """
            {
              "time": 1735300001000, "gameStep": 4,
              "cardInfos": [ { "playerId": "user-1", "cards": [ { "card": "C7", "open": true } ],
                               "hand": 1, "handCards": ["C7", "H7"] } ],
              "community": ["S2", "H7", "DK"]
            }
            """,
            () => MessageBody.Build(b =>
            {
                // The strings and both vectors are complete before the PlayerCardInfo table opens,
                // and the finished table then becomes the only element of cardInfos.
                var dealt = PlayerCardInfo.CreatePlayerCardInfo(b,
                    b.CreateString("user-1"),
                    PlayerCardInfo.CreateCardsVector(b, [CardInfo.CreateCardInfo(b, CardType.C7, true)]),
                    (int)HoldemHand.OnePair,
                    PlayerCardInfo.CreateHandCardsVector(b, [CardType.C7, CardType.H7]));
                return GS2C_NOTI_DRAW_CARD.CreateGS2C_NOTI_DRAW_CARD(b,
                    1735300001000, (int)HoldemGameStep.Flop,
                    GS2C_NOTI_DRAW_CARD.CreateCardInfosVector(b, [dealt]),
                    GS2C_NOTI_DRAW_CARD.CreateCommunityVector(b, [CardType.S2, CardType.H7, CardType.DK]));
            }));

        // Covers options that are partly filled: Die without money, and an amount without a
        // betting type.
        yield return new(
            "betting turn", "GS2C_READY_BETTING",
            """
            {
              "time": 1735300002000, "gameStep": 7, "bettingRound": 1, "playerId": "user-1",
              "bettings": [ { "betting": "Call", "betMoney": 2000 }, { "betting": "Die" }, { "betMoney": 5 } ],
              "limitTime": 1735300012000
            }
            """,
            () => MessageBody.Build(b =>
            {
                // Each entry stores only what is passed. The last gives no betting type, so that
                // field keeps its default and its JSON is just the amount 5.
                var bets = GS2C_READY_BETTING.CreateBettingsVector(b,
                [
                    SelectableBettingInfo.CreateSelectableBettingInfo(b, BettingType.Call, 2000),
                    SelectableBettingInfo.CreateSelectableBettingInfo(b, BettingType.Die),
                    SelectableBettingInfo.CreateSelectableBettingInfo(b, betMoney: 5),
                ]);
                // Betting2 in Poker7 is step 7. bettingRound 1 is the same value that
                // BettingRound.Second yields in the time-out sample.
                return GS2C_READY_BETTING.CreateGS2C_READY_BETTING(b,
                    time: 1735300002000, gameStep: (int)Poker7GameStep.Betting2, bettingRound: 1,
                    playerIdOffset: b.CreateString("user-1"), bettingsOffset: bets, limitTime: 1735300012000);
            }));

        // select is an integer, so the fold appears as 1, although the client's betting field
        // shows the same BettingType.Die by name.
        yield return new(
            "betting result of a fold", "GS2C_BETTING_RESULT",
            """
            {
              "time": 1735300003000, "gameStep": 7, "playerId": "user-2", "select": 1, "potMoney": 60000,
              "totalBetMoney": 12000, "money": 48000, "limitBetting": 1
            }
            """,
            () => MessageBody.Build(b => GS2C_BETTING_RESULT.CreateGS2C_BETTING_RESULT(b,
                time: 1735300003000, gameStep: (int)Poker7GameStep.Betting2, playerIdOffset: b.CreateString("user-2"),
                select: (int)BettingType.Die, potMoney: 60000, totalBetMoney: 12000, money: 48000, limitBetting: 1)));

        // HoldemGameStep.Result is the 11 in the JSON. winners and seconds are lists of ids, so
        // even a single winner is written as an array.
        yield return new(
            "game end", "GS2C_NOTI_GAME_END",
            """
            {
              "totalWinMoney": 75000, "gameStep": 11, "potMoney": 80000,
              "winners": ["user-1"], "seconds": ["user-2"],
              "playerInfos": [ { "playerId": "user-1", "resultMoney": 75000, "jackpotMoney": 100 } ],
              "messages": [ { "type": "TOAST", "message": "축하합니다" } ],
              "winHandRates": [ { "hand": "STRAIGHT", "rate": "11.5" } ]
            }
            """,
            () => MessageBody.Build(b =>
            {
                var winners = MessageBody.StringVector(b, ["user-1"]);
                var seconds = MessageBody.StringVector(b, ["user-2"]);
                var players = GS2C_NOTI_GAME_END.CreatePlayerInfosVector(b,
                    [PlayerInfo.CreatePlayerInfo(b, playerIdOffset: b.CreateString("user-1"), resultMoney: 75000, jackpotMoney: 100)]);
                // The message is passed by name because the next positional argument is the title.
                // Skipping it leaves the title out of the body and out of the JSON.
                var messages = GS2C_NOTI_GAME_END.CreateMessagesVector(b,
                    [MessageData.CreateMessageData(b, b.CreateString("TOAST"), messageOffset: b.CreateString("축하합니다"))]);
                var rates = GS2C_NOTI_GAME_END.CreateWinHandRatesVector(b,
                    [WinHandInfo.CreateWinHandInfo(b, b.CreateString("STRAIGHT"), b.CreateString("11.5"))]);
                // The literal 0 equals its field's default, so nothing is stored and the JSON has
                // no key for it. The five vector offsets at the end share one type, so the
                // compiler can't catch a wrong order; it has to match winners, seconds,
                // playerInfos, messages, winHandRates.
                return GS2C_NOTI_GAME_END.CreateGS2C_NOTI_GAME_END(b,
                    75000, (int)HoldemGameStep.Result, 0, 80000, winners, seconds, players, messages, rates);
            }));

        // Here the numeric step 2 comes from BadukiGameStep.Betting1, a third numbering besides
        // those of Poker7 and Hold'em.
        yield return new(
            "state change with emoticons and voices", "GS2C_NOTI_CHANGE_INFO",
            """
            {
              "time": 1735300004000, "gameStep": 2, "potMoney": 3000, "bossId": "user-2",
              "playerStates": [ { "playerId": "user-1", "playerState": 4 } ],
              "emotiInfo": [ { "playerId": "user-2", "emotion": "IMG_34" } ],
              "voiceInfo": [ { "playerId": "user-3", "voice": "VCE_F1" }, { "playerId": "user-4" } ],
              "loungeGameRoomHostId": "user-2", "loungeGameSpectatorCount": 1,
              "loungeGameWaitingPlayers": ["user-9"]
            }
            """,
            () => MessageBody.Build(b =>
            {
                // WaitExit alone is 4, kept as an unsigned number because the field can hold
                // several flags at once.
                var states = GS2C_NOTI_CHANGE_INFO.CreatePlayerStatesVector(b,
                    [PlayerStateInfo.CreatePlayerStateInfo(b, b.CreateString("user-1"), (uint)PlayerState.WaitExit)]);
                var emoticons = GS2C_NOTI_CHANGE_INFO.CreateEmotiInfoVector(b,
                    [EmotiInfo.CreateEmotiInfo(b, b.CreateString("user-2"), EmotiType.IMG_34)]);
                // VCE_M1 is passed for user-4 yet missing from the JSON, because it is the default
                // of voice and a default is not stored.
                var voices = GS2C_NOTI_CHANGE_INFO.CreateVoiceInfoVector(b,
                [
                    VoiceInfo.CreateVoiceInfo(b, b.CreateString("user-3"), VoiceType.VCE_F1),
                    VoiceInfo.CreateVoiceInfo(b, b.CreateString("user-4"), VoiceType.VCE_M1),
                ]);
                // The arguments run from left to right before the table opens, so the two user-2
                // strings and the waiting list are finished in time.
                return GS2C_NOTI_CHANGE_INFO.CreateGS2C_NOTI_CHANGE_INFO(b,
                    1735300004000, (int)BadukiGameStep.Betting1, 3000, b.CreateString("user-2"),
                    states, emoticons, voices, b.CreateString("user-2"), 1, MessageBody.StringVector(b, ["user-9"]));
            }));

        // The action goes by name while actionInfo stays a bare number, the same split as in the
        // client's action message.
        yield return new(
            "kick result", "GS2C_NOTI_ACTION",
            """{ "result": true, "action": "KickOut", "targetId": "user-7", "actionInfo": 2 }""",
            () => MessageBody.Build(b => GS2C_NOTI_ACTION.CreateGS2C_NOTI_ACTION(
                b, true, ActionType.KickOut, b.CreateString("user-7"), 2)));

        // Carries one message as a nested table, where the game-end sample has a list of them.
        // PlayerState.MoveRoom is the 32 in the JSON.
        yield return new(
            "own exit for a room move", "GS2C_NOTI_PLAYER_EXIT",
            """
            {
              "time": 1735300005000, "playerId": "user-1", "playerState": 32,
              "message": { "type": "POPUP", "title": "알림", "message": "moved" }
            }
            """,
            () => MessageBody.Build(b =>
            {
                // Positional order is type, title, message. The table must be finished here,
                // before the exit message that refers to it is opened.
                var notice = MessageData.CreateMessageData(
                    b, b.CreateString("POPUP"), b.CreateString("알림"), b.CreateString("moved"));
                return GS2C_NOTI_PLAYER_EXIT.CreateGS2C_NOTI_PLAYER_EXIT(
                    b, 1735300005000, b.CreateString("user-1"), (uint)PlayerState.MoveRoom, notice);
            }));

        // 4,000,000,000 fits an unsigned 32-bit integer but not a signed one, where the same bits
        // would read as -294,967,296. tableIdx in PlayerInfo differs, as it accepts -1.
        yield return new(
            "sit-out of a high seat number", "GS2C_NOTI_PLAYER_SITOUT",
            """{ "time": 1735300006000, "tableIdx": 4000000000 }""",
            () => MessageBody.Build(b => GS2C_NOTI_PLAYER_SITOUT.CreateGS2C_NOTI_PLAYER_SITOUT(b, 1735300006000, 4_000_000_000)));

        // The button holds a label and a command joined by an equals sign. It travels as one
        // string, so the JSON must show it whole and not split.
        yield return new(
            "system error with a restart button", "GS2C_NOTI_ERROR",
            """{ "title": "오류", "message": "server closed", "button": "다시 시작=RESTART" }""",
            () => MessageBody.Build(b => GS2C_NOTI_ERROR.CreateGS2C_NOTI_ERROR(
                b, b.CreateString("오류"), b.CreateString("server closed"), b.CreateString("다시 시작=RESTART"))));

        // action is a plain number in this message and etype is free text, so neither is turned
        // into an enum name.
        yield return new(
            "game error popup", "GS2C_NOTI_GAME_ERROR",
            """{ "action": 1, "message": { "type": "POPUP", "title": "t", "message": "m" }, "etype": "NoMoney" }""",
            () => MessageBody.Build(b =>
            {
                var message = MessageData.CreateMessageData(b, b.CreateString("POPUP"), b.CreateString("t"), b.CreateString("m"));
                return GS2C_NOTI_GAME_ERROR.CreateGS2C_NOTI_GAME_ERROR(b, 1, message, b.CreateString("NoMoney"));
            }));

        // Only a time and a receiver id are set, given in that order.
        yield return new(
            "mission update", "GS2C_UPDATEMISSION",
            """{ "time": 1735300007000, "receiverId": "user-1" }""",
            () => MessageBody.Build(b => GS2C_UPDATEMISSION.CreateGS2C_UPDATEMISSION(b, 1735300007000, b.CreateString("user-1"))));
    }
}
