/*
 * Feeds SlotRoomArt.Jackpots small record lists and compares the resulting map of machine id to
 * jackpot amount.
 */
using Cardlume.Lobby;
using Cardlume.Net;
using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.Lobby.Views;

/// <summary>The jackpot map both slot lists raise to their jackpot tiles.</summary>
public sealed class SlotRoomArtTests
{
    [Fact]
    public void The_map_keeps_machines_with_a_jackpot_and_the_last_record_of_an_id()
    {
        // Alpha comes twice, with 5 and then 7, and keeps 7. Bravo's 0, delta's -1 and the record
        // without an id leave no entry.
        var map = SlotRoomArt.Jackpots(
        [
            new() { gameId = "alpha", jackpot = 5 },
            new() { gameId = "bravo", jackpot = 0 },
            new() { gameId = null, jackpot = 9 },
            new() { gameId = "alpha", jackpot = 7 },
            new() { gameId = "delta", jackpot = -1 },
        ]);

        Assert.Equal(new Dictionary<string, long> { ["alpha"] = 7 }, map);
    }

    [Fact]
    public void No_records_give_an_empty_map() => Assert.Empty(SlotRoomArt.Jackpots(null));
}
