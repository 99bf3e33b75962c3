namespace Cardlume.Engine;

/// <summary>Moves the progress of running pack downloads once a frame, after the handover.</summary>
internal sealed class ContentSystem() : FrameSystem(FramePhase.MainThreadHandover, order: 20)
{
    public override void Run() => ContentCatalog.RefreshDownloads();
}
