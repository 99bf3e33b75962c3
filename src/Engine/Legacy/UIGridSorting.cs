namespace Cardlume.Engine.Legacy;

public enum UIGridSorting
{
    /// <summary>Child order.</summary>
    None,

    /// <summary>By name, ordinal.</summary>
    Alphabetic,
}
