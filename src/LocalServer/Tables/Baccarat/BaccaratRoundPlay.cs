/*
 * Rebuilds a finished round from the serialised room data one player received, not from the
 * dealer's live state. Read filters out other messages and steps, finds the player's entry,
 * decodes both hands and works out the outcome again. It then settles each bet through
 * BaccaratPayout for the counters and the best win type, and packs everything with the kept
 * messages into a play record. The result is null while the round is not over, a RoundEnd without
 * a play when there is nothing to record, and a full one otherwise. No state is held between
 * calls.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Players;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Tables.Cards;
using Google.FlatBuffers;
using Quenzor.Protocol;
using Kept = Cardlume.LocalServer.Players.TableRoundRecorder.Kept;
using RoundEnd = Cardlume.LocalServer.Players.TableRoundRecorder.RoundEnd;

namespace Cardlume.LocalServer.Tables.Baccarat;

/// <summary>
/// A Baccarat round's play for the statistics, the rankings and the replays: read from the result room data a
/// player was shown, with the counters of the bet areas, the cards and win type of the weekly best hands, and the
/// replay record, a JSON array of "id|seconds|Base64 body" strings, raw-DEFLATE compressed in Base64.
/// </summary>
internal static class BaccaratRoundPlay
{
    /// <summary>The game name of the play records.</summary>
    public const string RecordGame = "BACCARAT";

    /// <summary>
    /// Ties each area to its counter for a win, its counter for a bet and its win type. Super Six
    /// shares "BW" because it pays only on a banker win. An area missing here would still add to
    /// the stake and BET_COUNT, but get no counters of its own.
    /// </summary>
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
    public static RoundEnd? Read(string playerId, ChannelDefinition channel, ushort messageId, byte[] body,
        IReadOnlyList<Kept> kept)
    {
        if (messageId != (ushort)MessageId.GS2C_BaccaratRoomData)
        {
            return null;
        }

        var room = GS2C_BACCARAT_ROOMDATA.GetRootAsGS2C_BACCARAT_ROOMDATA(new ByteBuffer(body));
        // Room data is also sent during other steps, so the step has to be checked as well as the
        // message id.
        if (room.Game is not { Step: BaccaratGameStep.GAMERESULT } game)
        {
            return null;
        }

        // Stays null when the room data has no entry for this player.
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
            // A code that is no valid card is skipped, which can leave a hand short; the count
            // check below covers that.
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

        // The pair test reads the first two cards of each hand, so shorter hands must stop here.
        // The round still counts as ended, but without a play.
        if (own is not { } seat || seat.BettingLength == 0 || player.Count < 2 || banker.Count < 2)
        {
            return new RoundEnd(null);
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
            TableRoundPlays.Count(counters, "BET_COUNT", 1);
            // The return includes the stake, which matters for the comparison below.
            var returned = BaccaratPayout.Returned(bet.Type, bet.Coin, outcome, superSix);
            foreach (var (area, won, count, type) in Areas)
            {
                if (area != bet.Type)
                {
                    continue;
                }

                TableRoundPlays.Count(counters, count, 1);
                // Getting the stake back is no win: 100 on PW returns 200 when the player hand
                // wins and counts as won, but 100 on a tie and counts only as bet.
                if (returned > bet.Coin)
                {
                    TableRoundPlays.Count(counters, won, 1);
                    // The largest amount decides, not the highest multiple: 1000 on PW returning
                    // 2000 beats 100 on PP returning 1200. Equal returns keep the earlier bet's
                    // type.
                    if (returned > bestReturn)
                    {
                        bestReturn = returned;
                        winType = type;
                    }
                }
            }
        }

        // The sign of the seat's reported change decides the result, not the returns computed
        // above, so a round with a won area can still be a loss.
        var net = seat.ChangedCoin;
        var result = net > 0 ? 'W' : net == 0 ? 'D' : 'L';
        counters[result switch { 'W' => "WIN", 'D' => "DRAW", _ => "LOSE" }] = 1;
        counters["CONSUME_COIN"] = stake;
        counters["RESULT_COIN"] = net;
        var messages = new List<string>(kept.Count);
        foreach (var message in kept)
        {
            // Neither the numbers nor Base64 contain "|", so the three parts can be split apart
            // again.
            messages.Add(message.MessageId.ToString(CultureInfo.InvariantCulture) + "|" + message.Seconds.ToString(CultureInfo.InvariantCulture) + "|"
                + Convert.ToBase64String(message.Body));
        }

        // Player cards come first, then banker cards, with no mark between the hands.
        var hands = string.Join(",", player.Concat(banker).Select(card => card.Code.ToString()));
        // Reward and Multiple stop at 0 on a loss, which remains visible in RESULT_COIN. Multiple
        // is a whole-number division, so a net of 150 on a stake of 100 gives 1; the check on
        // stake avoids dividing by zero.
        return new RoundEnd(new PlayRecord
        {
            Game = RecordGame,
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
            PlaySeconds = TableRoundPlays.RoundSeconds,
            Counters = counters,
            CoinsAfter = seat.Coin,
            ReplayData = StatisticsStore.CompressRecord(Encoding.UTF8.GetBytes(JsonSerializer.Serialize(messages))),
            ReplayChannel = TableRoundPlays.ChannelText(channel, GameType.Baccarat),
        });
    }
}
