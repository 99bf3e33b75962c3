/*
 * Covers the top strip toast and the middle toast, with their timing and their effect on the
 * server popup queue. The constructor enters the lobby and fills that queue with three recording
 * steps, so _queue shows how often a toast advanced it. Tests add messages, move time by frames or
 * seconds, and compare the visible text and position with the recorded steps.
 */
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Net;
using Cardlume.Widgets;

namespace Cardlume.Client.Tests.Lobby.Popups;

public sealed class ToastTests : LobbyTest
{
    private readonly List<string> _queue = [];

    public ToastTests()
    {
        EnterLobby();
        var popups = ServerPopupManager.GetInstance()!;
        // Emptied after lobby entry, so the recorded numbering starts with the first toast that
        // closes.
        popups.funcManager.Remove();
        for (int i = 1; i <= 3; i++)
        {
            string step = "step " + i;
            popups.SystemPopAddAction(() => _queue.Add(step));
        }
    }

    private static PopToast Top => PopupManager.GetInstance()!.Get(PopToast.TEMPLATE)!.GetComponent<PopToast>()!;

    private static PopToastMiddle Middle => PopupManager.GetInstance()!.Get(PopToastMiddle.TEMPLATE)!.GetComponent<PopToastMiddle>()!;

    [Fact]
    public void Queued_messages_show_one_after_the_other_and_each_close_moves_the_server_queue_on()
    {
        PopToast.AddList("one");
        PopToast.AddList("two");
        PopToast.AddList("three");
        Host.Step(2);
        Assert.Equal("<color=#FFFFFF>one</color>", Top.tf_oneline!.Content);

        // One message takes a little under 3.55 s from showing to closing, after which the next
        // appears. The later 7.1 s is twice that, for the two messages left.
        Host.StepSeconds(3.55);
        Assert.Equal("<color=#FFFFFF>two</color>", Top.tf_oneline.Content);
        Assert.Equal(["step 1"], _queue);

        Host.StepSeconds(7.1);
        Assert.False(Top.Node.ActiveSelf);
        Assert.Equal(["step 1", "step 2", "step 3"], _queue);
        Assert.Equal(0, PopToast.PopCount());
    }

    [Fact]
    public void The_strip_slides_down_under_the_top_bar_and_back_up()
    {
        PopToast.Create("hello");
        Host.Step(2);
        Assert.True(Top.go!.LocalPosition.Y > 100f);

        Host.StepSeconds(0.6);
        Assert.Equal(PopToast.SHOWN_Y, Top.go.LocalPosition.Y, 1);
        Assert.Equal(LobbyTopUI.pos, Top.Node.Position);

        // About 3.2 s have passed by now: the strip has slid back up, but its turn has not ended
        // yet.
        Host.StepSeconds(2.6);
        Assert.Equal(PopToast.MOVE, Top.go.LocalPosition.Y, 1);
    }

    [Theory]
    [InlineData("SceneLobby", new[] { "step 1" })]
    [InlineData("SceneInGameBaccarat_NL", new string[0])]
    public void At_a_card_table_a_closing_toast_leaves_the_server_queue_alone(string screen, string[] advanced)
    {
        PopToast.Create("hello");
        // Only the scene name changes and the lobby itself stays loaded, so the name alone decides
        // whether closing advances the queue.
        GameSceneManager.sceneName = screen;
        Host.StepSeconds(0.6);
        // Anything recorded before this point is dropped, leaving only what the closing toast
        // does.
        _queue.Clear();

        Host.StepSeconds(3.2);

        Assert.Equal(advanced, _queue);
    }

    [Fact]
    public void An_empty_message_shows_nothing()
    {
        Assert.Null(PopToast.Create(""));
        // An empty text takes no turn in the list: "after" is already visible two frames later.
        PopToast.AddList("");
        PopToast.AddList("after");
        Host.Step(2);

        Assert.Equal("<color=#FFFFFF>after</color>", Top.tf_oneline!.Content);
    }

    [Fact]
    public void In_portrait_the_strip_stays_hidden_yet_the_toast_keeps_its_timing()
    {
        Engine.Screen.RequestOrientation(ScreenOrientation.Portrait);
        PopToast.Create("hello");
        Host.Step(2);
        // Only the inner strip is hidden. The popup's own node has to stay active for its timing
        // to run out and advance the queue.
        Assert.False(Top.go!.ActiveSelf);

        Host.StepSeconds(3.6);
        Assert.False(Top.Node.ActiveSelf);
        Assert.Equal(["step 1"], _queue);
    }

    [Fact]
    public void A_middle_toast_skips_empty_texts_ignores_an_early_tap_and_ends_on_a_later_one()
    {
        Middle.Node.SetActive(true);
        Middle.Init([new P_Popup { text = "" }, new P_Popup { text = "first" }, new P_Popup { text = "second" }]);
        Host.Step(3);
        Assert.Equal("first", Middle.tfMessage!.Content);

        Host.StepSeconds(1.0);
        Tap();
        // About one second in, a tap is still too early. The next one, some 0.3 s later, is
        // accepted and brings up the second text.
        Assert.Equal("first", Middle.tfMessage.Content);

        Host.StepSeconds(0.3);
        Tap();
        Host.Step();
        Assert.Equal("second", Middle.tfMessage.Content);
        // The queue waits for the whole list, not for each text. It advances once, after "second"
        // has run out untouched.
        Assert.Empty(_queue);

        Host.StepSeconds(2.8);
        Assert.False(Middle.Node.ActiveSelf);
        Assert.Equal(["step 1"], _queue);
    }

    [Fact]
    public void The_back_key_closes_the_middle_toast_keeping_its_queue_and_the_server_queue_still()
    {
        Middle.Node.SetActive(true);
        Middle.Init([new P_Popup { text = "first" }, new P_Popup { text = "second" }]);
        Host.Step(2);

        Input.Tap(Key.Escape);
        Host.Step(2);

        Assert.False(Middle.Node.ActiveSelf);
        // "first" left the list when it was shown, so the one entry remaining is "second", and
        // closing by key does not discard it.
        Assert.Single(Middle.list_popup);
        Assert.Empty(_queue);
    }

    /// <summary>
    /// Press and release each get their own frame so that both are noticed. A tap therefore adds
    /// two frames to the elapsed time.
    /// </summary>
    private void Tap()
    {
        Input.Press(5f, 5f);
        Host.Step();
        Input.Release();
        Host.Step();
    }
}
