namespace Cardlume.Engine;

/// <summary>Writes the default settings store through after a change, once a frame after the frame's work.</summary>
internal sealed class SettingsWriteThrough() : FrameSystem(FramePhase.SceneLoads, order: 1000)
{
    public override void Run() => KeyValueStore.WriteThroughDefault(Time.RealtimeSinceStartupAsDouble);
}
