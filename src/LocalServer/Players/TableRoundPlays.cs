using System.Buffers.Binary;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Tables.Baccarat;
using Cardlume.LocalServer.Tables.Blackjack;
using Cardlume.LocalServer.Tables.Cards;
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Players;

/// <summary>
/// Reads a table round's end from the message that shows it to a player, and makes the player's play of it: the
/// record counters of the game, the stake and result, the cards and win type of the weekly best hands, and the
/// replay record: for Baccarat a JSON array of "id|seconds|Base64 body" strings, for Blackjack the action messages
/// each after its 16-bit little-endian length; either raw-DEFLATE compressed in Base64.
/// </summary>
internal static class TableRoundPlays
{
    public const string Baccarat = "BACCARAT";
    public const string Blackjack = "BLACKJACK";

    /// <summary>Seconds a round takes when no round of the game came shortly before it.</summary>
    public const long RoundSeconds = 30;

    private static readonly (BaccaratBettingType Area, string Won, string Bet, string WinType)[] Areas =
    [
        (BaccaratBettingType.PW, "PLAYER_HANDS_WIN", "PLAYER_HANDS_BET", "PW"),
        (BaccaratBettingType.BW, "BANKER_HANDS_WIN", "BANKER_HANDS_BET", "BW"),
        (BaccaratBettingType.TIE, "TIE_WIN", "TIE_BET", "TIE"),
        (BaccaratBettingType.PP, "PLAYER_PAIR_WIN", "PLAYER_PAIR_BET", "PP"),
        (BaccaratBettingType.BP, "BANKER_PAIR_WIN", "BANKER_PAIR_BET", "BP"),
        (BaccaratBettingType.S6, "SUPER_SIX_WIN", "SUPER_SIX_BET", "BW"),
    ];

    /// <summary>The round's end when the message is the result room data; the play when the player bet in the round.</summary>
    public static TableRoundRecorder.RoundEnd? FromBaccarat(string playerId, ChannelDefinition channel, ushort messageId, byte[] body,
        IReadOnlyList<TableRoundRecorder.Kept> kept)
    {
        if (messageId != (ushort)MessageId.GS2C_BaccaratRoomData)
        {
            return null;
        }

        var room = GS2C_BACCARAT_ROOMDATA.GetRootAsGS2C_BACCARAT_ROOMDATA(new ByteBuffer(body));
        if (room.Game is not { Step: BaccaratGameStep.GAMERESULT } game)
        {
            return null;
        }

        BaccaratPlayer? own = null;
        for (var i = 0; i < room.PlayerDatasLength; i++)
        {
            if (room.PlayerDatas(i) is { } data && data.PlayerId == playerId)
            {
                own = data;
            }
        }

        var player = new List<Card>();
        var banker = new List<Card>();
        for (var i = 0; i < game.PlayerCardsLength; i++)
        {
            if (Card.TryFromCode((int)game.PlayerCards(i), out var card))
            {
                player.Add(card);
            }
        }

        for (var i = 0; i < game.BankerCardsLength; i++)
        {
            if (Card.TryFromCode((int)game.BankerCards(i), out var card))
            {
                banker.Add(card);
            }
        }

        if (own is not { } seat || seat.BettingLength == 0 || player.Count < 2 || banker.Count < 2)
        {
            return new TableRoundRecorder.RoundEnd(null);
        }

        var outcome = new BaccaratOutcome(BaccaratPoints.Total(player), BaccaratPoints.Total(banker),
            player[0].Rank == player[1].Rank, banker[0].Rank == banker[1].Rank);
        var superSix = channel.Rule == 1;
        var counters = new Dictionary<string, long>(StringComparer.Ordinal) { ["TOTAL_ROUND"] = 1 };
        long stake = 0;
        var bestReturn = -1L;
        var winType = "";
        for (var i = 0; i < seat.BettingLength; i++)
        {
            if (seat.Betting(i) is not { Coin: > 0 } bet)
            {
                continue;
            }

            stake += bet.Coin;
            Add(counters, "BET_COUNT", 1);
            var returned = BaccaratPayout.Returned(bet.Type, bet.Coin, outcome, superSix);
            foreach (var (area, won, count, type) in Areas)
            {
                if (area != bet.Type)
                {
                    continue;
                }

                Add(counters, count, 1);
                if (returned > bet.Coin)
                {
                    Add(counters, won, 1);
                    if (returned > bestReturn)
                    {
                        bestReturn = returned;
                        winType = type;
                    }
                }
            }
        }

        var net = seat.ChangedCoin;
        var result = net > 0 ? 'W' : net == 0 ? 'D' : 'L';
        counters[result switch { 'W' => "WIN", 'D' => "DRAW", _ => "LOSE" }] = 1;
        counters["CONSUME_COIN"] = stake;
        counters["RESULT_COIN"] = net;
        var messages = new List<string>(kept.Count);
        foreach (var message in kept)
        {
            messages.Add(message.MessageId.ToString(CultureInfo.InvariantCulture) + "|" + message.Seconds.ToString(CultureInfo.InvariantCulture) + "|"
                + Convert.ToBase64String(message.Body));
        }

        var hands = string.Join(",", player.Concat(banker).Select(card => card.Code.ToString()));
        return new TableRoundRecorder.RoundEnd(new PlayRecord
        {
            Game = Baccarat,
            GameType = (int)GameType.Baccarat,
            GameUid = "",
            Channel = channel.Id,
            Outcome = result,
            Wins = result == 'W' ? 1 : 0,
            Draws = result == 'D' ? 1 : 0,
            Losses = result == 'L' ? 1 : 0,
            Stake = stake,
            Reward = Math.Max(0, net),
            Bet = stake,
            Multiple = stake > 0 ? Math.Max(0, net) / stake : 0,
            Stage = channel.BetMax,
            Mode = superSix ? "1" : "0",
            Hands = hands,
            WinType = winType,
            PlaySeconds = RoundSeconds,
            Counters = counters,
            CoinsAfter = seat.Coin,
            ReplayData = LocalStore.CompressRecord(Encoding.UTF8.GetBytes(JsonSerializer.Serialize(messages))),
            ReplayChannel = ChannelText(channel, GameType.Baccarat),
        });
    }

