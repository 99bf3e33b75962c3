/*
 * Checks three small widgets in a running client: the coin label, the event notice popup and the
 * play-time message. The coin tests write balances into the game data singletons and read the
 * label, the notice test cans a server reply before opening the popup, and the message test moves
 * the host's clock through the fades. The game type and balances live in singletons, so Dispose
 * resets them after each test.
 */
using Cardlume.Baccarat;
using Cardlume.Blackjack;
using Cardlume.CardLobby;
using Cardlume.Client.Tests.Lobby;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Net;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.CardLobby;

/// <summary>
/// The card screens' small widgets in a running client: the in-game coin label by the game being played, the
/// event notice filled by the server's reply, and the play-time message's fade and its start-over.
/// </summary>
public sealed class SmallWidgetsTests : LobbyTest
{
    public override void Dispose()
    {
        // The table data and the game type outlive the engine: leave them as this test found them.
        GameServerData.GetInstance().game_type = GameType.Poker7;
        BJ_GameData.GetInstance().GameServerCoin = 0;
        BCR_NL_GameData.GetInstance().GameServerCoin = 0;
        base.Dispose();
    }

    /// <summary>
    /// Set the game type before calling this: the label binds to the table of the game current when
    /// it appears, and keeps to that table afterwards.
    /// </summary>
    private ViewInGameCoin ShowCoin()
    {
        var root = Ui.Canvas("coin").Build();
        var view = Ui.Node("coin").Children(Ui.Text("text", "")).With<ViewInGameCoin>().Build();
        view.SetParent(root, false);
        return view.GetComponent<ViewInGameCoin>()!;
    }

    /// <summary>
    /// The long balance loses its last three digits to a K and is cut, not rounded:
    /// 12,345,678,901,234,567 ends in 234K, where rounding would give 235K. Poker7 shows 0 because
    /// neither of the two filled tables is its own.
    /// </summary>
    public static TheoryData<GameType, long, string> Coins => new()
    {
        { GameType.Baccarat, 1_234_567, "1,234,567" },
        { GameType.Baccarat, 12_345_678_901_234_567, "12,345,678,901,234K" },
        { GameType.BlackJack, 5_000, "5,000" },
        { GameType.Poker7, 5_000, "0" },
    };

    [Theory]
    [MemberData(nameof(Coins))]
    public void The_coin_label_shows_the_balance_of_the_game_played(GameType game, long coin, string shown)
    {
        GameServerData.GetInstance().game_type = game;
        // Both tables get the amount whatever the game, so the 0 expected for Poker7 cannot come
        // from empty tables.
        BJ_GameData.GetInstance().GameServerCoin = coin;
        BCR_NL_GameData.GetInstance().GameServerCoin = coin;

        var view = ShowCoin();

        Assert.Equal(shown, view.tf!.Content);
    }

    [Fact]
    public void The_coin_label_follows_its_table_while_shown_and_lets_go_of_it_when_hidden_even_after_the_game_changed()
    {
        GameServerData.GetInstance().game_type = GameType.Baccarat;
        var view = ShowCoin();
        // The label must change within this assignment, since no frame is stepped before it is
        // read.
        BCR_NL_GameData.GetInstance().GameServerCoin = 42;
        Assert.Equal("42", view.tf!.Content);

        // The game changes before the label is hidden, so it has to detach from the Baccarat table
        // it was bound to, not from the table of the current game. Otherwise the 77 would still
        // reach it.
        GameServerData.GetInstance().game_type = GameType.BlackJack;
        view.Node.SetActive(false);
        BCR_NL_GameData.GetInstance().GameServerCoin = 77;

        Assert.Equal("42", view.tf.Content);
    }

    [Fact]
    public void The_event_notice_shows_its_title_at_once_and_the_servers_text_when_the_reply_arrives()
    {
        EnterLobby();
        // Registered before the popup is created, because creating it sends the request.
        Reply("ToS_EVENT_NOTICE", "ToC_EVENT_NOTICE|{\"noticeCode\":\"EVT_PIGGYBANK\",\"noticeData\":\"Fill the piggy bank.\"}");

        var popup = PopEventCaution.Create("EVT_PIGGYBANK")!;

        // The host has not stepped yet, so the reply cannot have arrived and only the title may be
        // filled.
        Assert.Equal("", popup.lblMsg!.Content);
        Assert.Equal(LocalizingManager.GetStr(PopEventCaution.TitleKey), popup.lblTitle!.Content);
        Host.StepUntil(() => popup.lblMsg.Content.Length > 0);
        Assert.Equal("Fill the piggy bank.", popup.lblMsg.Content);
        Assert.Equal("EVT_PIGGYBANK", LastBody("ToS_EVENT_NOTICE")!["noticeCode"]!.GetValue<string>());

        popup.btn_close!.OnClick.Invoke();
        Assert.False(popup.Node.ActiveSelf);
    }

    [Fact]
    public void The_play_time_message_fades_in_stays_fades_out_and_is_gone_and_a_new_showing_starts_over()
    {
        EnterLobby();
        var popup = PopupManager.GetInstance()!.Open(PopGameTimeMsg.TEMPLATE).GetComponent<PopGameTimeMsg>()!;
        Assert.Equal(0f, popup.group!.Alpha);
        Host.StepSeconds(1.1);
        Assert.Equal(1f, popup.group.Alpha, 3);

        // By now 4.1 seconds of the first showing have passed. Hiding and showing must restart the
        // sequence from zero.
        Host.StepSeconds(3);
        popup.Node.SetActive(false);
        popup.Node.SetActive(true);
        popup.OnBack();
        // An uninterrupted first showing would be gone by 6.2 seconds, which is 2.1 seconds after
        // the restart. Still being fully visible at 4.5 shows that its timers were dropped.
        Host.StepSeconds(4.5);
        Assert.True(popup.Node.ActiveSelf, "neither the back key nor the earlier showing's timers closed it");
        Assert.Equal(1f, popup.group.Alpha, 3);

        // Brings the second showing to 6.2 seconds, past its fade-out.
        Host.StepSeconds(1.7);
        Assert.False(popup.Node.ActiveSelf);
    }
}
