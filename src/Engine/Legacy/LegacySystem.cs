namespace Cardlume.Engine.Legacy;

/// <summary>Forgets the toolkit's pointer state and shown toggles when the engine resets; registered once a collider or toggle is used.</summary>
internal sealed class LegacySystem() : FrameSystem(FramePhase.PollInput, UiSystems.PointerEventsOrder + 1)
{
    private static LegacySystem? s_instance;

    public static void EnsureRegistered()
    {
        if (s_instance is null || !FrameLoop.IsRegistered(s_instance))
        {
            s_instance ??= new LegacySystem();
            FrameLoop.Register(s_instance);
        }
    }

    public override void Run()
    {
    }

    public override void Reset()
    {
        UICamera.Reset();
        UIToggle.Reset();
    }
}
