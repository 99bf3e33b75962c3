/*
 * Tests the lobby's strip of big wins from the feed to the screen. SlotmachineBigWinListR.Init
 * takes a feed and works out where the new wins end; the strip then lays its entries out in a
 * later frame and slides the old ones aside. The feed and the saved wins are static state, while
 * the strip itself exists only after EnterLobby, so the first test can do without a lobby.
 */
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Net;

namespace Cardlume.Client.Tests.Lobby.Views;

public sealed class BigWinFeedTests : LobbyTest
{
    private static P_GameBanner Win(string name, long coins = 1_000_000, string machine = "alpha") =>
        new() { nickname = name, reward = coins, slotType = machine };

    // The server sends the oldest first; the strip shows the newest first.
    private static List<P_GameBanner> Feed(params string[] newestFirst) => newestFirst.Reverse().Select(name => Win(name)).ToList();

    private static SlotmachineBigWinListR Strip => SlotmachineBigWinListR.GetInstance()!;

    private static float[] Places() => Strip.list_item.Select(item => item.Node.LocalPosition.X).ToArray();

    /// <summary>
    /// The index is the place of the formerly first entry in the new list: with x, y and z in front
    /// of a it is 3. It is -1 when nothing was shown before, when nothing is new and when the old
    /// first entry is gone.
    /// </summary>
    public static TheoryData<string[], string[], int> NewWins => new()
    {
        { [], ["a", "b", "c"], -1 },
        { ["a", "b", "c"], ["x", "y", "z", "a", "b", "c"], 3 },
        { ["a", "b", "c"], ["a", "b", "c"], -1 },
        { ["a", "b", "c"], ["x", "y", "z"], -1 },
    };

    [Theory]
    [MemberData(nameof(NewWins))]
    public void The_new_wins_are_those_in_front_of_the_entry_that_was_first_on_the_strip(string[] shown, string[] next, int newWins)
    {
        SlotmachineBigWinListR.list_save_big_win.AddRange(shown.Select(name => new S_SlotmachineBigWinDataR("alpha", name, 1_000_000)));

        SlotmachineBigWinListR.Init(Feed(next));

        Assert.Equal(newWins, SlotmachineBigWinListR.new_win_index);
        Assert.Equal(next, SlotmachineBigWinListR.list_big_win.Select(win => win.playerNickname));
    }

    [Fact]
    public void The_first_feed_is_laid_out_in_place_and_new_winners_are_uncovered_by_the_old_entries_sliding_right()
    {
        EnterLobby();
        SlotmachineBigWinListR.Init(Feed("a", "b", "c"));
        Host.Step();
        Assert.Equal([0f, 145f, 290f], Places());

        SlotmachineBigWinListR.Init(Feed("x", "y", "a", "b", "c"));
        Host.Step();
        // Places are 145 apart. The two newcomers take 0 and 145 at once, while a, b and c still
        // start from 0 and so cover them.
        Assert.Equal([0f, 145f, 0f, 145f, 290f], Places());

        // The old entries move one place at a time: by 0.85 seconds they are 145 further on, and
        // by 1.55 seconds they have cleared both newcomers.
        Host.StepSeconds(0.5 + 0.35);
        Assert.Equal([0f, 145f, 145f, 290f, 435f], Places());
        Host.StepSeconds(0.7);
        Assert.Equal([0f, 145f, 290f, 435f, 580f], Places());
        Assert.Equal("x", Strip.list_item[0].text_name!.Content);
    }

    [Fact]
    public void An_entry_shows_the_short_amount_and_a_nickname_cut_after_eight_characters()
    {
        EnterLobby();
        // The feed is given oldest first here, so the second win ends up as item 0. Eight
        // characters are shown whole; the ninth brings the cut and the dots.
        SlotmachineBigWinListR.Init([Win("ABCDEFGHI", 2_500_000), Win("ABCDEFGH", 950)]);
        Host.Step();

        Assert.Equal(("950", "ABCDEFGH"), (Strip.list_item[0].text_coin!.Content, Strip.list_item[0].text_name!.Content));
        Assert.Equal(("2.5M", "ABCDEFGH..."), (Strip.list_item[1].text_coin!.Content, Strip.list_item[1].text_name!.Content));
    }

    [Fact]
    public void The_strip_asks_again_each_refresh_time_until_an_error_reply_stops_it()
    {
        EnterLobby();
        Assert.Equal(300f, Strip.refresh_time);
        Strip.refresh_time = 3f;
        // Entering the lobby has already sent the first request, so the refresh makes it two.
        Assert.Equal(1, Count("ToS_GAME_BANNER_DATA"));

        Host.StepSeconds(3.1);
        Assert.Equal(2, Count("ToS_GAME_BANNER_DATA"));

        // The error answers the lobby request and not the banner request, yet it must stop the
        // refresh: another 3.1 seconds pass and the count stays at 2.
        Reply("ToS_LOBBY", "ToC_ERROR|{\"errorCode\":\"BUSY\",\"errorPopup\":{\"type\":\"TXT\",\"title\":\"Busy\",\"text\":\"Later\"}}");
        WebServerManager.GetInstance()!.Lobby(false);
        Host.Step(3);
        Host.StepSeconds(3.1);
        Assert.Equal(2, Count("ToS_GAME_BANNER_DATA"));
    }
}
