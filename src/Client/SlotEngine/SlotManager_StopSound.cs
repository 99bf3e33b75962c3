namespace Cardlume.SlotEngine;

/// <summary>
/// Base of the theme managers whose reels report a stop sound as they land
/// (<see cref="ReelController_Base.OnReelStopSound"/>): while the manager is shown, the sounds reported in one frame
/// are collected in <see cref="hash"/> and, at the frame's end, only the one ranked highest in
/// <see cref="ReelStopSounds"/> plays. A theme that replaces the enable hook without calling it listens itself
/// (<see cref="ListenReelStopSounds"/>).
/// </summary>
public abstract class SlotManager_StopSound : SlotManager_Base
{
    /// <summary>The stop sounds reported during this frame.</summary>
    public readonly HashSet<string> hash = new(StringComparer.Ordinal);

    private readonly Action<string> _onReelStopSound;
    private ReelStopSoundArbiter? _stopSounds;

    protected SlotManager_StopSound()
    {
        _onReelStopSound = OnReelStopSound;
    }

    /// <summary>The theme's reel-stop sounds, highest priority first.</summary>
    protected abstract IReadOnlyList<string> ReelStopSounds { get; }

    private ReelStopSoundArbiter StopSounds => _stopSounds ??= new ReelStopSoundArbiter(this, ReelStopSounds, hash);

    protected override void OnShow()
    {
        base.OnShow();
        ListenReelStopSounds(true);
    }

    protected override void OnHide()
    {
        base.OnHide();
        ListenReelStopSounds(false);
    }

    /// <summary>Starts or stops following the reels' stop sounds.</summary>
    protected void ListenReelStopSounds(bool listen)
    {
        ReelController_Base.OnReelStopSound -= _onReelStopSound;
        if (listen)
        {
            ReelController_Base.OnReelStopSound += _onReelStopSound;
        }
    }

    /// <summary>A reel reported its stop sound.</summary>
    public void OnReelStopSound(string sound) => StopSounds.Report(sound);

    /// <summary>Plays the first name of the priority list that <paramref name="sounds"/> holds; nothing when it holds none.</summary>
    public void OnReelStopSoundHash(HashSet<string> sounds) => StopSounds.PlayFirst(sounds);
}
