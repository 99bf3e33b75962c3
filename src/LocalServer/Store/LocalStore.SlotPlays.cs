/*
 * Turns a settled spin into the play handed to RecordPlay, with its win and a packed replay
 * record. A spin outside a round goes straight there, while one inside a round is first added to
 * slot_round_spins, and the spin that ends the round reads those rows back and clears them.
 * Everything runs in the caller's transaction and nothing here commits, so a rollback also undoes
 * the kept spins.
 */
using System.IO.Compression;
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Cardlume.LocalServer.Store;

/// <summary>
/// The statistics of a settled spin, written in the spin's own transaction. The spins of a free-spin round are
/// kept until the round ends; the round then counts as one win, and its replay record holds every spin of it.
/// </summary>
public sealed partial class LocalStore
{
    private void RecordSlotSpin(SqliteConnection connection, SqliteTransaction transaction, long user, string gameId, SlotPlay spin)
    {
        var now = Now();
        var replies = new List<(string Reply, long At)>();
        if (spin.InRound)
        {
            // The sequence number is the count of rows already kept for this user and game: the
            // first spin gets 0, the third gets 2.
            Execute(connection, transaction,
                "INSERT INTO slot_round_spins (user_id, game_id, seq, reply, played_at) " +
                "VALUES ($user, $game, (SELECT COUNT(*) FROM slot_round_spins WHERE user_id = $user AND game_id = $game), $reply, $now);",
                ("$user", user), ("$game", gameId), ("$reply", spin.ReplyJson), ("$now", now));
            if (!spin.RoundEnded)
            {
                // The reward is zeroed because the closing spin reports the whole round's win;
                // passing it here as well would count it twice.
                RecordPlay(connection, transaction, user, spin.Play with { Reward = 0, ReplayData = null });
                return;
            }

            using (var select = Command(connection, "SELECT reply, played_at FROM slot_round_spins WHERE user_id = $user AND game_id = $game ORDER BY seq;",
                ("$user", user), ("$game", gameId)))
            {
                select.Transaction = transaction;
                using var reader = select.ExecuteReader();
                while (reader.Read())
                {
                    replies.Add((reader.GetString(0), reader.GetInt64(1)));
                }
            }

            // Without this the next round would continue the numbering and replay this round's
            // spins too.
            Execute(connection, transaction, "DELETE FROM slot_round_spins WHERE user_id = $user AND game_id = $game;", ("$user", user), ("$game", gameId));
        }
        else
        {
            replies.Add((spin.ReplyJson, now));
        }

        var win = spin.InRound ? spin.RoundWin : spin.Play.Reward;
        // The two arrays run in parallel: entry n of the timestamps belongs to entry n of the
        // replies.
        var record = new JsonObject
        {
            ["betCoin"] = spin.TotalBet,
            ["winningCoin"] = win,
            ["replayDatas"] = new JsonArray(replies.Select(reply => (JsonNode?)JsonValue.Create(reply.Reply)).ToArray()),
            ["replayTimestamp"] = new JsonArray(replies.Select(reply => (JsonNode?)JsonValue.Create(reply.At)).ToArray()),
        };
        RecordPlay(connection, transaction, user, spin.Play with
        {
            Reward = win,
            Multiple = spin.TotalBet > 0 ? win / spin.TotalBet : 0,
            ReplayData = CompressRecord(Encoding.UTF8.GetBytes(record.ToJsonString())),
        });
    }

    /// <summary>A replay record's text: raw DEFLATE of the bytes, in standard Base64.</summary>
    public static string CompressRecord(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        using var packed = new MemoryStream();
        // The inner block disposes the deflater before the bytes are taken, since its last data is
        // written only then.
        using (var deflate = new DeflateStream(packed, CompressionLevel.Optimal, leaveOpen: true))
        {
            deflate.Write(bytes);
        }

        return Convert.ToBase64String(packed.ToArray());
    }
}
