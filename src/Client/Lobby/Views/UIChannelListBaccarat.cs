namespace Cardlume.Lobby;

/// <summary>The Baccarat channels of one rule: the Super Six list shows rows with rule type 1, the standard list those with 0.</summary>
public sealed class UIChannelListBaccarat : UIChannelListTable
{
    /// <summary>This list shows the Super Six channels.</summary>
    public bool isSuper6;

    protected override bool Filter(TableRowChannel row) => row.RT == (isSuper6 ? 1 : 0);
}
