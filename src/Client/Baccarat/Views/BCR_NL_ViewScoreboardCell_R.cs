namespace Cardlume.Baccarat;

/// <summary>A cell of a table list's road: as the table's, but a Super Six win paints as a banker cell.</summary>
public sealed class BCR_NL_ViewScoreboardCell_R : BCR_NL_ViewScoreboardCell
{
    protected override bool ShowsSuper6 => false;
}
