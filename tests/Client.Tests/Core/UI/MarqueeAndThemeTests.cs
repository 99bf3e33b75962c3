/*
 * Checks a scrolling text line and a component that recolours lobby elements by tab. Marquee
 * builds a clipped panel with a label and returns it already shown; SetText then places the label
 * at once, and the host's time moves it until OnComplete fires. Element builds a white image whose
 * node name selects the colours, and OnChange picks the tab. Both kinds of test compare the state
 * right after a call with the state after time has passed.
 */
using System.Numerics;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Engine.Legacy;

namespace Cardlume.Client.Tests.Core.UI;

public sealed class MarqueeAndThemeTests : HostTest
{
    private static (UILabelScroll Scroll, Text Label) Marquee(float clipWidth)
    {
        var node = new Node("ticker");
        node.SetActive(false);
        var panel = node.AddComponent<UIPanel>();
        panel.Clipping = UIPanelClipping.SoftClip;
        panel.BaseClipRegion = new Vector4(0, 0, clipWidth, 40);
        var label = new Node("tf", node).AddComponent<Text>();
        // Overflow keeps the text on one line, so its preferred width is the full length to
        // scroll.
        label.HorizontalOverflow = HorizontalWrapMode.Overflow;
        var scroll = node.AddComponent<UILabelScroll>();
        node.SetActive(true);
        return (scroll, label);
    }

    [Fact]
    public void The_marquee_scrolls_from_the_right_edge_out_past_the_left_at_100_units_a_second()
    {
        var (scroll, label) = Marquee(400);
        int completed = 0;
        scroll.OnComplete += () => completed++;

        scroll.SetText("JACKPOT WINNER ANNOUNCED IN THE CARD LOBBY");
        float width = label.PreferredWidth;
        // Half of the 400 clip width: the text starts just outside the right edge.
        Assert.Equal(200f, label.Node.LocalPosition.X, 3);

        // The run lasts width / 100 seconds but covers 400 + width units. A text 400 wide would
        // travel 800 units in 4 seconds, so half the time means half that whole distance.
        Host.StepSeconds(width / 100f / 2f);
        Assert.InRange(label.Node.LocalPosition.X, 200f - (400f + width) * 0.55f, 200f - (400f + width) * 0.45f);
        // The extra 0.05 seconds absorbs frame rounding at the end.
        Host.StepSeconds(width / 100f / 2f + 0.05);

        Assert.Equal(1, completed);
        Assert.Equal(-200f - width, label.Node.LocalPosition.X, 2);
    }

    [Fact]
    public void A_new_text_restarts_from_the_right_edge_without_completing_the_first()
    {
        var (scroll, label) = Marquee(400);
        int completed = 0;
        scroll.OnComplete += () => completed++;
        scroll.SetText("FIRST MESSAGE OF THE TICKER");
        Host.StepSeconds(0.5);

        scroll.SetText("SECOND");

        Assert.Equal(200f, label.Node.LocalPosition.X, 3);
        Assert.Equal(0, completed);
        Host.StepSeconds(label.PreferredWidth / 100f + 0.05);
        // One completion in total belongs to the second text; the replaced run never reports.
        Assert.Equal(1, completed);
    }

    private static (LobbyColorChanger Changer, Image Image) Element(string name)
    {
        var node = new Node(name);
        var image = node.AddComponent<Image>();
        image.Color = Color.White;
        return (node.AddComponent<LobbyColorChanger>(), image);
    }

    /// <summary>
    /// The first change applies without a frame. The later fade is still under way after 0.15
    /// seconds and done by 0.35.
    /// </summary>
    [Fact]
    public void The_first_tab_jumps_and_later_ones_fade()
    {
        var (changer, image) = Element("bg");

        changer.OnChange(2);
        Assert.Equal(new Color32(2, 35, 38), image.Color.ToColor32());

        changer.OnChange(0);
        Host.StepSeconds(0.15);
        Assert.NotEqual(new Color32(12, 12, 52), image.Color.ToColor32());
        Host.StepSeconds(0.2);
        Assert.Equal(new Color32(12, 12, 52), image.Color.ToColor32());
    }

    /// <summary>
    /// One row pairs a known element with an unknown tab, the other an unknown element with a tab
    /// that exists.
    /// </summary>
    [Theory]
    [InlineData("bg", 5)]
    [InlineData("frame", 1)]
    public void Unknown_tabs_and_elements_change_nothing(string name, int tab)
    {
        var (changer, image) = Element(name);

        changer.OnChange(tab);
        // A frame is played so that a fade started by mistake would show.
        Host.Step();

        Assert.Equal(Color.White, image.Color);
    }

    [Theory]
    [InlineData("bg_light", 1, 145, 32, 133)]
    [InlineData("spr_line", 3, 191, 122, 255)]
    [InlineData("spr_glow", 0, 68, 110, 255)]
    public void Each_element_takes_its_colour_of_the_tab(string name, int tab, byte r, byte g, byte b)
    {
        var (changer, image) = Element(name);

        changer.OnChange(tab);

        Assert.Equal(new Color32(r, g, b), image.Color.ToColor32());
    }
}
