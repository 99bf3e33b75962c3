/*
 * Drives an EventListenerCanvas on a 300 by 300 image and checks which callbacks a press and
 * release raise. The constructor installs scripted input, builds the canvas and subscribes
 * handlers that write to one shared event list, so the tests can compare both the callbacks and
 * their order. Two tests go through the pointer input, one calls the listener directly.
 */
using System.Numerics;
using Cardlume.Client.Tests.Core;
using Cardlume.Engine;
using Cardlume.Widgets;

namespace Cardlume.Client.Tests.Lobby.Views;

public sealed class PointerListenerTests : HostTest
{
    private readonly ScriptedInput _input;
    private readonly Node _target;
    private readonly List<string> _events = [];

    public PointerListenerTests()
    {
        _input = ScriptedInput.Install();
        var canvas = Ui.Canvas("UI").Children(Ui.Image("target").Size(300f, 300f)).Build();
        Host.Step();
        _target = canvas.Find("target")!;
        var listener = EventListenerCanvas.Get(_target);
        listener.onClick += node => _events.Add("click " + node.Name);
        listener.onUp += node => _events.Add("up " + node.Name);
    }

    private Vector2 Centre => _target.Rect.GetWorldRect().Center;

    [Theory]
    [InlineData(0.5, 20f, true)]
    [InlineData(0.51, 0f, false)]
    [InlineData(0.2, 20.5f, false)]
    public void A_click_is_a_release_within_half_a_second_and_twenty_units_of_its_press(double held, float moved, bool clicks)
    {
        _input.Press(Centre);
        Host.Step();
        // Counts the steps between the one that sees the press and the one that sees the release.
        // At 60 steps a second, 0.5 s is 30: these 28, one for the move and one for the release.
        // For 0.51 s it rounds to 31, just over the limit.
        Host.Step((int)Math.Round(held * 60) - 2);
        _input.MoveTo(Centre + new Vector2(moved, 0f));
        Host.Step();
        _input.Release();
        Host.Step();

        Assert.Equal(clicks ? ["click target", "up target"] : ["up target"], _events);
    }

    [Fact]
    public void Handlers_added_to_one_callback_all_run_in_order_with_the_listeners_object()
    {
        var listener = EventListenerCanvas.Get(_target);
        listener.onClick += node => _events.Add("second " + node.Name);

        _input.Press(Centre);
        Host.Step();
        _input.Release();
        Host.Step();

        Assert.Equal(["click target", "second target", "up target"], _events);
    }

    [Fact]
    public void A_release_without_a_press_on_the_object_raises_only_up()
    {
        var listener = EventListenerCanvas.Get(_target);

        listener.OnPointerUp(EventSystem.Pointer);

        Assert.Equal(["up target"], _events);
    }
}
