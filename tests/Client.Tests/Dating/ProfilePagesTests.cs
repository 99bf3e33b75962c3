/*
 * Opens the player profile screen on the test host and checks what its six pages show. The
 * constructor puts a recording road in place of the network and registers the card tables. Each
 * test then calls Open, presses a tab and reads the page at the same index. Data reaches a page
 * either through a reply given to the road or from the static dicGameInfo, which a test can fill
 * before opening. Since that cache and the road outlive a single screen, Dispose has to undo both.
 */
using Cardlume.Client.Tests.Core;
using Cardlume.Client.Tests.Net.Managers;
using Cardlume.Core;
using Cardlume.Dating;
using Cardlume.Engine;
using Cardlume.Net;

namespace Cardlume.Client.Tests.Dating;

/// <summary>
/// The card lobby's profile pages: the tally and rate texts, the reply of a page's request kept under each game
/// and filling the Baccarat and slot pages (a record without a tally reading as no games), the cache emptied when
/// the screen goes, and the Hold'em page's rows.
/// </summary>
public sealed class ProfilePagesTests : HostTest
{
    // Made after the engine has started, whose reset would put the road's seams back.
    private readonly RecordingRoad _road;

    // The card games the pages show are the tables of the build.
    public ProfilePagesTests()
    {
        _road = new RecordingRoad();
        CardTablesOfTheBuild.Register();
    }

