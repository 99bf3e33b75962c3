namespace Cardlume.SlotEngine;

/// <summary>Names one <see cref="TimerManager.Timer"/>; empty until a timer is assigned.</summary>
public sealed class TimerHandle
{
    public TimerManager.Timer? timer;

    public void AssignTimer(TimerManager.Timer timer) => this.timer = timer;

    public bool IsValid() => timer is not null;

    public void Pause() => timer?.Pause();

    public void Resume() => timer?.Resume();
}
