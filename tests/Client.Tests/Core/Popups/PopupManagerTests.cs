/*
 * Checks how the popup manager finds, caches, stacks and dims popups, and how it handles the back
 * key and scene changes. Tests open small templates, then read three things that have to agree:
 * the list of shown popups, each canvas's sorting order and the dimmer under the top popup.
 * Opening, closing and bringing to the front all change that shared state, so most tests do a few
 * such steps in order and check it afterwards. Host steps matter only where a fade or a key press
 * is involved.
 */
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Widgets;

namespace Cardlume.Client.Tests.Core.Popups;

public sealed class PopupManagerTests : PopupScene
{
    /// <summary>
    /// The name is lower-cased and an underscore follows each "Pop": "PopPopInfo" gives
    /// "pop_pop_info", and "PopupAttendance" gives "pop_upattendance" because "Popup" is not
    /// treated as a word of its own. The match is case-sensitive, so "popShop" gives an empty name.
    /// </summary>
    [Theory]
    [InlineData("PopShop", "pop_shop")]
    [InlineData("PopCommon", "pop_common")]
    [InlineData("PopupAttendance", "pop_upattendance")]
    [InlineData("PopPopInfo", "pop_pop_info")]
    [InlineData("ShopPopInfo", "shoppop_info")]
    [InlineData("popShop", "")]
    [InlineData("SceneShop", "")]
    public void Class_names_with_Pop_give_their_template_name(string className, string expected)
    {
        // The builder starts with old text to show that Convert clears it, even when the result is
        // empty.
        Assert.Equal(expected, PopupTemplateName.Convert(new System.Text.StringBuilder("stale"), className));
    }

    [Fact]
    public void Popups_open_by_class_and_a_class_without_Pop_finds_no_template()
    {
        var popup = Manager.Open<PopCommon>();

        Assert.Equal("pop_common(Clone)", popup.Node.Name);
        Assert.True(Manager.IsReady<PopCommon>());
        // This class name has no "Pop", so the name is empty and the lookup ends in null instead
        // of a popup.
        Assert.Equal("", Manager.ConverterTemplateName<DimmedAreaR>());
        Assert.Null(Manager.Get<DimmedAreaR>());
        Assert.False(Manager.IsReady<DimmedAreaR>());
    }

    [Fact]
    public void A_popup_is_made_once_on_first_use_and_reused()
    {
        Assert.False(Manager.IsReady("pop_a"));
        // Closing a popup that was never made must do nothing and not throw.
        Manager.Close("pop_a");

        var made = Manager.Get("pop_a");

        Assert.NotNull(made);
        Assert.True(Manager.IsReady("pop_a"));
        // Get makes the popup but leaves it hidden; only Open shows it and adds it to the count.
        Assert.False(made.ActiveSelf);
        Assert.Same(Manager.Node, made.Parent);
        Assert.Same(made, Open("pop_a"));
        Assert.Same(made, Manager.Get("pop_a"));
        Assert.Equal(1, Manager.GetShowPopupCount());
    }

    [Fact]
    public void A_name_without_a_template_gives_nothing_caches_nothing_and_fails_to_open()
    {
        Assert.Null(Manager.Get("pop_missing"));
        Assert.False(Manager.IsReady("pop_missing"));
        // Get returns null for an unknown name, but Open throws. The count below shows that the
        // failed open left no entry in the list.
        Assert.Throws<NullReferenceException>(() => Open("pop_missing"));
        Assert.Equal(0, Manager.GetShowPopupCount());
    }

    /// <summary>
    /// The new order is one above the highest sorting order or highDepth among shown popups. With
    /// orders 1 and 2, a highDepth of 0 or 2 gives 3, and 40 gives 41. highDepth is thus an
    /// absolute order and is not added to the popup's own.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(2, 3)]
    [InlineData(40, 41)]
    public void The_next_popup_goes_above_every_shown_canvas_order_and_inner_depth(int highDepthOfA, int expected)
    {
        var a = Open("pop_a");
        var b = Open("pop_b");
        Assert.Equal((1, 2), (Depth(a), Depth(b)));

        a.GetComponent<PopupBase>()!.highDepth = highDepthOfA;
        var c = Open("pop_c");

        Assert.Equal(expected, Depth(c));
        Assert.True(c.GetComponent<Canvas>()!.OverrideSorting);
    }

