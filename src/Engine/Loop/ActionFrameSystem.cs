/*
 * Wraps a delegate so FrameLoop can order and run it like other systems.
 */
namespace Cardlume.Engine;

internal sealed class ActionFrameSystem : FrameSystem
{
    private readonly Action _run;

    public ActionFrameSystem(FramePhase phase, Action run, int order)
        : base(phase, order) => _run = run;

    public override void Run() => _run();
}
