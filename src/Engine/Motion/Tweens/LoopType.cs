namespace Cardlume.Engine;

/// <summary>How a looping tween begins its next pass.</summary>
public enum LoopType
{
    /// <summary>Every pass runs from the start value to the end value again.</summary>
    Restart,

    /// <summary>Passes alternate forwards and backwards, so an even count ends at the start value.</summary>
    Yoyo,

    /// <summary>Every pass continues from where the last one ended, adding the same change again.</summary>
    Incremental,
}