    /// <summary>The round's end when the message is an action whose statuses end the round; the play when the player had hands in it.</summary>
    public static TableRoundRecorder.RoundEnd? FromBlackjack(string playerId, ChannelDefinition channel, ushort messageId, byte[] body,
        IReadOnlyList<TableRoundRecorder.Kept> kept)
    {
        if (messageId != (ushort)MessageId.GS2C_BlackJackAction)
        {
            return null;
        }

        var action = GS2C_BLACKJACK_ACTION.GetRootAsGS2C_BLACKJACK_ACTION(new ByteBuffer(body));
        var ends = false;
        for (var i = 0; i < action.StatusStackLength; i++)
        {
            ends |= action.StatusStack(i)?.StatusType == BJStatusType.End;
        }

        if (!ends || action.GameInfo is not { } info)
        {
            return null;
        }

        var counters = new Dictionary<string, long>(StringComparer.Ordinal);
        int wins = 0, draws = 0, losses = 0;
        long stake = 0, returned = 0;
        var hands = "";
        for (var i = 0; i < info.PlayerSeatInfosLength; i++)
        {
            if (info.PlayerSeatInfos(i) is not { } seat || seat.Pid != playerId)
            {
                continue;
            }

            for (var h = 0; h < seat.HandsLength; h++)
            {
                if (seat.Hands(h) is not { BetMoney: > 0 } hand)
                {
                    continue;
                }

                stake += hand.BetMoney;
                returned += BlackjackReturn(hand);
                Add(counters, "HAND_CNT", 1);
                var result = hand.GameResult;
                var won = result is BJGameResultType.BlackJackWin or BJGameResultType.ScoreWin or BJGameResultType.EvenMoney;
                var drawn = result is BJGameResultType.BlackJackDraw or BJGameResultType.ScoreDraw;
                wins += won ? 1 : 0;
                draws += drawn ? 1 : 0;
                losses += won || drawn ? 0 : 1;
                Add(counters, won ? "WIN" : drawn ? "DRAW" : "LOSE", 1);
                if (result is BJGameResultType.BlackJackWin or BJGameResultType.BlackJackDraw or BJGameResultType.EvenMoney
                    || hand.ScoreStatus?.Status == BJScoreStatusType.BlackJack)
                {
                    Add(counters, "BLACKJACK_CNT", 1);
                }

                if (hand.DoubleDown)
                {
                    Add(counters, "DOUBLE_DOWN", 1);
                    Add(counters, "DOUBLE_DOWN_WIN", won ? 1 : 0);
                }

                if (hands.Length == 0)
                {
                    var cards = new List<string>();
                    for (var c = 0; c < hand.OpenCardsLength; c++)
                    {
                        cards.Add(hand.OpenCards(c).ToString());
                    }

                    hands = string.Join(",", cards);
                }
            }
        }

        if (stake == 0)
        {
            return new TableRoundRecorder.RoundEnd(null);
        }

        long coins = 0;
        for (var i = 0; i < info.PlayersMoneyLength; i++)
        {
            if (info.PlayersMoney(i) is { } money && money.Pid == playerId)
            {
                coins = money.Money;
            }
        }

        var net = returned - stake;
        counters["CONSUME_COIN"] = stake;
        counters["RESULT_COIN"] = net;
        var records = new MemoryStream();
        Span<byte> length = stackalloc byte[2];
        foreach (var message in kept)
        {
            if (message.MessageId == (ushort)MessageId.GS2C_BlackJackAction && message.Body.Length <= ushort.MaxValue)
            {
                BinaryPrimitives.WriteUInt16LittleEndian(length, (ushort)message.Body.Length);
                records.Write(length);
                records.Write(message.Body);
            }
        }

        return new TableRoundRecorder.RoundEnd(new PlayRecord
        {
            Game = Blackjack,
            GameType = (int)GameType.BlackJack,
            GameUid = "",
            Channel = channel.Id,
            Outcome = net > 0 ? 'W' : net == 0 ? 'D' : 'L',
            Wins = wins,
            Draws = draws,
            Losses = losses,
            Stake = stake,
            Reward = Math.Max(0, net),
            Bet = stake,
            Multiple = Math.Max(0, net) / stake,
            Stage = channel.BetMax,
            Mode = "0",
            Hands = hands,
            PlaySeconds = RoundSeconds,
            Counters = counters,
            CoinsAfter = coins,
            ReplayData = LocalStore.CompressRecord(records.ToArray()),
            ReplayChannel = ChannelText(channel, GameType.BlackJack),
        });
    }

