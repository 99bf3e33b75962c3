/*
 * Runs the two server harness scenes in the headless host and checks them from outside, through
 * recorded requests, control counts, listener counts and panel fields. A test loads a scene, which
 * must come first, then clicks at computed pixels, calls the panel or raises game server messages
 * directly. Signing in means writing to the shared web server data, and the panel reacts to that
 * on a later step. Most checks therefore need a host step between the action and the assertion.
 */
using System.Numerics;
using Cardlume.Client.Tests.Lobby;
using Cardlume.Client.Tests.Poker;
using Cardlume.Core;
using Cardlume.DevScenes;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.SlotEngine;
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.DevScenes;

/// <summary>The two server harness scenes against canned web replies.</summary>
public sealed class ServerHarnessTests : LobbyTest
{
    private const string Me = "me";

    public ServerHarnessTests() => SlotDeveloperMode.IsOn = true;

    /// <summary>A window pixel from the top-left as a frame point (the 1280 x 720 headless window).</summary>
    private static Vector2 Pixel(float x, float y) => new(x, Cardlume.Engine.Screen.Height - y);

    /// <summary>
    /// The press and the release each get their own step, so the panel sees the button down in one
    /// frame and up in the next.
    /// </summary>
    private void ClickAt(float x, float y)
    {
        Input.Press(Pixel(x, y));
        Host.Step();
        Input.Release();
        Host.Step();
    }

    /// <summary>The centre of the button at a column and a row (row 0 the column's first control).</summary>
    private void ClickButton(TestServer panel, int column, int row) =>
        ClickAt(column * panel.width + panel.width / 2f, row * (panel.height + DevGui.Gap) + panel.height / 2f);

    /// <summary>
    /// Steps twice before the search, so the panel has started and drawn its controls by the time a
    /// test counts or clicks them.
    /// </summary>
    private TestServer LoadPanel()
    {
        Host.LoadScene(TestServer.SceneName);
        Host.Step(2);
        return Scenes.FindFirst<TestServer>()!;
    }

    /// <summary>
    /// Puts the user id and token straight into the shared data without a request. Callers step the
    /// host afterwards, since the columns that depend on the token appear when the panel is next
    /// drawn.
    /// </summary>
    private static void SignedIn()
    {
        var auth = WebServerData.GetInstance().authData;
        auth.userId = Me;
        auth.accessToken = "token";
    }

    [Fact]
    public void Before_sign_in_only_the_first_column_stands_and_the_others_come_with_the_access_token()
    {
        LoadPanel();
        int first = DevGui.ControlCount;
        Assert.Equal(3, first);

        SignedIn();
        Host.Step();

        // A lower bound, not an exact count: the first column has 3 controls, so more than 23 must
        // now stand, and adding a button does not break the test.
        Assert.True(DevGui.ControlCount > first + 20);
    }

    [Fact]
    public void Sign_in_needs_a_typed_id_and_keeps_it_for_the_next_start()
    {
        var panel = LoadPanel();
        panel.InitProcess();
        Assert.NotEmpty(panel.notice);
        // The refused sign-in must leave the stored id empty, otherwise the next start would offer
        // an id nobody typed.
        Assert.Equal("", KeyValueStore.Default.GetString(TestServer.IdKey));

        panel.idpUserId = "ab";
        panel.InitProcess();

        // The identity carries the "dev:" prefix while the stored id is the bare "ab"; the
        // reloaded scene has a new panel, so its id can only come from the store.
        Assert.Equal("dev:ab", WebServerManager.GetInstance()!.IdpUserId);
        Host.LoadScene(TestServer.SceneName);
        Host.Step();
        Assert.Equal("ab", Scenes.FindFirst<TestServer>()!.idpUserId);
    }

