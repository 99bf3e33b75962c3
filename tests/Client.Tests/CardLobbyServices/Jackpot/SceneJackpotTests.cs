/*
 * Drives the jackpot history screen against a scripted ToS_JACKPOT_INFO reply. The constructor
 * registers a reply built from Yesterday and Top; a test then calls Enter, which goes to the scene
 * and steps the host, and reads the visible rows through ShownNicks and the requests through
 * Count. The request goes out on entering, so a test that needs another reply, no reply or no
 * session must arrange that before Enter.
 */
using System.Text;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Net;
using Cardlume.CardLobbyServices;

namespace Cardlume.Client.Tests.CardLobbyServices.Jackpot;

/// <summary>The jackpot history screen: its tabs and game filter over the stored reply, its rows, its history line and its requests.</summary>
public sealed class SceneJackpotTests : ShopTest
{
    /// <summary>
    /// Puts the message name and a bar before hand-built JSON. Nicks go in unescaped, so one
    /// holding a quote or a backslash would break the reply. The yesterday entries become ydRank
    /// and the top entries topRank.
    /// </summary>
    private static string Reply((int Game, string Nick, long Chip)[] yesterday, (int Game, string Nick, long Chip)[] top, long chip = 1_500_000, int players = 12)
    {
        static string List((int Game, string Nick, long Chip)[] entries)
        {
            var text = new StringBuilder("[");
            for (int i = 0; i < entries.Length; i++)
            {
                text.Append(i == 0 ? "" : ",").Append("{\"gameType\":").Append(entries[i].Game).Append(",\"winNicks\":\"").Append(entries[i].Nick)
                    .Append("\",\"secNicks\":\"\",\"chip\":").Append(entries[i].Chip).Append('}');
            }
            return text.Append(']').ToString();
        }
        return "ToC_JACKPOT_INFO|{\"ydChip\":" + chip + ",\"ydPlayer\":" + players + ",\"ydRank\":" + List(yesterday) + ",\"topRank\":" + List(top) + "}";
    }

    /// <summary>
    /// Game 1 occurs twice and not side by side, so a filter on it must pick two rows and keep
    /// their order.
    /// </summary>
    private static readonly (int, string, long)[] Yesterday = [(1, "b1", 10), (0, "p1", 20), (1, "b2", 30), (2, "h1", 40)];
    /// <summary>
    /// Game 9 has no filter entry, so "C" is visible only while all games are shown.
    /// </summary>
    private static readonly (int, string, long)[] Top = [(2, "H", 900), (9, "C", 800), (0, "P", 700)];

    /// <summary>
    /// The outer call is the inherited one that scripts an answer to a request; the inner one,
    /// chosen by its tuple arrays, builds the text.
    /// </summary>
    public SceneJackpotTests() => Reply("ToS_JACKPOT_INFO", Reply(Yesterday, Top));

    private static SceneJackpot Screen =>
        Scenes.FindNode(SceneLobbyLayout.RootName + "/" + SceneJackpot.SceneName, includeInactive: true)!.GetComponent<SceneJackpot>()!;

    private SceneJackpot Enter()
    {
        GameSceneManager.GetInstance()!.Go(SceneJackpot.SceneName);
        Host.Step(3);
        return Screen;
    }

    /// <summary>
    /// A row counts as shown only while its node is active. List order is kept, so comparing the
    /// nicks checks the order too.
    /// </summary>
    private static string[] ShownNicks(SceneJackpot screen) =>
        [.. screen.list.Where(static row => row.Node.ActiveSelf).Select(static row => row.tf_nick!.Content)];

