namespace Cardlume.Engine;

/// <summary>What a sequence player does at the end of its timeline.</summary>
public enum TimelineWrapMode
{
    /// <summary>Stops playing, showing the last moment.</summary>
    None,

    /// <summary>Keeps playing, holding the last moment.</summary>
    Hold,

    /// <summary>Starts again from the beginning.</summary>
    Loop,
}
