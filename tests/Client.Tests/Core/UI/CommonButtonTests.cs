/*
 * Checks the lobby's button components and two small views, the version label and the coin
 * balance. Most button tests call the click listener directly through Tap, while one drives
 * scripted pointer input through a canvas and the host's frames. Components that act when shown
 * are built on a hidden node, so handlers and hooks are set before activation. The coin tests read
 * the shared player data and replace static routes to record what a press causes.
 */
using System.Numerics;
using Cardlume.Client.Tests.Core.Sound;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Engine.Legacy;
using Cardlume.Lobby;
using Cardlume.Net;
using Cardlume.Widgets;

namespace Cardlume.Client.Tests.Core.UI;

public sealed class CommonButtonTests : HostTest
{
    /// <summary>
    /// Skips hit testing and press timing; with no handler attached it does nothing.
    /// </summary>
    private static void Tap(Node button) => EventListenerCanvas.Get(button).onClick?.Invoke(button);

    /// <summary>
    /// The rows place the delay above 0.5 and at most 1.05 seconds: a tap at 0.5 is dropped, and
    /// taps 1.05 apart all count.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.0, 0.5 }, 1)]
    [InlineData(new[] { 0.0, 0.5, 1.1 }, 2)]
    [InlineData(new[] { 0.0, 1.05, 2.1 }, 3)]
    public void A_delayed_button_drops_taps_during_its_delay(double[] tapTimes, int expectedClicks)
    {
        var node = new Node("btn");
        var button = node.AddComponent<BtnDelay>();
        int clicks = 0;
        button.OnClick += _ => clicks++;
        double now = 0;

        foreach (var at in tapTimes)
        {
            // StepSeconds takes an interval, so the absolute tap time is reduced by the time
            // already played.
            Host.StepSeconds(at - now);
            now = at;
            Tap(node);
        }

        Assert.Equal(expectedClicks, clicks);
    }

    [Fact]
    public void A_delayed_button_reports_every_activation_and_fades_while_refusing()
    {
        var node = new Node("btn");
        node.SetActive(false);
        var button = node.AddComponent<BtnDelay>();
        var fade = node.AddComponent<BtnDelayAlpha>();
        var changes = new List<bool>();
        // Subscribed before the node is shown, or the first true would be missed.
        button.OnChangeActive += (_, active) => changes.Add(active);

        node.SetActive(true);
        Tap(node);
        float during = fade.widget!.Alpha;
        // Hiding and showing ends the refusal at once, with no time played, and adds just one more
        // true to the list.
        node.SetActive(false);
        node.SetActive(true);

        Assert.Equal([true, false, true], changes);
        Assert.Equal(0.5f, during);
        Assert.Equal(1f, fade.widget.Alpha);
        Assert.True(button.isActive);
    }

    [Fact]
    public void A_disabled_button_shows_off_and_raises_nothing()
    {
        var node = new Node("btn");
        var on = new Node("on", node);
        var off = new Node("off", node);
        var button = node.AddComponent<BtnEnable>();
        int clicks = 0;
        button.OnClick += _ => clicks++;

        button.IsEnable = false;
        Tap(node);
        Assert.Equal((false, true, 0), (on.ActiveSelf, off.ActiveSelf, clicks));

        button.IsEnable = true;
        Tap(node);
        Assert.Equal((true, false, 1), (on.ActiveSelf, off.ActiveSelf, clicks));
    }

    /// <summary>
    /// The action runs once per frame while held. The frame before the press and the five after the
    /// release add nothing, which leaves exactly 5.
    /// </summary>
    [Fact]
    public void A_held_button_repeats_its_action_every_frame()
    {
        var button = new Node("btn").AddComponent<BtnCtrl>();
        int runs = 0;
        button.SetCallback(() => runs++);
        Host.Step();

        button.OnPointerDown();
        Host.Step(5);
        button.OnPointerUp();
        Host.Step(5);

        Assert.Equal(5, runs);
    }

