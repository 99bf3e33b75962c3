/*
 * Checks what the start screen does with answers that reach it after sign-in: the init reply,
 * server errors, a failed table entry, age verification and download progress. The tests run the
 * start, then invoke the managers' callbacks directly in place of a server, and step time where
 * the reaction is delayed. Many first hide the sign-in panel over the bus, so that its return can
 * be seen. The callbacks belong to managers that outlive the scene, so the last test checks that
 * the start screen lets go of them.
 */
using Cardlume.CardRooms;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.Platform;
using Cardlume.CardLobbyServices;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Core;

public sealed class StartReplyTests : StartupTest
{
    private static WebServerManager Web => WebServerManager.GetInstance()!;

    /// <summary>
    /// Both values are static and written by tests here, so they are cleared before the base class
    /// tears the engine down; otherwise they would carry over into the next test.
    /// </summary>
    public override void Dispose()
    {
        PopCardlumeLogin.secondPasswd = "";
        GameServerManager.connectGame_save = null;
        base.Dispose();
    }

    [Fact]
    public void Init_reply_lobby_loads_the_lobby_after_the_lobby_and_slot_room_list_replies()
    {
        StartIntro();
        // Starts from a value other than NONE, so that the reset asserted at the end is visible.
        LoungeGameManager.GetInstance()!.exitGame = LOUNGE_ENTER_TYPE.HOLDEM;
        // Writes into the road as well, so that the channel list can be ordered against the
        // requests.
        WebServerManager.NamedScreens.SetSlotChannels = _ => Road.Add("slot channel list");

        Web.OnInitComplete!(new ToC_INIT { initMode = "LOBBY" });
        // The lobby request leaves at once, but the slot list is not asked for until the lobby's
        // reply has come, a frame later.
        Assert.Equal(new[] { "Web request ToS_LOBBY" }, Road.TakeLast(1));
        Assert.Empty(Requests("ToS_SLOTMACHINE_LIST"));

        Assert.True(Host.StepUntil(() => Scenes.ActiveScene.Name == "SceneLobby", 10));
        Assert.Equal(
            new[] { "Web request ToS_LOBBY", "Web request ToS_SLOTMACHINE_LIST", "slot channel list" },
            Road.SkipWhile(line => line != "Web request ToS_LOBBY"));
        Assert.Equal(LOUNGE_ENTER_TYPE.NONE, LoungeGameManager.GetInstance()!.exitGame);
    }

    [Fact]
    public void Init_reply_game_connects_to_the_table_after_the_selected_data_reply()
    {
        StartIntro();
        var entered = new List<bool>();
        Web.OnEnterGameComplete += () => entered.Add(true);
        // Stands in for the poker table. That this entry runs shows that channel "CPP10K" leads to
        // Poker7, and the flag it notes shows the entry counts as a reconnect.
        TableEntries.Register(GameType.Poker7, reconnect => Road.Add("poker table entered, reconnect " + reconnect));

        Web.OnInitComplete!(new ToC_INIT { initMode = "GAME", connectGame = new P_ConnectGame { chnl = "CPP10K" } });
        Assert.Equal(new[] { "Web request ToS_GET_SELECTED_DATA" }, Road.TakeLast(1));
        Assert.Empty(entered);

        Host.Step(3);
        // Drops the start's own requests, leaving the lines from the selected data request onward.
        Assert.Equal(
            new[] { "Web request ToS_GET_SELECTED_DATA", "poker table entered, reconnect True" },
            Road.SkipWhile(line => line != "Web request ToS_GET_SELECTED_DATA"));
        Assert.Equal("CPP10K", GameServerManager.connectGame_save?.chnl);
        Assert.Single(entered);
        Assert.DoesNotContain("SceneLobby", Loaded);
    }

    [Fact]
    public void Init_reply_game_without_connection_data_offers_the_panel_two_seconds_later()
    {
        var intro = StartIntro();
        Messenger.Broadcast(SceneIntro.LOGIN_BUTTON_SETTING, false);

        // The mode asks for a table but connectGame is left unset, so there is nothing to connect
        // to and the screen falls back to the panel.
        Web.OnInitComplete!(new ToC_INIT { initMode = "GAME" });
        Host.Step(3);
        Assert.True(intro.loading.ActiveSelf);
        Host.StepSeconds(2.1);

        Assert.True(intro.login.ActiveSelf);
        Assert.False(intro.loading.ActiveSelf);
    }

    [Fact]
    public void Any_other_init_mode_does_nothing()
    {
        StartIntro();
        // Counts both the requests and the skipped operations, so that an unknown mode is shown to
        // start neither.
        var (requests, skips) = (Road.Count, Skips.Count);

        Web.OnInitComplete!(new ToC_INIT { initMode = "MAINTENANCE" });
        Host.Step(5);

        Assert.Equal((requests, skips), (Road.Count, Skips.Count));
    }

