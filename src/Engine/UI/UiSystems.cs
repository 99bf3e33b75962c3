namespace Cardlume.Engine;

/// <summary>
/// Plugs input and the canvas into the frame loop the first time either is used: input is read
/// and pointer events are sent at the start of the frame; canvases are laid out and drawn in the
/// layout-and-draw phase. The systems stay registered across engine resets (and reset with it).
/// </summary>
public static class UiSystems
{
    /// <summary>Order of the input read in the input phase; a window backend polls its events before it.</summary>
    public const int InputOrder = -100;

    /// <summary>Order of the pointer events, after the input read.</summary>
    public const int PointerEventsOrder = -90;

    private static readonly InputSystem s_input = new();
    private static readonly PointerEventsSystem s_events = new();
    private static readonly DrawSystem s_draw = new();
    private static bool s_registered;

    /// <summary>Registers the systems once; safe to call at any time.</summary>
    public static void EnsureRegistered()
    {
        if (s_registered && FrameLoop.IsRegistered(s_draw))
        {
            return;
        }
        s_registered = true;
        FrameLoop.Register(s_input);
        FrameLoop.Register(s_events);
        FrameLoop.Register(s_draw);
    }

    private sealed class InputSystem() : FrameSystem(FramePhase.PollInput, InputOrder)
    {
        public override void Run() => Input.Poll();

        public override void Reset() => Input.Reset();
    }

    private sealed class PointerEventsSystem() : FrameSystem(FramePhase.PollInput, PointerEventsOrder)
    {
        public override void Run() => EventSystem.Process();

        public override void Reset() => EventSystem.Reset();
    }

    private sealed class DrawSystem() : FrameSystem(FramePhase.LayoutAndDraw)
    {
        public override void Run() => CanvasSystem.DrawFrame();

        public override void Reset()
        {
            CanvasSystem.Reset();
            LayoutRebuilder.Reset();
        }
    }
}
