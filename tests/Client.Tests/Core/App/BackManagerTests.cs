/*
 * Presses the Escape key through scripted input and checks what BackManager does with it. Nodes
 * register handlers that form a stack: the key goes to the newest entry, and an entry stays until
 * RemoveEvent takes it off. With an empty stack the manager opens the exit popup, unless the
 * current scene keeps the key for itself. The constructor therefore prepares a lobby with a
 * PopupManager and a small popup template before any key is pressed.
 */
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Widgets;

namespace Cardlume.Client.Tests.Core;

public sealed class BackManagerTests : HostTest
{
    private readonly List<string> _ran = new();
    private readonly ScriptedInput _input;

    public BackManagerTests()
    {
        _input = ScriptedInput.Install();
        // The lobby brings the common popup and its opener; a minimal template of it stands in here.
        CommonPopup.Create = PopCommon.Create;
        // The key has to be PopupManager.PATH plus the popup's name for the manager to find the
        // template; the instance it makes is the "pop_common(Clone)" that ExitPopup searches for.
        Resources.RegisterTemplate(PopupManager.PATH + "pop_common", () =>
        {
            var root = new Node("pop_common");
            root.AddComponent<PopCommon>();
            return root;
        });
        // The scene root carries the PopupManager, and popups are found beneath it, hence the
        // "Lobby/" in ExitPopup's path.
        Scenes.Register("SceneLobby", _ => new Node("Lobby").AddComponent<PopupManager>());
        Host.LoadScene("SceneLobby");
    }

    private BackManager Manager => BackManager.GetInstance()!;

    private void PressBack()
    {
        _input.Tap(Key.Escape);
        Host.Step(2);
    }

    private Node? ExitPopup => Host.Find("Lobby/pop_common(Clone)");

    [Fact]
    public void The_key_runs_the_handler_registered_last_then_the_one_below_it()
    {
        var lower = new Node("popup 1");
        var upper = new Node("popup 2");
        Manager.AddEvent(lower, () => _ran.Add("1"));
        // This handler removes its own entry while it runs, as a closing popup would. That is what
        // lets the second press reach the lower handler; otherwise "2" would run again.
        Manager.AddEvent(upper, () =>
        {
            _ran.Add("2");
            Manager.RemoveEvent(upper);
        });

        PressBack();
        Assert.Equal(new[] { "2" }, _ran);
        PressBack();
        Assert.Equal(new[] { "2", "1" }, _ran);
        Assert.Null(ExitPopup);
    }

    [Fact]
    public void Holding_the_key_acts_once_and_nothing_runs_without_it()
    {
        Manager.AddEvent(new Node("popup"), () => _ran.Add("back"));
        // Three frames without the key come first, to show that registering alone runs nothing.
        Host.Step(3);
        Assert.Empty(_ran);

        _input.KeyDown(Key.Escape);
        // The key stays down for five frames, yet the handler may run only once: the press counts,
        // not the held state.
        Host.Step(5);
        _input.KeyUp(Key.Escape);
        Host.Step();
        Assert.Equal(new[] { "back" }, _ran);
    }

    [Theory]
    [InlineData("SceneLobby", true)]
    [InlineData("SceneInGameHoldem", true)]
    [InlineData("SceneInGamePoker", false)]
    [InlineData("SceneInGameBaduki", false)]
    public void With_nothing_registered_the_key_asks_to_leave_except_at_poker_and_baduki(string scene, bool asks)
    {
        // The tables that keep the back key say so in their definitions.
        CardTablesOfTheBuild.Register();
        GameSceneManager.sceneName = scene;
        // Makes sure a manager exists before the key is pressed, so a missing popup at the poker
        // and baduki tables cannot be put down to a missing manager.
        Assert.NotNull(Manager);

        PressBack();

        var popup = ExitPopup?.GetComponent<PopCommon>();
        Assert.Equal(asks, popup is not null);
        if (popup is not null)
        {
            var expected = (LocalizingManager.GetStr("exit"), LocalizingManager.GetStr("msg_exit"),
                LocalizingManager.GetStr("btn_exit"), LocalizingManager.GetStr("btn_cancel"), true, false);
            Assert.DoesNotContain("#", expected.Item1);
            Assert.Equal(expected,
                (popup.Title, popup.Message, popup.SubmitLabel, popup.CancelLabel, popup.UseClose, popup.UseAsset));
            Assert.False(Application.IsQuitRequested);
            // Invokes the submit callback directly; quitting must be requested by it and not by
            // the popup merely opening.
            popup.OnSubmit!();
            Assert.True(Application.IsQuitRequested);
        }
    }

    [Fact]
    public void A_scene_without_a_popup_manager_swallows_the_failure_to_ask()
    {
        Scenes.Register("Bare", _ => new Node("Bare"));
        // Replaces the lobby with a scene that has no PopupManager, so the exit popup has nowhere
        // to open. The key press must leave neither a logged error nor a popup behind.
        Host.LoadScene("Bare");
        Assert.NotNull(Manager);

        PressBack();

        Assert.Empty(Host.Errors);
        Assert.Null(Scenes.FindFirst<PopCommon>());
    }

    [Fact]
    public void The_top_entry_alone_counts_and_a_second_registration_is_refused()
    {
        var popup = new Node("popup");
        Manager.AddEvent(popup, () => _ran.Add("first"));
        // The node is the key of an entry, so registering it again changes nothing: the list keeps
        // one entry and the first handler is the one that runs.
        Manager.AddEvent(popup, () => _ran.Add("second"));
        Assert.Single(Manager.list);

        PressBack();
        Assert.Equal(new[] { "first" }, _ran);

        // The handler did not remove itself, so the entry is still there after the press. Removing
        // it twice must be harmless and must empty both the list and the dictionary, which have to
        // stay in step.
        Manager.RemoveEvent(popup);
        Manager.RemoveEvent(popup);
        Assert.Empty(Manager.list);
        Assert.Empty(Manager.dic_event);
    }

    [Fact]
    public void Each_registration_is_announced()
    {
        var announced = new List<Node>();
        Manager.OnChange = announced.Add;
        var popup = new Node("popup");
        Manager.AddEvent(popup, () => { });

        Assert.Equal(new[] { popup }, announced);
    }
}
