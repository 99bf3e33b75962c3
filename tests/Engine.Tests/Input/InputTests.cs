/*
 * Checks that scripted input shows up in the right frame and lasts as long as it should. Script
 * calls only queue an event; the next Host.Step takes it in during input polling. Each test
 * records the Input state from an action in the Frame phase, giving one list entry per frame, and
 * compares the whole list. That also proves that one-frame values are gone again in the frame
 * after.
 */
using System.Numerics;
using Cardlume.Engine.Tests.Support;

namespace Cardlume.Engine.Tests.InputTesting;


public sealed class InputTests : UiTest
{
    [Fact]
    public void Key_is_down_for_one_frame_held_while_pressed_and_up_for_one_frame()
    {
        var seen = new List<(bool Down, bool Held, bool Up)>();
        Host.OnPhase(FramePhase.Frame, () => seen.Add((Input.GetKeyDown(Key.A), Input.GetKey(Key.A), Input.GetKeyUp(Key.A))));

        Script.KeyDown(Key.A);
        // The first of these frames sees down and held, the second held only. After KeyUp the
        // pattern is up for one frame, then nothing.
        Host.Step(2);
        Script.KeyUp(Key.A);
        Host.Step(2);

        Assert.Equal(new[] { (true, true, false), (false, true, false), (false, false, true), (false, false, false) }, seen);
    }

    [Fact]
    public void Escape_tap_is_the_back_key_for_exactly_one_frame()
    {
        var backs = new List<bool>();
        Host.OnPhase(FramePhase.Frame, () => backs.Add(Input.BackPressed));

        // One tap carries both the press and the release, yet it must still be seen in one frame
        // and not be lost between them.
        Script.Tap(Key.Escape);
        Host.Step(3);

        Assert.Equal(new[] { true, false, false }, backs);
    }

    [Fact]
    public void Pointer_went_down_only_in_the_frame_it_was_pressed()
    {
        var downs = new List<(bool Down, bool Up, Vector2 Position)>();
        Host.OnPhase(FramePhase.Frame, () => downs.Add((EventSystem.PointerWentDown, Input.PointerUp, Input.PointerPosition)));

        Script.Press(100, 200);
        Host.Step(2);
        Script.Release();
        Host.Step();

        // The position is kept while no new one arrives, including in the frame of the release.
        Assert.Equal(new[] { (true, false, new Vector2(100, 200)), (false, false, new Vector2(100, 200)), (false, true, new Vector2(100, 200)) }, downs);
    }

    [Fact]
    public void Typed_text_arrives_in_the_next_frame_only()
    {
        var typed = new List<string>();
        Host.OnPhase(FramePhase.Frame, () => typed.Add(Input.TypedText));

        Script.Type("한글 ok");
        Host.Step(2);

        Assert.Equal(new[] { "한글 ok", "" }, typed);
    }

    /// <summary>
    /// The wheel amount goes to either the wheel or the pinch, never to both. It becomes a pinch
    /// only with control held and multi-touch on, at the same size: 3 stays 3. Both read 0 in the
    /// second frame.
    /// </summary>
    [Theory]
    [InlineData(false, true, 3f, 0f)]
    [InlineData(true, true, 0f, 3f)]
    [InlineData(true, false, 3f, 0f)]
    public void Wheel_with_control_held_is_a_pinch_while_multi_touch_is_on(bool control, bool multiTouch, float wheel, float pinch)
    {
        Input.MultiTouchEnabled = multiTouch;
        var seen = new List<(float Wheel, float Pinch)>();
        Host.OnPhase(FramePhase.Frame, () => seen.Add((Input.WheelDelta, Input.PinchDelta)));
        if (control)
        {
            Script.KeyDown(Key.LeftControl);
        }

        Script.Wheel(3f);
        Host.Step(2);

        Assert.Equal(new[] { (wheel, pinch), (0f, 0f) }, seen);
    }
}
