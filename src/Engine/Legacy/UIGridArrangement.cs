namespace Cardlume.Engine.Legacy;

public enum UIGridArrangement
{
    /// <summary>Cells run to the right, lines go down.</summary>
    Horizontal,

    /// <summary>Cells run down, lines go to the right.</summary>
    Vertical,
}