    /// <summary>
    /// Tab 0 holds the top wins and tab 1 yesterday's. A filter index is the game type plus one,
    /// with 0 for all: tab 1 with filter 2 keeps game 1, which leaves b1 and b2.
    /// </summary>
    [Theory]
    [InlineData(0, 0, new[] { "H", "C", "P" })]
    [InlineData(0, 3, new[] { "H" })]
    [InlineData(1, 0, new[] { "b1", "p1", "b2", "h1" })]
    [InlineData(1, 2, new[] { "b1", "b2" })]
    [InlineData(1, 1, new[] { "p1" })]
    public void The_tab_and_the_game_filter_choose_the_rows_at_once_without_a_request(int tab, int game, string[] nicks)
    {
        var screen = Enter();

        screen.tabs!.Index = tab;
        screen.filter!.Index = game;

        Assert.Equal(nicks, ShownNicks(screen));
        // Still the single request made on entering, so both choices work on the stored reply.
        Assert.Equal(1, Count("ToS_JACKPOT_INFO"));
    }

    [Fact]
    public void The_filter_names_all_games_then_the_games_with_a_jackpot_in_their_places()
    {
        var screen = Enter();

        var names = Enumerable.Range(0, 4)
            .Select(i => screen.Node.Find("filter/filter" + i + "/Label")!.GetComponent<Text>()!.Content).ToArray();

        Assert.Equal(new[] { "jackpot_filter_all", "game_name_7poker", "game_name_baduki", "game_name_holdem" }.Select(LocalizingManager.GetStr), names);
        Assert.Null(screen.Node.Find("filter/filter4"));
    }

    [Fact]
    public void The_history_line_shows_yesterdays_chips_and_winner_count()
    {
        var screen = Enter();

        // Both numbers are the defaults of Reply: a chip total of 1,500,000 and 12 players.
        Assert.Equal(StringUtil.ParseMoney(1_500_000, "CHIP") + " (12명)", screen.tf_history!.Content);
        Assert.True(screen.tf_history.Node.ActiveSelf);
        Assert.True(screen.caption!.ActiveSelf);
    }

    [Fact]
    public void More_wins_than_rows_show_the_first_ones_and_a_row_shows_its_game_names_and_chips()
    {
        // Three entries more than the screen has rows. Entry i wins 1,000 * (i + 1) chips in game
        // 0, so the row at index 1 must show 2,000.
        var many = Enumerable.Range(0, SceneJackpotLayout.Rows + 3).Select(static i => (0, "n" + i, 1_000L * (i + 1))).ToArray();
        Reply("ToS_JACKPOT_INFO", Reply(Yesterday, many));

        var screen = Enter();

        Assert.Equal(Enumerable.Range(0, SceneJackpotLayout.Rows).Select(static i => "n" + i), ShownNicks(screen));
        var row = screen.list[1];
        Assert.Equal((StringUtil.ParseGameType(0), StringUtil.ParseMoney(2_000, "CHIP")), (row.tf_game!.Content, row.tf_money!.Content));
    }

    [Fact]
    public void A_later_visit_shows_the_stored_reply_at_once_and_asks_again()
    {
        Enter();
        GameSceneManager.GetInstance()!.Go(SceneLobby.SceneName);
        Host.Step(2);
        // The second request gets no answer, so the rows seen after it can only come from the
        // reply stored on the first visit.
        Unanswered("ToS_JACKPOT_INFO");

        var screen = Enter();

        Assert.Equal(2, Count("ToS_JACKPOT_INFO"));
        Assert.Equal(["H", "C", "P"], ShownNicks(screen));
    }

    [Fact]
    public void A_reply_of_another_kind_empties_the_rows_and_keeps_the_history_line()
    {
        var screen = Enter();
        string before = screen.tf_history!.Content;

        SceneJackpot.SetData(null);

        Assert.Empty(ShownNicks(screen));
        Assert.Equal(before, screen.tf_history.Content);
    }

    [Fact]
    public void Without_a_session_nothing_is_asked()
    {
        // The token has to go before Enter, since the request is made while the scene is shown.
        Data.authData.accessToken = null;

        var screen = Enter();

        Assert.Equal(0, Count("ToS_JACKPOT_INFO"));
        Assert.Empty(ShownNicks(screen));
        Assert.False(screen.tf_history!.Node.ActiveSelf);
    }

    [Fact]
    public void Close_returns_to_the_lobby()
    {
        var screen = Enter();

        Click(screen.btn_close!);
        Host.StepSeconds(2);

        Assert.Equal(SceneLobby.SceneName, GameSceneManager.sceneName);
    }
}
