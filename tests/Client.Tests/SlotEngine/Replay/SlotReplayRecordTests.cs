/*
 * Builds replay records the way the reader expects them and checks both outcomes: a good record
 * gives back its spins, bet, win and timestamps, and a bad one yields false, a null replay and a
 * reason. Spin is the valid reply that the cases start from, Spins wraps replies in the record's
 * JSON, and Record packs that JSON for reading.
 */
using System.Text;
using Cardlume.Core;
using Cardlume.Net;
using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.SlotEngine;

/// <summary>Reading a replay record: Base64 of raw DEFLATE of the JSON; anything that cannot be played is refused with its reason, never thrown.</summary>
public sealed class SlotReplayRecordTests
{
    private static readonly string Spin = SlotReplies.Result([[0, 1, 2, 3, 0], [0, 2, 3, 1, 0], [0, 3, 1, 2, 0]], totalBet: 500);

    private static string Record(string json) => Convert.ToBase64String(ZipUtil.Compress(Encoding.UTF8.GetBytes(json)));

    /// <summary>
    /// Each reply is serialized once more, so replayDatas holds strings that contain JSON, not
    /// nested objects.
    /// </summary>
    private static string Spins(params string[] replies) =>
        "{\"betCoin\":500,\"winningCoin\":0,\"replayDatas\":[" + string.Join(",", replies.Select(r => System.Text.Json.JsonSerializer.Serialize(r))) + "],\"replayTimestamp\":[1],\"velmoraSpinType\":0}";

    [Fact]
    public void A_record_of_spin_replies_reads_back_every_spin_in_order()
    {
        // A different total bet tells the two spins apart; with equal replies a swapped order
        // would pass.
        var other = Spin.Replace("\"totalBet\":\"500\"", "\"totalBet\":\"1000\"");
        var replay = SlotReplayManager.ParseReplayData(new ToC_RECORD_DATA { data = Record(Spins(Spin, other)) });

        Assert.NotNull(replay);
        Assert.Equal([Spin, other], replay.replayDatas);
        Assert.Equal((500, 0L), (replay.betCoin, replay.winningCoin));
        Assert.Equal([1L], replay.replayTimestamp);
    }

    public static TheoryData<string?, string> Refused
    {
        get
        {
            // One byte over the inflation limit. Zeros pack very small, so the limit has to be
            // applied to the inflated size, not to the record's length.
            var zeros = Convert.ToBase64String(ZipUtil.Compress(new byte[SlotReplayManager.MaxInflatedBytes + 1]));
            // The cases go stage by stage, each valid up to the stage that refuses it: "plain
            // text" is proper Base64 but not DEFLATE. Spins are numbered from 0, and one bad spin
            // after a good one refuses the whole record.
            return new()
            {
                { null, "empty" },
                { "   ", "empty" },
                { "not base64 at all!", "not Base64" },
                { Convert.ToBase64String(Encoding.UTF8.GetBytes("plain text")), "does not inflate" },
                { zeros, "does not inflate" },
                { Record("{\"replayDatas\":"), "not readable JSON" },
                { Record("[1,2,3]"), "not a JSON object" },
                { Record("{\"replayDatas\":[]}"), "no spin" },
                { Record(Spins("{\"slotState\":{}}")), "spin 0 is not a spin reply" },
                { Record(Spins(Spin.Replace("\"totalBet\":\"500\",", ""))), "no total bet" },
                { Record(Spins(Spin, "[]")), "spin 1 is not a spin reply" },
            };
        }
    }

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_record_that_cannot_be_played_is_refused_with_its_reason(string? data, string reason)
    {
        Assert.False(SlotReplayManager.TryParseReplayData(data, out var replay, out string refusal));
        Assert.Null(replay);
        Assert.Contains(reason, refusal);
    }
}
