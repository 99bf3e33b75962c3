/*
 * Checks the short message that slides up, stays for a given time and hides itself. Each test
 * creates it with a text and a duration, steps the host by seconds and reads the node's position
 * or active flag. Calling Create again while it is shown must restart both the slide and the hide
 * time.
 */
using System.Numerics;
using Cardlume.Core;
using Cardlume.Engine;

namespace Cardlume.Client.Tests.Core.Popups.Core;

public sealed class PopSliderTests : PopupScene
{
    private static string Message(PopSlider popup) => popup.Node.Find("label")!.GetComponent<Text>()!.Content;

    [Fact]
    public void The_message_slides_up_into_place()
    {
        var popup = PopSlider.Create("Saved.", 3f);

        Assert.Equal("Saved.", Message(popup));
        Assert.True(popup.Node.ActiveSelf);
        var start = popup.Node.LocalPosition;
        // Samples the slide on its way from about -400 to -274: at 0.2 seconds it is between the
        // two, and at 0.5 it has settled exactly.
        Host.StepSeconds(0.2);
        var middle = popup.Node.LocalPosition.Y;
        Host.StepSeconds(0.3);

        Assert.InRange(start.Y, -400f, -390f);
        Assert.InRange(middle, -390f, -284f);
        Assert.Equal(new Vector3(0f, -274f, 0f), popup.Node.LocalPosition);
    }

    [Fact]
    public void It_hides_after_the_duration_without_closing()
    {
        var popup = PopSlider.Create("Saved.", 1f);
        var closed = false;
        // Hiding by timeout does not go through the close path, so this callback must stay silent.
        popup.OnPopupClose = () => closed = true;

        Host.StepSeconds(0.9);
        Assert.True(popup.Node.ActiveSelf);
        Host.StepSeconds(0.2);

        Assert.False(popup.Node.ActiveSelf);
        Assert.False(closed);
    }

    [Fact]
    public void A_second_call_restarts_the_hide_time_and_the_slide()
    {
        PopSlider.Create("first", 1f);
        Host.StepSeconds(0.7);

        var popup = PopSlider.Create("second", 1f);
        Host.StepSeconds(0.1);
        Assert.True(popup.Node.LocalPosition.Y < -274f);
        // Now 1.6 seconds after the first call but only 0.9 after the second, so a hide time left
        // over from the first would already have hidden it. The last 0.2 seconds bring the second
        // to 1.1, past its duration of 1.
        Host.StepSeconds(0.8);

        Assert.True(popup.Node.ActiveSelf);
        Assert.Equal("second", Message(popup));
        Host.StepSeconds(0.2);
        Assert.False(popup.Node.ActiveSelf);
    }

    [Fact]
    public void The_back_key_leaves_it_alone()
    {
        var popup = PopSlider.Create("Saved.", 5f);

        PressBack();

        Assert.False(popup.useBackButton);
        Assert.True(popup.Node.ActiveSelf);
    }
}
