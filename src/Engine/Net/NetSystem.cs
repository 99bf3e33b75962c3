namespace Cardlume.Engine;

/// <summary>Moves the progress of running HTTP operations once a frame, after the handover delivered finished ones.</summary>
internal sealed class NetSystem() : FrameSystem(FramePhase.MainThreadHandover, order: 10)
{
    public override void Run() => Http.RefreshProgress();
}
