using Cardlume.Baccarat;
using Cardlume.Blackjack;
using Cardlume.Core;
using Cardlume.Net;
using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.Core;

/// <summary>
/// The replay players' record and player: each game keeps its own (the two card tables hold records of the same
/// type), and the next session starts every one empty.
/// </summary>
public sealed class ReplayPlayerTests : HostTest
{
    [Fact]
    public void Each_game_keeps_its_own_record_and_player_until_the_session_ends()
    {
        var baccarat = new ToC_RECORD_DATA { data = "baccarat" };
        var blackjack = new ToC_RECORD_DATA { data = "blackjack" };
        ReplayBaccarat.relplay_data = baccarat;
        ReplayBaccarat.nickname = "Bea";
        ReplayBaccarat.avatar = "3";
        ReplayBlackjack.relplay_data = blackjack;
        ReplayBlackjack.nickname = "Jo";
        SlotReplayManager.avatar = "7";

        Assert.Same(baccarat, ReplayBaccarat.relplay_data);
        Assert.Same(blackjack, ReplayBlackjack.relplay_data);
        Assert.Null(SlotReplayManager.relplay_data);
        Assert.Equal(("Bea", "3"), (ReplayBaccarat.nickname, ReplayBaccarat.avatar));
        Assert.Equal(("Jo", ""), (ReplayBlackjack.nickname, ReplayBlackjack.avatar));
        Assert.Equal(("", "7"), (SlotReplayManager.nickname, SlotReplayManager.avatar));

        ClientBootstrap.Register([]);

        Assert.Null(ReplayBaccarat.relplay_data);
        Assert.Null(ReplayBlackjack.relplay_data);
        Assert.Equal(("", "", "", "", "", ""),
            (ReplayBaccarat.nickname, ReplayBaccarat.avatar, ReplayBlackjack.nickname, ReplayBlackjack.avatar, SlotReplayManager.nickname, SlotReplayManager.avatar));
    }
}
