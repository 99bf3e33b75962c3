namespace Cardlume.Engine;

/// <summary>Advances playing sources and feeds the device, after the late-frame hooks.</summary>
internal sealed class AudioSystem() : FrameSystem(FramePhase.LateFrame, order: 1000)
{
    public override void Run() => Audio.Advance();
}