    [Fact]
    public void Reopening_a_shown_popup_puts_it_on_top_and_moves_the_dimmer_under_it_without_a_fade()
    {
        var a = Open("pop_a");
        // Lets the first fade finish, so an alpha of 0.5 right after reopening shows that no new
        // fade began from 0.
        Host.StepSeconds(0.5);
        var b = Open("pop_b");

        Open("pop_a");

        // The order goes from 1 to 3, above b at 2. The list runs from bottom to top, and the node
        // also becomes the last child of the manager.
        Assert.Equal(3, Depth(a));
        Assert.Equal(new[] { b, a }, Manager.list);
        Assert.Same(a, Manager.Node.GetChild(Manager.Node.ChildCount - 1));
        Assert.Equal((true, 0.5f), DimState(a));
        Assert.False(DimState(b).Shown);
    }

    [Fact]
    public void A_shown_popup_brought_to_the_front_goes_above_the_ones_opened_after_it_without_showing_again_and_a_hidden_one_stays()
    {
        var a = Open("pop_a");
        Host.StepSeconds(0.5);
        var b = Open("pop_b");
        // Made but never opened, so bringing it to the front must not show it.
        var c = Manager.Get("pop_c")!;
        int shows = 0;
        // Subscribed after a and b were opened, so it counts only shows caused by BringToFront,
        // which must be none.
        PopupBase.OnOpen += _ => shows++;

        Manager.BringToFront(a);
        Manager.BringToFront(c);

        Assert.Equal(3, Depth(a));
        Assert.Equal(new[] { b, a }, Manager.list);
        Assert.Equal((true, 0.5f), DimState(a));
        Assert.False(DimState(b).Shown);
        Assert.Equal(0, shows);
        Assert.False(c.ActiveSelf);
    }

    [Fact]
    public void The_first_popup_on_an_empty_screen_fades_its_dimmer_in_over_a_tenth_of_a_second()
    {
        var a = Open("pop_a");
        Assert.Equal((true, 0f), DimState(a));

        // A few frames catch the fade on its way to its full alpha of 0.5; the extra 0.1 seconds
        // then completes it.
        Host.Step(3);
        var halfway = DimState(a).Alpha;
        Host.StepSeconds(0.1);

        Assert.InRange(halfway, 0.1f, 0.4f);
        Assert.Equal((true, 0.5f), DimState(a));
    }

    [Fact]
    public void The_fade_ignores_the_time_scale()
    {
        // With the time scale at 0, scaled time stands still, so the dimmer can reach 0.5 only by
        // running on unscaled time.
        Time.TimeScale = 0f;
        var a = Open("pop_a");

        Host.StepSeconds(0.2);

        Assert.Equal((true, 0.5f), DimState(a));
    }

    [Fact]
    public void One_dimmer_shows_under_the_top_popup_and_passing_it_on_never_fades()
    {
        var a = Open("pop_a");
        Host.StepSeconds(0.5);

        var b = Open("pop_b");
        Assert.Equal((true, 0.5f), DimState(b));
        Assert.False(DimState(a).Shown);

        Host.StepSeconds(0.5);
        // No frame is stepped after the close, so the dimmer must be back under a at full alpha
        // within this call.
        Manager.Close("pop_b");
        Assert.Equal((true, 0.5f), DimState(a));
        Assert.Equal(new[] { a }, Manager.list);
    }

    [Fact]
    public void The_top_popup_without_a_dimmer_leaves_the_dimmer_under_the_one_below()
    {
        var a = Open("pop_a");
        // This popup takes the next order, 2, but has no dimmer of its own, so the one under a
        // stays.
        var plain = Open("pop_plain");

        Assert.Equal(2, Depth(plain));
        Assert.True(DimState(a).Shown);
    }

    [Fact]
    public void A_popup_without_a_canvas_is_listed_but_gets_no_depth_and_moves_no_dimmer()
    {
        var a = Open("pop_a");
        Host.StepSeconds(0.5);

        Open("pop_bare");
        var b = Open("pop_b");

        Assert.Equal(3, Manager.GetShowPopupCount());
        // Three popups are listed, yet b gets 2 and not 3, because the one without a canvas uses
        // up no order.
        Assert.Equal(2, Depth(b));
        Assert.False(DimState(a).Shown);
    }