    /// <summary>The channel text of a replay record: the table's settings as the replay players read them.</summary>
    public static string ChannelText(ChannelDefinition channel, GameType game)
    {
        ArgumentNullException.ThrowIfNull(channel);
        var text = string.Create(CultureInfo.InvariantCulture,
            $"GAME={(int)game}&MONEY=0&RULE={channel.Rule}&BET_MIN={channel.BetMin}&BET_MAX={channel.BetMax}" +
            $"&BCR_TIE_MIN={channel.TieMin}&BCR_TIE_MAX={channel.TieMax}&BETLIST={channel.BetList}");
        return game == GameType.BlackJack
            ? text + string.Create(CultureInfo.InvariantCulture, $"&BLACKJACK_SURRENDER={channel.Surrender}&CHANNEL_TYPE={channel.ChannelType}")
            : text;
    }

    // What a settled hand gave back by the house's payout rules (a doubled hand's bet money is twice its stake);
    // insurance is not part of a hand and is left out.
    private static long BlackjackReturn(BJHand hand) =>
        hand.GameResult == BJGameResultType.None ? 0 : BlackjackPayout.Returned(hand.GameResult, hand.DoubleDown ? hand.BetMoney / 2 : hand.BetMoney, hand.DoubleDown);

    private static void Add(Dictionary<string, long> counters, string key, long value) =>
        counters[key] = counters.GetValueOrDefault(key) + value;
}
