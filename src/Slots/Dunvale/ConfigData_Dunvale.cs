namespace Cardlume.Slots.Dunvale;

/// <summary>Dunvale's own settings: the waits of the wild multiplier reveal, the feature symbol's reach and the skeleton clipping.</summary>
public sealed class ConfigData_Dunvale
{
    /// <summary>Seconds of pause after each reel's multiplier reveal.</summary>
    public float stopDelayTime_WildWinReel = 1.75f;

    /// <summary>Seconds of pause in a free spin that shows a wild but wins nothing multiplied.</summary>
    public float stopDelayTime_NoWildWinReel;

    /// <summary>Reels the feature symbol's ways must cover for its own presentation.</summary>
    public int count_Dunvale_OnlyDir = 5;

    /// <summary>When set, symbols switch their skeleton's mesh clipping off.</summary>
    public bool isClipping;
}
