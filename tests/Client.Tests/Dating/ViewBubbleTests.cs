/*
 * Builds a bubble on an empty canvas, gives it a text through Init, and steps the host's clock to
 * see where it sits and when it goes. Init sizes the label and sprite to the text and starts the
 * pop-in, so positions are read only after PopTime has passed. Expected sizes are taken from the
 * label's own preferred size, which keeps the tests free of font measurements.
 */
using System.Numerics;
using Cardlume.CardRooms;
using Cardlume.Client.Tests.Core;
using Cardlume.Core.Art;
using Cardlume.Dating;
using Cardlume.Engine;

namespace Cardlume.Client.Tests.Dating;

/// <summary>
/// A speech bubble sized around its text and placed by its mode: to the left of its origin, mirrored to the right
/// with its text reading normally, or centred; popped in again and given a full show time by a second text.
/// </summary>
public sealed class ViewBubbleTests : HostTest
{
    /// <summary>
    /// The settings are applied while the node is being built, before the first frame. The emoticon
    /// variant is also returned as a ViewBubble, so one test body serves both.
    /// </summary>
    private ViewBubble Bubble(bool emoti, Action<ViewBubble> configure)
    {
        var sprite = Ui.Image("spr", ArtNames.Panel("light"), ImageType.Sliced);
        var label = Ui.Text("tf", "", 20f);
        var node = (emoti
                ? Ui.Node("bubble").Size(1f, 1f).With<ViewBubbleEmoti>(b => configure(b))
                : Ui.Node("bubble").Size(1f, 1f).With<ViewBubble>(configure))
            .Child(BubbleLayout.Body(sprite, label, emoti))
            .Build();
        node.SetParent(Ui.Canvas("test").Build(), false);
        Host.Step();
        return node.GetComponent<ViewBubble>()!;
    }

    public enum Mode { Left, Right, Centre }

    /// <summary>
    /// In the right mode the body is mirrored by a scale of -1 and the label mirrored back, so the
    /// label's offset grows with the text: for a width of 100 it is -30 - 100 = -130. Centred text
    /// has no offset. The 80 is the right position a bubble has when none is set, since the test
    /// sets only the left one.
    /// </summary>
    [Theory]
    // variant, mode, expected body x, label x scale, label x as (constant, times the text width), sprite margin, body x scale
    [InlineData(false, Mode.Left, 15f, 1f, -30f, 0f, 40f, 35f, 1f)]
    [InlineData(false, Mode.Right, 80f, -1f, -30f, -1f, 40f, 35f, -1f)]
    [InlineData(false, Mode.Centre, 0f, 1f, 0f, 0f, 40f, 35f, 1f)]
    // The emoticon bubble's gap is 44 whatever was set.
    [InlineData(true, Mode.Left, 15f, 1f, -44f, 0f, 44f, 27f, 1f)]
    [InlineData(true, Mode.Right, 80f, -1f, -44f, -1f, 44f, 27f, -1f)]
    [InlineData(true, Mode.Centre, 0f, 1f, 0f, 0f, 44f, 27f, 1f)]
    public void The_body_the_text_and_the_sprite_sit_where_the_mode_places_them(
        bool emoti, Mode mode, float bodyX, float labelScaleX, float labelX, float labelXPerWidth,
        float marginX, float marginY, float bodyScaleX)
    {
        var bubble = Bubble(emoti, b =>
        {
            b.isRight = mode == Mode.Right;
            b.isCenter = mode == Mode.Centre;
            b.leftPositionX = 15f;
            b.spaceWidth = 30f;
        });

        bubble.Init("Good luck!");
        Host.StepSeconds(ViewBubble.PopTime + 0.05);

        var label = bubble.tf!;
        float w = label.PreferredWidth, h = label.PreferredHeight;
        Assert.True(w > 0f);
        Assert.Equal(new Vector2(bodyX, 0f), bubble.go!.Rect.AnchoredPosition);
        Assert.Equal(labelScaleX, label.Node.LocalScale.X);
        Assert.Equal(labelX + labelXPerWidth * w, label.Node.Rect.AnchoredPosition.X, 3);
        Assert.Equal(new Vector2(w, h), label.Node.Rect.SizeDelta);
        Assert.Equal(new Vector2(w + marginX, h + marginY), bubble.spr!.Node.Rect.SizeDelta);
        Assert.Equal(new Vector3(bodyScaleX, 1f, 1f), bubble.go.LocalScale);
        Assert.Equal(mode switch { Mode.Right => TextAnchor.MiddleRight, Mode.Centre => TextAnchor.MiddleCenter, _ => label.Alignment },
            label.Alignment);
    }

    [Fact]
    public void Mirrored_to_the_right_the_text_reads_normally_and_starts_the_gap_away_from_the_tail()
    {
        var bubble = Bubble(false, b => { b.isRight = true; b.rightPositionX = 0f; });
        bubble.Init("Hello there");
        Host.StepSeconds(ViewBubble.PopTime + 0.05);

        var label = bubble.tf!.Node;
        Span<Vector3> corners = stackalloc Vector3[4];
        label.Rect.GetWorldCorners(corners);
        float unit = MathF.Abs(bubble.go!.LossyScale.X);
        // Mirroring swaps the left and right corners, so the smaller and larger x are taken
        // instead of trusting their order. Dividing by the scale turns world distances back into
        // layout units, in which the gap is 23 when no space width is set.
        float left = MathF.Min(corners[0].X, corners[2].X) / unit, right = MathF.Max(corners[0].X, corners[2].X) / unit;
        float origin = bubble.go.Position.X / unit;
        Assert.True(label.LossyScale.X > 0f);
        Assert.Equal(23f, left - origin, 2);
        Assert.Equal(23f + bubble.tf!.PreferredWidth, right - origin, 2);
    }

    [Fact]
    public void A_second_text_pops_in_again_and_gets_a_full_show_time()
    {
        var bubble = Bubble(false, _ => { });
        bubble.Init("first\\nline");
        // The text arrives with a backslash and an n as two characters, which the bubble turns
        // into a real line break.
        Assert.Equal("first\nline", bubble.Content);
        Host.StepSeconds(ViewBubble.ShowTime - 1f);

        bubble.Init("second");
        // The second text starts from a flat scale again: x and y are zero and only z stays 1.
        Assert.Equal(Vector3.Zero with { Z = 1f }, bubble.go!.LocalScale);
        // By now more time has passed since the first text than one show time allows, so the
        // bubble is still up only if the second text restarted the clock. One more second takes it
        // half a second past its own end.
        Host.StepSeconds(ViewBubble.ShowTime - 0.5f);
        Assert.Equal("second", bubble.Content);
        Host.StepSeconds(1f);
        Assert.False(bubble.IsShown);
        Assert.Equal("", bubble.Content);
    }

    [Fact]
    public void An_empty_text_or_switching_the_component_off_hides_the_bubble()
    {
        var bubble = Bubble(false, _ => { });
        bubble.Init("hi");
        bubble.Init("");
        Assert.False(bubble.IsShown);

        bubble.Init("again");
        // Switching the node back on must not bring the old text back; only a new Init shows the
        // bubble again.
        bubble.Node.SetActive(false);
        bubble.Node.SetActive(true);
        Assert.False(bubble.go!.ActiveSelf);
    }
}
