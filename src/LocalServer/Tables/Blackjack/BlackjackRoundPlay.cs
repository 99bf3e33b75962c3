using System.Buffers.Binary;
using System.Globalization;
using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Players;
using Cardlume.LocalServer.Store;
using Google.FlatBuffers;
using Quenzor.Protocol;
using Kept = Cardlume.LocalServer.Players.TableRoundRecorder.Kept;
using RoundEnd = Cardlume.LocalServer.Players.TableRoundRecorder.RoundEnd;

namespace Cardlume.LocalServer.Tables.Blackjack;

/// <summary>
/// A Blackjack round's play for the statistics, the rankings and the replays: read from the action message whose
/// statuses end the round, with the counters of the player's hands, the first hand's cards, and the replay record,
/// the action messages each after its 16-bit little-endian length, raw-DEFLATE compressed in Base64.
/// </summary>
internal static class BlackjackRoundPlay
{
    /// <summary>The game name of the play records.</summary>
    public const string RecordGame = "BLACKJACK";

    /// <summary>The round's end when the message is an action whose statuses end the round; the play when the player had hands in it.</summary>
    public static RoundEnd? Read(string playerId, ChannelDefinition channel, ushort messageId, byte[] body,
        IReadOnlyList<Kept> kept)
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
                returned += Returned(hand);
                TableRoundPlays.Count(counters, "HAND_CNT", 1);
                var result = hand.GameResult;
                var won = result is BJGameResultType.BlackJackWin or BJGameResultType.ScoreWin or BJGameResultType.EvenMoney;
                var drawn = result is BJGameResultType.BlackJackDraw or BJGameResultType.ScoreDraw;
                wins += won ? 1 : 0;
                draws += drawn ? 1 : 0;
                losses += won || drawn ? 0 : 1;
                TableRoundPlays.Count(counters, won ? "WIN" : drawn ? "DRAW" : "LOSE", 1);
                if (result is BJGameResultType.BlackJackWin or BJGameResultType.BlackJackDraw or BJGameResultType.EvenMoney
                    || hand.ScoreStatus?.Status == BJScoreStatusType.BlackJack)
                {
                    TableRoundPlays.Count(counters, "BLACKJACK_CNT", 1);
                }

                if (hand.DoubleDown)
                {
                    TableRoundPlays.Count(counters, "DOUBLE_DOWN", 1);
                    TableRoundPlays.Count(counters, "DOUBLE_DOWN_WIN", won ? 1 : 0);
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
            return new RoundEnd(null);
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

        return new RoundEnd(new PlayRecord
        {
            Game = RecordGame,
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
            PlaySeconds = TableRoundPlays.RoundSeconds,
            Counters = counters,
            CoinsAfter = coins,
            ReplayData = StatisticsStore.CompressRecord(records.ToArray()),
            ReplayChannel = ReplayChannel(channel),
        });
    }

    /// <summary>The channel text of a Blackjack replay record: the shared settings, the surrender rule and the channel type.</summary>
    public static string ReplayChannel(ChannelDefinition channel) =>
        TableRoundPlays.ChannelText(channel, GameType.BlackJack)
        + string.Create(CultureInfo.InvariantCulture, $"&BLACKJACK_SURRENDER={channel.Surrender}&CHANNEL_TYPE={channel.ChannelType}");

    // What a settled hand gave back by the house's payout rules (a doubled hand's bet money is twice its stake);
    // insurance is not part of a hand and is left out.
    private static long Returned(BJHand hand) =>
        hand.GameResult == BJGameResultType.None ? 0 : BlackjackPayout.Returned(hand.GameResult, hand.DoubleDown ? hand.BetMoney / 2 : hand.BetMoney, hand.DoubleDown);
}
