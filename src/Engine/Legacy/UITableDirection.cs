namespace Cardlume.Engine.Legacy;

public enum UITableDirection
{
    /// <summary>Rows go down from the origin.</summary>
    Down,

    /// <summary>Rows go up from the origin.</summary>
    Up,
}
