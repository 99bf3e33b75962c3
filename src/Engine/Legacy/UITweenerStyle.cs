namespace Cardlume.Engine.Legacy;

public enum UITweenerStyle
{
    /// <summary>Runs to the end and stops (the component disables itself).</summary>
    Once,

    /// <summary>Starts over from the beginning each time it reaches the end.</summary>
    Loop,

    /// <summary>Runs to the end, back to the beginning, and so on.</summary>
    PingPong,
}