    /// <summary>
    /// PASSWORD keeps the panel hidden and passes the user id on, VERIFYADULT brings the panel and
    /// signs out, and any other type, a missing one included, just brings the panel.
    /// </summary>
    [Theory]
    [InlineData("PASSWORD", false, false)]
    [InlineData("VERIFYADULT", true, true)]
    [InlineData("BLOCKED", true, false)]
    [InlineData(null, true, false)]
    public void Two_seconds_after_a_server_error_the_panel_follows_the_error_type(string? type, bool panel, bool signsOut)
    {
        var intro = StartIntro();
        Messenger.Broadcast(SceneIntro.LOGIN_BUTTON_SETTING, false);
        var error = new ToC_ERROR
        {
            errorPopup = new P_Popup { type = type, options = new Dictionary<string, string> { ["USERID"] = "player-42" } },
        };

        WebServerIO.GetInstance()!.OnError!(error);
        // 1.9 and then 0.2 seconds step across the two-second delay, so a panel that comes too
        // early fails as well as one that does not come.
        Host.StepSeconds(1.9);
        Assert.False(intro.login.ActiveSelf);

        Host.StepSeconds(0.2);
        Assert.Equal(panel, intro.login.ActiveSelf);
        // Signing out of the authentication service leaves it to be readied anew.
        Assert.Equal(signsOut, !FirebaseManager.IsInit);
        // The error carries USERID in every row, yet only PASSWORD copies it.
        Assert.Equal(type == "PASSWORD" ? "player-42" : "", PopCardlumeLogin.secondPasswd);
    }

    [Fact]
    public void A_failed_table_entry_offers_the_panel_two_seconds_later()
    {
        var intro = StartIntro();
        Messenger.Broadcast(SceneIntro.LOGIN_BUTTON_SETTING, false);

        // A failed entry has the same two-second delay as a server error, checked on both sides of
        // it.
        Web.OnEnterGameFail!();
        Host.StepSeconds(1.9);
        Assert.False(intro.login.ActiveSelf);
        Host.StepSeconds(0.2);
        Assert.True(intro.login.ActiveSelf);
    }

    /// <summary>
    /// Only "success" keeps the session; an empty result counts as a failure. Unlike the server
    /// errors, the panel comes at once, without a delay.
    /// </summary>
    [Theory]
    [InlineData("fail", true)]
    [InlineData("", true)]
    [InlineData("success", false)]
    public void A_verification_that_did_not_succeed_signs_out_and_offers_the_panel(string result, bool signsOut)
    {
        var intro = StartIntro();
        Messenger.Broadcast(SceneIntro.LOGIN_BUTTON_SETTING, false);
        // Checked beforehand, so that a false value afterwards can only mean a sign-out during the
        // test.
        Assert.True(FirebaseManager.IsInit);

        AgeverificationData.Ageverification(new AgeverificationData { type = AgeverificationData.TYPE_AGEVERIFICATION, result = result });

        Assert.Equal(signsOut, !FirebaseManager.IsInit);
        Assert.Equal(signsOut, intro.login.ActiveSelf);
    }

    [Fact]
    public void Closing_the_age_verification_signs_out()
    {
        StartIntro();
        Assert.True(FirebaseManager.IsInit);
        PopVerification.OnCloseVerification!();
        Assert.False(FirebaseManager.IsInit);
    }

    /// <summary>
    /// The key decides, not the fraction: for "slotmachine/7" the gauge stays at 0 and the loading
    /// part stays up. The percentage is a whole number, and 0.425 reads as 42%, not 43%.
    /// </summary>
    [Theory]
    [InlineData("InstallTimeContent", 0.425f, true, "42%")]
    [InlineData("InstallTimeContent", 1f, true, "100%")]
    [InlineData("slotmachine/7", 0.5f, false, "0%")]
    public void Only_the_install_time_download_drives_the_gauge(string key, float fraction, bool shown, string percent)
    {
        var intro = StartIntro();
        Messenger.Broadcast(SceneIntro.LOGIN_BUTTON_SETTING, false);

        BundleManager.GetInstance()!.OnProgress!(key, fraction);

        Assert.Equal(shown, intro.sd_assetbundle.ActiveSelf);
        Assert.Equal(!shown, intro.loading.ActiveSelf);
        Assert.Equal(shown ? fraction : 0f, intro.img_gauge.FillAmount);
        Assert.Equal(percent, intro.tf_down_percent.Content);
    }

    [Fact]
    public void A_hidden_start_screen_no_longer_hears_the_persistent_managers()
    {
        StartIntro();
        // Held from before the scene change, so that the checks look at the same managers the
        // start screen had subscribed to.
        var web = Web;
        var io = WebServerIO.GetInstance()!;
        Host.LoadScene(Elsewhere);

        Assert.Null(web.OnInitComplete);
        Assert.Null(web.OnEnterGameFail);
        // The web session keeps its own error feed; the start screen's handler is gone.
        Assert.DoesNotContain(io.OnError?.GetInvocationList() ?? [], handler => handler.Target is SceneIntro);
        Assert.Null(FirebaseManager.GetInstance()!.OnSignIn);
        Assert.Null(BundleManager.GetInstance()!.OnProgress);
        Assert.Null(PopVerification.OnCloseVerification);
        Assert.Empty(Host.Errors);
    }
}