    [Fact]
    public void A_switch_button_turns_its_lists_the_opposite_ways()
    {
        var node = new Node("btn");
        var shown = new Node("a");
        shown.SetActive(false);
        var hidden = new Node("b");
        var button = node.AddComponent<BtnActivate>();
        // The null entry checks that an empty slot in the list is passed over without an
        // exception.
        button.list_active.AddRange([shown, null]);
        button.list_deactive.Add(hidden);

        Tap(node);

        Assert.True(shown.ActiveSelf);
        Assert.False(hidden.ActiveSelf);
    }

    /// <summary>
    /// Both presses hit the button, but only the short one clicks. The second is held for 0.6
    /// seconds, which is too long for a click yet still raises onUp. A click is reported before the
    /// up of the same release.
    /// </summary>
    [Fact]
    public void A_pointer_click_within_the_rule_reaches_the_listener()
    {
        var canvas = new Node("ui");
        canvas.AddComponent<Canvas>();
        var node = new Node("btn", canvas);
        node.AddComponent<Image>();
        node.Rect.SetSize(new Vector2(200, 100));
        var clicks = new List<string>();
        var listener = EventListenerCanvas.Get(node);
        listener.onClick += n => clicks.Add("click " + n.Name);
        listener.onUp += _ => clicks.Add("up");
        var input = ScriptedInput.Install();
        var centre = CanvasSystem.FrameSize / 2f;
        Host.Step();

        input.Press(centre.X, centre.Y);
        // Each change of pointer state gets its own frame, so the press is seen before the
        // release.
        Host.Step();
        input.Release();
        Host.Step();
        input.Press(centre.X, centre.Y);
        Host.StepSeconds(0.6);
        input.Release();
        Host.Step();

        Assert.Equal(["click btn", "up", "up"], clicks);
    }

    [Fact]
    public void The_version_label_shows_the_short_version()
    {
        UtilHooks.ApplicationVersion = () => "1.2.3";
        try
        {
            var node = new Node("ver");
            node.SetActive(false);
            var text = node.AddComponent<Text>();
            node.AddComponent<ViewVersion>();

            node.SetActive(true);

            // The last version part is dropped and the text ends with a space.
            Assert.Equal("Ver 1.2 ", text.Content);
        }
        finally
        {
            // The version hook is static, so it is reset even when the assertion fails.
            Seams.ResetAll();
        }
    }

    [Fact]
    public void The_coin_view_follows_the_balance_and_ignores_clicks_without_its_button_flag()
    {
        var node = new Node("coin");
        node.SetActive(false);
        var label = new Node("text", node).AddComponent<Text>();
        var button = node.AddComponent<Button>();
        node.AddComponent<ViewCoin>();
        var player = WebServerData.GetInstance().playerData;
        // Set before showing, so the first label text comes from activation; the next change must
        // reach the label by itself, without a frame.
        player.coin = 1234;

        node.SetActive(true);
        Assert.Equal(StringUtil.GetCommaCustom(1234), label.Content);
        player.coin = 9876543;
        Assert.Equal(StringUtil.GetCommaCustom(9876543), label.Content);
        var skipped = new List<string>();
        NotBuilt.Skipped += skipped.Add;
        button.Press();
        node.SetActive(false);
        // A hidden view no longer follows the balance, so the label keeps the earlier amount.
        player.coin = 5;

        Assert.Equal(StringUtil.GetCommaCustom(9876543), label.Content);
        Assert.Empty(skipped);
    }

    [Fact]
    public void The_coin_view_with_its_button_flag_opens_the_shop_at_its_first_tab_behind_the_transition_with_the_shop_sound()
    {
        var calls = new List<string>();
        ServerPopupRoutes.Transition = action =>
        {
            calls.Add("transition");
            action();
        };
        ServerPopupRoutes.OpenPopup = (name, argument) => calls.Add(name + " " + argument);
        SoundManager.Content = new FakeSoundContent { Asked = file => calls.Add(file) };
        var node = new Node("coin");
        node.AddComponent<Button>();
        // The flag is set after the component joins an active node and must still count when the
        // button is pressed.
        node.AddComponent<ViewCoin>().use_button = true;

        node.GetComponent<Button>()!.Press();

        Assert.Equal(["transition", "PopShop 0", "EffectLobbyButtonShop"], calls);
    }
}
