/*
 * Drives toggles, a toggle group and a slider with simulated clicks and drags, and checks their
 * values, their graphics and their change events. BuildTabs and BuildSlider build a canvas, find
 * components by node path, connect the references between them and step the host once, so that the
 * tests send input only to a tree that has been through a step. Pointer positions are in canvas
 * pixels, and the expected slider values follow from where the slider's left edge falls.
 */
using System.Numerics;
using Cardlume.Engine.Tests.Support;

namespace Cardlume.Engine.Tests.UI;

public sealed class ToggleSliderTests : UiTest
{
    private static UiNode ToggleNode(string name, float x) =>
        Ui.Image(name).Pos(x, 0).Size(80, 80).With<Toggle>().Child(Ui.Image("Checkmark").Size(40, 40));

    private (Node Root, Toggle[] Toggles, ToggleGroup Group) BuildTabs(bool allowSwitchOff)
    {
        var root = Ui.Canvas("Canvas").Child(
            Ui.Node("tabs").Size(400, 100).With<ToggleGroup>(g => g.AllowSwitchOff = allowSwitchOff)
                .Children(ToggleNode("a", -100), ToggleNode("b", 0), ToggleNode("c", 100))).Build();
        var group = root.Find("tabs")!.GetComponent<ToggleGroup>()!;
        var toggles = new[] { "a", "b", "c" }.Select(n =>
        {
            var t = root.Find("tabs/" + n)!.GetComponent<Toggle>()!;
            t.Graphic = t.Node.Find("Checkmark")!.GetComponent<Image>();
            t.Group = group;
            return t;
        }).ToArray();
        // Switched on only after all three toggles have joined the group, so both group settings
        // start from the same state: "a" on, "b" and "c" off.
        toggles[0].IsOn = true;
        Host.Step();
        return (root, toggles, group);
    }

    [Fact]
    public void Click_flips_a_toggle_shows_its_check_mark_and_reports_the_state()
    {
        var root = Ui.Canvas("Canvas").Child(ToggleNode("sound", 0)).Build();
        var toggle = root.Find("sound")!.GetComponent<Toggle>()!;
        toggle.Graphic = root.Find("sound/Checkmark")!.GetComponent<Image>();
        var seen = new List<bool>();
        toggle.OnValueChanged.AddListener(seen.Add);
        Host.Step();

        Click(toggle.Node);
        Assert.True(toggle.IsOn);
        Assert.True(toggle.Graphic!.Enabled);
        Click(toggle.Node);
        Assert.False(toggle.Graphic.Enabled);
        // Turns the toggle on again without calling the listener, so the list still holds only the
        // two clicks: true, then false.
        toggle.SetIsOnWithoutNotify(true);

        Assert.Equal(new[] { true, false }, seen);
    }

    [Theory]
    [InlineData(false, new[] { true, false, false })]
    [InlineData(true, new[] { false, false, false })]
    public void Group_keeps_one_on_unless_it_allows_switching_off(bool allowSwitchOff, bool[] afterClickingTheOneOn)
    {
        var (_, toggles, group) = BuildTabs(allowSwitchOff);

        Click(toggles[1].Node);
        Assert.Equal(new[] { false, true, false }, toggles.Select(t => t.IsOn));
        Assert.Same(toggles[1], group.ActiveToggle());

        // "b" is on here. Without switching off, the click on "b" changes nothing, the first click
        // on "a" moves the choice and the second leaves it: true, false, false. With switching
        // off, "b" goes off, "a" goes on and then off again, so none is left on.
        Click(toggles[1].Node);
        Click(toggles[0].Node);
        Click(toggles[0].Node);
        Assert.Equal(afterClickingTheOneOn, toggles.Select(t => t.IsOn));
    }

    private Slider BuildSlider(Action<Slider> configure)
    {
        var root = Ui.Canvas("Canvas").Child(
            Ui.Node("slider").Size(400, 40).With<Slider>().Children(
                Ui.Image("Background").Stretch(),
                Ui.Node("Fill Area").Stretch().Child(Ui.Image("Fill").Stretch()),
                Ui.Node("Handle Area").Stretch().Child(Ui.Image("Handle").Size(20, 0)))).Build();
        var slider = root.Find("slider")!.GetComponent<Slider>()!;
        slider.FillRect = root.Find("slider/Fill Area/Fill");
        slider.HandleRect = root.Find("slider/Handle Area/Handle");
        configure(slider);
        Host.Step();
        return slider;
    }

    [Theory]
    [InlineData(false, 0.25f, 2.5f)]
    [InlineData(true, 0.26f, 3f)]
    public void Pressing_the_slider_sets_the_value_from_the_pointer(bool wholeNumbers, float fraction, float expected)
    {
        // A quarter of the range 0 to 10 gives 2.5. With whole numbers, 0.26 gives 2.6, which
        // rounds to 3.
        var slider = BuildSlider(s =>
        {
            s.MinValue = 0;
            s.MaxValue = 10;
            s.WholeNumbers = wholeNumbers;
        });
        var seen = new List<float>();
        slider.OnValueChanged.AddListener(seen.Add);

        // The slider is 400 wide with its left edge at x = 440, so the fraction 0.25 is pressed at
        // x = 540.
        ClickAt(new Vector2(440 + 400 * fraction, 360));

        Assert.Equal(expected, slider.Value, 3);
        Assert.Equal(expected, Assert.Single(seen), 3);
        // Fill and handle are placed by anchors that hold the value's share of the range: 0.25 for
        // 2.5 and 0.3 for the rounded 3, not the pointer's 0.26.
        Assert.Equal(expected / 10f, slider.FillRect!.Rect.AnchorMax.X, 3);
        Assert.Equal(expected / 10f, slider.HandleRect!.Rect.AnchorMin.X, 3);
    }

    [Fact]
    public void Value_is_clamped_to_the_range_and_dragging_follows_the_pointer()
    {
        var slider = BuildSlider(s => s.MaxValue = 100);

        slider.Value = 250;
        Assert.Equal(100, slider.Value);

        // The drag ends 300 of 400 pixels along, which is 75 of 100. The value stood at 100
        // before, so 75 can only come from the pointer.
        Drag(new Vector2(440, 360), new Vector2(740, 360));
        Assert.Equal(75f, slider.Value, 2);
    }
}
