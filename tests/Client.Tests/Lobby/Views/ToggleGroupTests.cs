/*
 * Checks two tab groups, UIToggleHandlerEx and the plain UIToggleHandler, and the binding that
 * shows or hides an object with a toggle. Helpers build a row of toggles under a group and record
 * its OnChange reports in _changes. Tests then set Index or click a toggle and compare the reports
 * with the state of the toggles. The two groups differ in how they treat a repeated index.
 */
using Cardlume.Client.Tests.Core;
using Cardlume.Engine;
using Cardlume.Widgets;

namespace Cardlume.Client.Tests.Lobby.Views;

public sealed class ToggleGroupTests : HostTest
{
    private readonly List<int> _changes = [];

    /// <summary>
    /// Returns the node before it is built, so that the caller can add the group component of its
    /// choice.
    /// </summary>
    private static UiNode Tabs(string name, int count)
    {
        var tabs = new UiNode[count];
        for (int i = 0; i < count; i++)
        {
            tabs[i] = Ui.Image("tab" + i).Size(100f, 100f).Pos(i * 120f, 0f).With<Toggle>();
        }
        return Ui.Node(name).Children(tabs);
    }

    /// <summary>
    /// Subscribes after the build, so _changes holds only reports caused by the test itself.
    /// </summary>
    private UIToggleHandlerEx Ex(int count = 3)
    {
        var root = Ui.Canvas("UI").Children(Tabs("tabs", count).With<UIToggleHandlerEx>()).Build();
        var group = root.Find("tabs")!.GetComponent<UIToggleHandlerEx>()!;
        group.OnChange += _changes.Add;
        return group;
    }

    /// <summary>
    /// A selected tab reads as (true, false): on and no longer clickable.
    /// </summary>
    private static (bool On, bool Clickable)[] States(List<Toggle> toggles) => toggles.Select(t => (t.IsOn, t.Interactable)).ToArray();

    [Fact]
    public void Setting_the_index_selects_and_locks_that_tab_and_always_reports_it()
    {
        var group = Ex();

        // The -1 reports nothing, so the list below holds the 2 alone.
        group.Index = -1;
        group.Index = 2;
        Assert.Equal([2], _changes);
        Assert.Equal([(false, true), (false, true), (true, false)], States(group.list));

        // Setting the same index again still reports, unlike the plain group further down.
        group.Index = 2;
        Assert.Equal([2, 2], _changes);
        Assert.Equal(2, group.Index);
    }

    [Fact]
    public void A_click_on_another_tab_moves_the_selection_and_the_lock_to_it()
    {
        var group = Ex();
        group.Index = 0;
        _changes.Clear();

        group.list[1].OnPointerClick(EventSystem.Pointer);

        Assert.Equal([1], _changes);
        Assert.Equal([(false, true), (true, false), (false, true)], States(group.list));
    }

    [Fact]
    public void An_index_out_of_range_is_stored_but_changes_no_tab_and_reports_nothing()
    {
        var group = Ex();
        group.Index = 1;
        _changes.Clear();

        // There are three tabs, so 7 matches none. Tab 1 keeps both its selection and its lock,
        // although Index no longer points to it.
        group.Index = 7;

        Assert.Equal(7, group.Index);
        Assert.Empty(_changes);
        Assert.Equal([(false, true), (true, false), (false, true)], States(group.list));
    }

    [Fact]
    public void After_an_index_out_of_range_the_first_click_selects_its_tab()
    {
        var group = Ex();
        // Set on a fresh group, so no tab is selected when the click comes and the stored 7 points
        // to none.
        group.Index = 7;

        group.list[1].OnPointerClick(EventSystem.Pointer);

        Assert.Equal([1], _changes);
        Assert.Equal(1, group.Index);
        Assert.Equal([(false, true), (true, false), (false, true)], States(group.list));
    }

    [Fact]
    public void A_plain_group_turns_the_indexed_toggle_on_reports_it_while_shown_and_ignores_an_index_beyond_it()
    {
        var root = Ui.Canvas("UI").Children(Tabs("tabs", 2).With<UIToggleHandler>()).Build();
        var group = root.Find("tabs")!.GetComponent<UIToggleHandler>()!;
        group.OnChange += _changes.Add;

        group.Index = 1;
        // The toggle is already on, so this adds no report. The 5 after it is stored but matches
        // neither of the two toggles.
        group.Index = 1;
        group.Index = 5;

        Assert.Equal([1], _changes);
        Assert.Equal([false, true], group.list.Select(t => t.IsOn));
        Assert.Equal(5, group.Index);

        // With the node inactive, a valid index still gives no report.
        group.Node.SetActive(false);
        group.Index = 0;
        Assert.Equal([1], _changes);
    }

    [Fact]
    public void A_toggle_binding_with_an_inverse_target_hides_it_while_on_and_leaves_the_start_state_alone()
    {
        var root = Ui.Canvas("UI").Children(Ui.Image("target"), Ui.Image("switch").With<Toggle>()).Build();
        var target = root.Find("target")!;
        var switchNode = root.Find("switch")!;
        // Switched off while the binding is added, so target and inverse are in place before it
        // becomes active.
        switchNode.SetActive(false);
        var binding = switchNode.AddComponent<UIToggleObjectCanvas>();
        binding.target = target;
        binding.inverse = true;
        switchNode.SetActive(true);
        // The toggle starts off and the target stays visible, as it was.
        Assert.True(target.ActiveSelf);

        switchNode.GetComponent<Toggle>()!.IsOn = true;
        Assert.False(target.ActiveSelf);

        // A disabled binding no longer follows its toggle: turning it off would otherwise show the
        // inverse target again.
        binding.Enabled = false;
        switchNode.GetComponent<Toggle>()!.IsOn = false;
        Assert.False(target.ActiveSelf);
    }
}