    [Fact]
    public void The_account_deletion_is_sent_only_on_a_second_press_in_a_row()
    {
        var panel = LoadPanel();
        SignedIn();
        Host.Step();
        // Zero-based row of the deletion button in the second column, so a moved button needs a
        // new number here.
        const int delete = 9;

        ClickButton(panel, 1, delete);
        Assert.True(panel.deleteArmed);
        // Pressing another button disarms the deletion, so the next press on it only arms it again
        // and no request has gone out by then.
        ClickButton(panel, 1, 1);
        Assert.False(panel.deleteArmed);
        ClickButton(panel, 1, delete);
        Host.Step(3);
        Assert.Equal(0, Count("ToS_DELETE_ACCOUNT"));

        ClickButton(panel, 1, delete);
        Host.Step(3);

        Assert.Equal(1, Count("ToS_DELETE_ACCOUNT"));
        // One lobby request shows that the click in between really reached a different button and
        // did not just miss.
        Assert.Equal(1, Count("ToS_LOBBY"));
    }

    /// <summary>
    /// Raises the message on the listeners directly by id, with no connection involved.
    /// </summary>
    private static void Dispatch(WireMessage message) =>
        GameServerIO.GetInstance().DispatchEvent(message.Id, new ByteBuffer(message.Body));

    /// <summary>
    /// Deals the given cards face up to the own player and one hidden card to another, which must
    /// not turn up in the collected list.
    /// </summary>
    private static WireMessage Deal(params CardType[] mine) =>
        TableWire.Draw(1, (int)Poker7GameStep.Draw2,
            new WireDraw(Me, mine.Select(WireCard.Up).ToArray()), new WireDraw("other", [WireCard.Hidden]));

    [Fact]
    public void The_own_cards_are_collected_in_order_and_a_deal_before_any_game_start_starts_the_list()
    {
        var panel = LoadPanel();
        SignedIn();
        Assert.Null(panel.list_card);

        // This deal arrives while the list is still null, so it has to create it; the game start
        // that follows must append its two cards and not clear the list.
        Dispatch(Deal(CardType.H5));
        Dispatch(TableWire.GameStart(1, (int)Poker7GameStep.Start, 0, "g",
            new WirePlayer(Me, 0) { Cards = [WireCard.Down(CardType.S2), WireCard.Down(CardType.C9)] },
            new WirePlayer("other", 1) { Cards = [WireCard.Hidden] }));
        Dispatch(Deal(CardType.DK));

        Assert.Equal([CardType.H5, CardType.S2, CardType.C9, CardType.DK], panel.list_card);
    }

    [Fact]
    public void The_panels_message_handlers_go_with_its_scene()
    {
        LoadPanel();
        var io = GameServerIO.GetInstance();
        // Exactly one listener while the panel stands makes the later zero meaningful, as it
        // proves that the handler had been added.
        Assert.Equal(1, io.ListenerCount(MessageId.GS2C_NotiGameStart));

        Host.LoadScene(SceneIntro.SceneName);
        Host.Step();

        Assert.Equal(0, io.ListenerCount(MessageId.GS2C_NotiGameStart));
        Assert.Equal(0, io.ListenerCount(MessageId.GS2C_NotiDrawCard));
    }

    [Fact]
    public void The_small_harness_offers_a_random_id_and_binds_each_button_once_however_often_it_is_shown()
    {
        Host.LoadScene(TestServer2.SceneName);
        Host.Step(2);
        var harness = Scenes.FindFirst<TestServer2>()!;
        // Counted after the first showing, so that a second binding on the next showing would
        // raise the number compared at the end.
        int listeners = GameServerIO.GetInstance().ListenerCount(MessageId.GS2C_EnterGame);
        int id = int.Parse(harness.tf_input!.Text, System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(id, 1, 10_000);
        Assert.Equal("dev:" + id, harness.TestId);

        harness.Node.SetActive(false);
        Host.Step();
        harness.Node.SetActive(true);
        Host.Step(2);
        // Calls the click handler once by hand. Had hiding and showing bound it twice, this one
        // call would send two enter requests.
        harness.btn_gs_connect!.GetComponent<Cardlume.Widgets.EventListenerCanvas>()!.onClick!(harness.btn_gs_connect);
        Host.Step(3);

        Assert.Equal(1, Count("ToS_ENTER_GAME"));
        Assert.Equal(listeners, GameServerIO.GetInstance().ListenerCount(MessageId.GS2C_EnterGame));
    }
}