    [Fact]
    public void The_back_key_closes_the_top_popup_only()
    {
        var a = Open("pop_a");
        var b = Open("pop_b");

        // Both popups are open, but one press may close only the top one; the next press reaches
        // the popup below.
        PressBack();
        Assert.False(b.ActiveSelf);
        Assert.True(a.ActiveSelf);
        Assert.True(DimState(a).Shown);

        PressBack();
        Assert.False(a.ActiveSelf);
        Assert.Equal(0, Manager.GetShowPopupCount());
    }

    [Fact]
    public void The_waiting_dimmer_ignores_the_back_key()
    {
        PopupManager.ShowDimmed();
        var dimmed = Manager.Get(PopupManager.POP_DIMMED)!;

        PressBack();

        Assert.True(dimmed.ActiveSelf);
        Assert.False(dimmed.GetComponent<PopupBase>()!.useBackButton);
    }

    [Fact]
    public void The_waiting_dimmer_covers_the_top_popup_until_it_is_hidden()
    {
        var a = Open("pop_a");

        // The waiting dimmer is a popup itself: it takes the next order and the dimming moves from
        // a to it. Hiding it gives the dimming back.
        PopupManager.ShowDimmed();
        var dimmed = Manager.Get(PopupManager.POP_DIMMED)!;

        Assert.Equal(2, Depth(dimmed));
        Assert.False(DimState(a).Shown);
        Assert.True(Dimmer(dimmed).Node.ActiveInHierarchy);

        PopupManager.HideDimmed();
        Assert.False(dimmed.ActiveSelf);
        Assert.True(DimState(a).Shown);
    }

    [Fact]
    public void Shortcuts_fail_in_a_scene_without_a_popup_manager_and_hiding_asks_nothing()
    {
        // Registers a scene whose root has no popup manager, so GetInstance gives null. Showing
        // needs the manager and throws, while hiding must return quietly.
        Scenes.Register("Bare", static _ => new Node("Bare"));
        Host.LoadScene("Bare");

        Assert.Null(PopupManager.GetInstance());
        Assert.Throws<NullReferenceException>(PopupManager.ShowDimmed);
        PopupManager.HideDimmed();
    }

    [Fact]
    public void A_new_scene_starts_with_an_empty_cache()
    {
        Open("pop_a");
        // The Manager property looks up the current instance on each use, so the old one has to be
        // kept here for the comparison.
        var old = Manager;

        Host.LoadScene("SceneTest");

        Assert.NotSame(old, Manager);
        Assert.False(Manager.IsReady("pop_a"));
        Assert.Equal(0, Manager.GetShowPopupCount());
        Assert.Equal(1, Depth(Open("pop_b")));
    }

    [Fact]
    public void Each_show_and_hide_is_announced_and_the_one_shot_callbacks_run_once()
    {
        var events = new List<string>();
        // Named local functions let the same handlers be removed in the finally block. OnOpen and
        // OnClose are static, so handlers left on them would also receive events from later tests.
        void Opened(Node n) => events.Add("open " + n.Name);
        void Closed(Node n) => events.Add("close " + n.Name);
        PopupBase.OnOpen += Opened;
        PopupBase.OnClose += Closed;
        try
        {
            var popup = Manager.Get("pop_a")!.GetComponent<PopupBase>()!;
            popup.OnPopupOpen = () => events.Add("one-shot open");
            popup.OnPopupClose = () => events.Add("one-shot close");

            Open("pop_a");
            popup.Close();
            Open("pop_a");
            popup.Close();

            // The shared event comes before the popup's own callback in both directions. The
            // second open and close bring only the shared events, since the one-shot callbacks are
            // used up.
            Assert.Equal(
                new[]
                {
                    "open pop_a(Clone)", "one-shot open", "close pop_a(Clone)", "one-shot close",
                    "open pop_a(Clone)", "close pop_a(Clone)",
                },
                events);
        }
        finally
        {
            PopupBase.OnOpen -= Opened;
            PopupBase.OnClose -= Closed;
        }
    }

    [Fact]
    public void Lobby_entry_shows_the_notices_then_the_server_popups_and_uses_up_its_steps()
    {
        var dispatcher = ServerPopupManager.GetInstance()!;
        var ran = new List<string>();
        // Lobby entry must run its own steps first and then start this queue; both queues are
        // empty at the end.
        dispatcher.SystemPopAddAction(() => ran.Add("server popup"));

        Manager.InitStartLobbyPopup();

        Assert.Equal(new[] { "server popup" }, ran);
        Assert.Equal(0, Manager.funcManager.GetLength());
        Assert.Equal(0, dispatcher.funcManager.GetLength());
    }
}