    /// <summary>
    /// The cache is static, so a record left in it would reach the next test, where a page finding
    /// its record there would not send the request that test expects.
    /// </summary>
    public override void Dispose()
    {
        ScenePlayerProfile.dicGameInfo.Clear();
        _road.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Returns the screen after two frames, by which time the request for the common record has
    /// gone out. Tests that count requests must allow for that one or clear the list first.
    /// </summary>
    private ScenePlayerProfile Open()
    {
        // A copy of the template, as the lobby places it.
        Resources.RegisterTemplate("test/" + ScenePlayerProfile.SceneName, ScenePlayerProfileLayout.Build);
        var root = Ui.Canvas("test").Build();
        var screen = Resources.InstantiateTemplate("test/" + ScenePlayerProfile.SceneName, root)!;
        Host.Step(2);
        return screen.GetComponent<ScenePlayerProfile>()!;
    }

    /// <summary>
    /// Tabs and pages share their index: 0 common, 1 seven poker, 2 baduki, 3 baccarat, 4 hold'em,
    /// 5 slots. A page without the component gives null here, which shows only when the test first
    /// uses it.
    /// </summary>
    private static T Page<T>(ScenePlayerProfile screen, int tab) where T : Component => screen.pages[tab]!.GetComponent<T>()!;

    /// <summary>
    /// Builds the expected text from the formatted zero by putting the amount where the 0 stands,
    /// so the tests need not spell out the coin unit. This holds only while the zero format
    /// contains a single 0.
    /// </summary>
    private static string Coin(string amount) => StringUtil.ParseMoney_2(0, "COIN").Replace("0", amount, StringComparison.Ordinal);

    [Fact]
    public void The_tabs_name_the_common_page_the_card_games_in_the_dating_sides_order_and_the_slots_each_over_its_page()
    {
        var screen = Open();

        string[] keys = ["scene_profile_tab_common", "game_name_7poker", "game_name_baduki", "game_name_baccarat", "game_name_holdem", "game_name_slotmachine"];
        // Both lists are compared in order, so a tab moved without its page, or the reverse, fails
        // here.
        Assert.Equal(keys.Select(LocalizingManager.GetStr), screen.tabs.Select(tab => tab!.Node.Find("tf")!.GetComponent<Text>()!.Content));
        Assert.Equal(
            ["UIProfileCommon", "UIProfilePoker", "UIProfileBaduki", "UIProfileBaccarat", "UIProfileHoldem", "UIProfileSlot"],
            screen.pages.Select(page => page!.Name));
        Assert.NotNull(screen.pages[3]!.GetComponent<UIProfileBaccarat>());
        Assert.NotNull(screen.pages[4]!.GetComponent<UIProfileHoldem>());
    }

    /// <summary>
    /// The total is wins plus losses and the rate is wins over that total, to at most two decimals:
    /// 2 of 3 gives 66.67% and 1 of 2 gives 50% with no trailing zeros. A total of zero must read
    /// 0% rather than divide by zero.
    /// </summary>
    [Theory]
    [InlineData(2, 1, "총 3전 2승 1패", "(승률 66.67%)")]
    [InlineData(1, 1, "총 2전 1승 1패", "(승률 50%)")]
    [InlineData(0, 0, "총 0전 0승 0패", "(승률 0%)")]
    [InlineData(-1, -1, "총 0전 0승 0패", "(승률 0%)")]
    public void A_result_shows_its_tally_and_rate(int win, int lose, string tally, string rate)
    {
        var node = Ui.Canvas("labels").Children(Ui.Text("tally", ""), Ui.Text("rate", "")).Build();
        // Inline data cannot carry a result object, so a negative win count selects the null
        // result, which must read like an empty one.
        var result = win < 0 ? null : new P_GameResult { win = win, lose = lose };

        ProfileHistory.DisplayHistory(result, node.Find("tally")!.GetComponent<Text>(), node.Find("rate")!.GetComponent<Text>());

        Assert.Equal(tally, node.Find("tally")!.GetComponent<Text>()!.Content);
        Assert.Equal(rate, node.Find("rate")!.GetComponent<Text>()!.Content);
    }

    [Fact]
    public void The_baccarat_grid_names_its_bet_areas_the_super_six_bet_among_them_in_the_clients_language()
    {
        var screen = Open();
        screen.tabs[3]!.Press();
        var page = Page<UIProfileBaccarat>(screen, 3);

        // Row 0 is the heading row with an empty first cell, so the bet areas start at row 1. The
        // tie is therefore row 3 and the super six row 6, the indexes the reply test relies on.
        Assert.Equal(["", "플레이어", "뱅커", "타이", "플레이어 페어", "뱅커 페어", "슈퍼 식스"], page.arrColumn.Select(row => row[0]!.Content));
        Assert.All(page.arrColumn, row => Assert.All(row, Assert.NotNull));
    }

    [Fact]
    public void A_new_tab_starts_at_the_top_of_the_content_with_its_horizontal_position_kept()
    {
        var screen = Open();
        var content = screen.Node.Find("Viewport/Content")!;
        // Both coordinates start away from zero, so that the reset of one and the keeping of the
        // other can be told apart.
        content.Rect.AnchoredPosition = new System.Numerics.Vector2(12f, 480f);

        screen.tabs[1]!.Press();
        Host.Step(2);

        Assert.Equal(new System.Numerics.Vector2(12f, 0f), content.Rect.AnchoredPosition);
    }

    [Fact]
    public void The_baccarat_page_fills_from_the_stored_reply_and_a_missing_tally_reads_as_no_games()
    {
        var screen = Open();
        // Single also proves that opening the screen sends no other request. The list is then
        // cleared so that the next Single sees the Baccarat request alone.
        Assert.Equal("COMMON", Assert.IsType<ToS_PLAYER_INFO>(_road.Single().data).type);
        _road.Sent.Clear();

        screen.tabs[3]!.Press();
        var page = Page<UIProfileBaccarat>(screen, 3);
        // Until the reply arrives the grid shows zeros.
        Assert.Equal("0", page.arrColumn[3][1]!.Content);
        // The record leaves gaps on purpose: there is no TOTAL tally, no total best win, an empty
        // TIE, and a key XX whose nine wins must not turn up in the rows checked below.
        _road.Reply(new ToC_PLAYER_INFO
        {
            playerInfo =
            [
                new P_PlayerInfo { type = "COMMON" },
                new P_PlayerInfo
                {
                    type = "BACCARAT",
                    gameResults = new() { ["TODAY"] = new P_GameResult { win = 2, lose = 1 } },
                    handResults = new()
                    {
                        ["PW"] = new P_GameResult { win = 3, lose = 1 }, ["TIE"] = new P_GameResult(), ["XX"] = new P_GameResult { win = 9 },
                        ["S6"] = new P_GameResult { win = 1, lose = 3 },
                    },
                    gameRecords = new() { ["TODAY_MAX_WIN_COIN"] = 1_500_000 },
                },
            ],
        });

        Assert.Equal("BACCARAT", Assert.IsType<ToS_PLAYER_INFO>(_road.Single().data).type);
        Assert.Equal("총 3전 2승 1패", page.tf_BaccaratTodayCount!.Content);
        Assert.Equal("총 0전 0승 0패", page.tf_BaccaratTotalCount!.Content);
        Assert.Equal(Coin("1.5M"), page.tf_BaccaratTodayBestGetBestCoin!.Content);
        Assert.Equal(Coin("0"), page.tf_BaccaratTotalBestGetBestCoin!.Content);
        // The second column is wins plus losses and the third the win rate: PW has 3 + 1 = 4 and 3
        // / 4 = 75%, S6 has 1 + 3 = 4 and 1 / 4 = 25%. The empty tie gives 0 and 0%.
        Assert.Equal(("플레이어", "4", "75%"), (page.arrColumn[1][0]!.Content, page.arrColumn[1][1]!.Content, page.arrColumn[1][2]!.Content));
        Assert.Equal(("슈퍼 식스", "4", "25%"), (page.arrColumn[6][0]!.Content, page.arrColumn[6][1]!.Content, page.arrColumn[6][2]!.Content));
        Assert.Equal(("0", "0%"), (page.arrColumn[3][1]!.Content, page.arrColumn[3][2]!.Content));
        // The whole reply is cached, not just the record the page asked for. The keys are sorted
        // because a dictionary promises no order.
        Assert.Equal(["BACCARAT", "COMMON"], ScenePlayerProfile.dicGameInfo.Keys.Order());

        // The slot page asks for its record; the Baccarat page, shown again, reads its own from the cache.
        _road.Sent.Clear();
        screen.tabs[5]!.Press();
        screen.tabs[3]!.Press();
        Assert.Equal("SLOTMACHINE", Assert.IsType<ToS_PLAYER_INFO>(_road.Single().data).type);

        screen.Node.SetActive(false);
        Assert.Empty(ScenePlayerProfile.dicGameInfo);
    }

    /// <summary>
    /// A thousand slot coins make one coin and the fraction is cut towards zero, so 1999 shows 1
    /// and -1999 shows -1, not -2. The 2,500 coins from 2,500,000 are then shortened to 2.5K.
    /// </summary>
    [Theory]
    [InlineData(1999, "1")]
    [InlineData(-1999, "-1")]
    [InlineData(2_500_000, "2.5K")]
    public void Slot_amounts_show_as_whole_coins(long slotCoins, string coins)
    {
        // Filled before the screen opens, so the page shows the record as soon as its tab is
        // pressed, without a reply.
        ScenePlayerProfile.dicGameInfo["SLOTMACHINE"] = new P_PlayerInfo
        {
            type = "SLOTMACHINE",
            slotMachine = new() { ["TODAY_MAX_WIN_SLOTCOIN"] = slotCoins, ["TOTAL_SPIN_COUNT"] = 12_345 },
        };
        var screen = Open();

        screen.tabs[5]!.Press();
        var page = Page<UIProfileSlot>(screen, 5);

        Assert.Equal(Coin(coins), page.tf_today_best!.Content);
        // The record has no entry for this amount, and a missing entry shows as zero coins.
        Assert.Equal(Coin("0"), page.tf_today_get!.Content);
        Assert.Equal(LocalizingManager.GetStr("scene_profile_slotmachine_spin", StringUtil.GetComma_2(12_345)), page.tf_total_spin!.Content);
    }

    [Fact]
    public void The_holdem_page_lays_out_fourteen_rows_with_divider_lines_and_a_fold_count()
    {
        var screen = Open();
        screen.tabs[4]!.Press();
        var page = Page<UIProfileHoldem>(screen, 4);
        var rows = page.lstUICardDeck;

        Assert.Equal(14, rows.Count);
        Assert.Equal(Enumerable.Range(0, 14).Select(k => "UIProfileCardDeck" + k), rows.Select(r => r.Node.Name));
        // Each row lies 24 below the one before, so row k is 24 * k under row 0; row 13 is 312
        // lower.
        Assert.All(Enumerable.Range(1, 13), k => Assert.Equal(rows[0].Node.Rect.AnchoredPosition.Y - 24f * k, rows[k].Node.Rect.AnchoredPosition.Y, 3));
        // Each row is paired with its index before filtering, so the positions of the visible
        // divider lines can be compared.
        Assert.Equal([3, 7, 11], rows.Select((r, k) => (r, k)).Where(p => p.r.spr_line!.Node.ActiveSelf).Select(p => p.k));
        Assert.False(rows[3].tf_made!.Node.ActiveSelf);

        var record = new P_PlayerInfo
        {
            gameRecords = new() { ["DIE_CNT"] = 7 },
            handResults = new() { ["OnePair"] = new P_GameResult { win = 2, lose = 1 } },
        };
        // Planted text: the last row shows the fold count only, and must leave its rate label as
        // it was.
        rows[13].tf_rate!.Content = "kept";
        foreach (var row in rows)
        {
            row.SetCardDeck(record);
        }

        Assert.Equal("7회", rows[13].tf_win!.Content);
        Assert.Equal("kept", rows[13].tf_rate!.Content);
        // Row 10 is the one pair row: 2 wins of 3 games give 66.67%. Row 0 has no entry in the
        // record and falls back to zeros.
        Assert.Equal(("2승1패", "(66.67%)"), (rows[10].tf_win!.Content, rows[10].tf_rate!.Content));
        Assert.Equal(("0승0패", "(0%)"), (rows[0].tf_win!.Content, rows[0].tf_rate!.Content));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_card_pages_show_their_coin_wins_and_write_a_zero_state_on_demand(int tab)
    {
        var screen = Open();
        screen.tabs[tab]!.Press();
        var page = screen.pages[tab]!;
        Assert.True(page.Find("today/tf_best_get_coin")!.ActiveSelf);
        Assert.Equal(new System.Numerics.Vector3(-233f, -147f, 0f), page.Find("total/allin")!.LocalPosition);
        Assert.Equal(LocalizingManager.GetStr(tab == 1 ? "scene_profile_7poker_accumulate_coin" : "scene_profile_baduki_accumulate_coin"),
            page.Find("total/txt_best_get_coin")!.GetComponent<Text>()!.Content);
        // The two layouts spell this node with different capitals, so the path has to follow the
        // tab.
        var die = page.Find(tab == 1 ? "total/cardDeck/dieCount" : "total/cardDeck/diecount")!.GetComponent<Text>()!;
        var firstRate = page.Find(tab == 1 ? "total/cardDeck/royalFlush_rate" : "total/cardDeck/golf_rate")!.GetComponent<Text>()!;
        // Values other than zero are planted first, otherwise a reset that wrote nothing would
        // still pass.
        die.Content = "3회";
        firstRate.Content = "(50%)";

        if (tab == 1)
        {
            page.GetComponent<UIProfilePoker>()!.initTab7Poker();
        }
        else
        {
            page.GetComponent<UIProfileBaduki>()!.initTabBaduki();
        }

        Assert.Equal("(0%)", firstRate.Content);
        // The poker zero state leaves its fold count alone.
        Assert.Equal(tab == 1 ? "3회" : "0회", die.Content);
        Assert.Equal(StringUtil.ParseMoney_2(0, "CHIP"), page.Find("total/tf_best_get_chip")!.GetComponent<Text>()!.Content);
        // Skips the request sent on opening; neither showing these pages nor resetting them may
        // send another.
        Assert.Empty(_road.Sent.Skip(1));
    }
}
