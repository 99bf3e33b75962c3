/*
 * Checks the Messenger, which carries named broadcasts with typed arguments to listeners and
 * forgets those listeners when a scene loads. The constructor registers two scenes and loads
 * First, so each test adds its listeners in a running scene. Listeners of a test write to _heard,
 * while the ShowListener component of Second writes to its own static list, which tells old
 * listeners from those the new scene brings.
 */
using Cardlume.Core;
using Cardlume.Engine;

namespace Cardlume.Client.Tests.Core;

public sealed class MessengerTests : HostTest
{
    private readonly List<string> _heard = new();

    public MessengerTests()
    {
        // The list is static and outlives a test, so entries of an earlier one would otherwise be
        // counted here.
        ShowListener.Heard.Clear();
        Scenes.Register("First", _ => new Node("First"));
        Scenes.Register("Second", _ => new Node("Second").AddComponent<ShowListener>());
        Host.LoadScene("First");
    }

    [Fact]
    public void A_broadcast_reaches_every_listener_of_the_name_in_order_with_its_arguments()
    {
        Messenger.AddListener<string, string>("LOGIN_SUCCESS", (code, credential) => _heard.Add("1 " + code + credential));
        Messenger.AddListener<string, string>("LOGIN_SUCCESS", (code, credential) => _heard.Add("2 " + code + credential));
        Messenger.AddListener("LOGIN_FAIL", () => _heard.Add("fail"));

        Messenger.Broadcast("LOGIN_SUCCESS", "B", "token");
        Messenger.Broadcast("LOGIN_FAIL");

        Assert.Equal(new[] { "1 Btoken", "2 Btoken", "fail" }, _heard);
    }

    [Fact]
    public void A_broadcast_without_listeners_does_nothing()
    {
        // There is nothing to assert: the test passes when neither call throws, with or without an
        // argument.
        Messenger.Broadcast("LOGIN_BUTTON_SETTING", false);
        Messenger.Broadcast("NOBODY");
    }

    [Fact]
    public void A_removed_listener_hears_nothing_and_removing_an_unknown_one_changes_nothing()
    {
        Action<bool> listener = visible => _heard.Add("visible " + visible);
        Messenger.AddListener("LOGIN_BUTTON_SETTING", listener);
        // This lambda is a different delegate from the one added, so removing it must leave the
        // real listener in place to hear the next broadcast.
        Messenger.RemoveListener<bool>("LOGIN_BUTTON_SETTING", _ => { });
        Messenger.RemoveListener("NOBODY", () => { });
        Messenger.Broadcast("LOGIN_BUTTON_SETTING", true);

        Messenger.RemoveListener("LOGIN_BUTTON_SETTING", listener);
        Messenger.Broadcast("LOGIN_BUTTON_SETTING", false);

        Assert.Equal(new[] { "visible True" }, _heard);
    }

    [Fact]
    public void A_listener_may_remove_itself_while_the_broadcast_runs()
    {
        // Declared before it is assigned, so that the lambda can refer to itself.
        Action? self = null;
        self = () =>
        {
            _heard.Add("once");
            Messenger.RemoveListener("TICK", self!);
        };
        Messenger.AddListener("TICK", self);
        Messenger.AddListener("TICK", () => _heard.Add("always"));

        // The first broadcast must still reach the second listener although the first one removes
        // itself midway. The second broadcast finds just the remaining one.
        Messenger.Broadcast("TICK");
        Messenger.Broadcast("TICK");

        Assert.Equal(new[] { "once", "always", "always" }, _heard);
    }

    [Fact]
    public void Another_signature_under_a_used_name_is_refused()
    {
        // The first listener fixes the signature of the name as one bool. A listener without
        // arguments and a broadcast with a string are then both refused.
        Messenger.AddListener<bool>("LOGIN_BUTTON_SETTING", _ => { });

        Assert.Throws<InvalidOperationException>(() => Messenger.AddListener("LOGIN_BUTTON_SETTING", () => { }));
        Assert.Throws<InvalidOperationException>(() => Messenger.Broadcast("LOGIN_BUTTON_SETTING", "text"));
    }

    [Fact]
    public void A_scene_load_forgets_earlier_listeners_and_keeps_those_the_new_scene_adds()
    {
        Messenger.AddListener<string>("PING", text => _heard.Add("before " + text));
        Messenger.Broadcast("PING", "1");

        // Second adds its listener during the load, so the old ones must be dropped before that
        // point or the new one would be lost too.
        Host.LoadScene("Second");
        Messenger.Broadcast("PING", "2");

        Assert.Equal(new[] { "before 1" }, _heard);
        Assert.Equal(new[] { "screen 2" }, ShowListener.Heard);
    }

    [Fact]
    public void A_listener_added_again_after_the_load_is_heard()
    {
        // The same delegate is added before and after the load. A single entry in the list shows
        // that the first registration is gone and does not double the second.
        Action<string> listener = text => _heard.Add(text);
        Messenger.AddListener("PING", listener);
        Host.LoadScene("First");
        Messenger.AddListener("PING", listener);

        Messenger.Broadcast("PING", "after");
        Assert.Equal(new[] { "after" }, _heard);
    }

    [Fact]
    public void An_additive_load_forgets_the_listeners_too()
    {
        Messenger.AddListener<string>("PING", text => _heard.Add(text));
        // First stays loaded here, yet its listeners are dropped as well.
        Host.LoadScene("Second", LoadSceneMode.Additive);

        Messenger.Broadcast("PING", "x");
        Assert.Empty(_heard);
        Assert.Equal(new[] { "screen x" }, ShowListener.Heard);
    }
}
