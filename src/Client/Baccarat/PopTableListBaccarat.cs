using Quenzor.Protocol;

namespace Cardlume.Baccarat;

/// <summary>The table list popup of a Baccarat channel ("pop_tableListBaccarat"), from which the player picks a table.</summary>
public sealed class PopTableListBaccarat : PopupBase
{
    public const string TEMPLATE = "pop_tableListBaccarat";

    /// <summary>The channel whose tables the popup lists.</summary>
    public TableRowChannel? data;

    /// <summary>Opens the popup for the channel; while the table list is not in this client, the player is told the table is not open.</summary>
    public static PopTableListBaccarat? Create(TableRowChannel? row)
    {
        var popup = PopupManager.GetInstance() is { } manager && manager.Get(TEMPLATE) is not null
            ? manager.Open(TEMPLATE).GetComponent<PopTableListBaccarat>()
            : null;
        if (popup is null)
        {
            TableEntries.NotInBuild(GameType.Baccarat, TableEntries.SceneBaccarat);
            return null;
        }
        popup.data = row;
        return popup;
    }
}
