using Quenzor.Protocol;

namespace Cardlume.Blackjack;

/// <summary>The table list popup of a Blackjack channel ("pop_tableListBlackjack"), from which the player picks a table.</summary>
public sealed class PopTableListBlackjack : PopupBase
{
    public const string TEMPLATE = "pop_tableListBlackjack";

    /// <summary>The channel whose tables the popup lists.</summary>
    public TableRowChannel? data;

    /// <summary>Opens the popup for the channel; while the table list is not in this client, the player is told the table is not open.</summary>
    public static PopTableListBlackjack? Create(TableRowChannel? row)
    {
        var popup = PopupManager.GetInstance() is { } manager && manager.Get(TEMPLATE) is not null
            ? manager.Open(TEMPLATE).GetComponent<PopTableListBlackjack>()
            : null;
        if (popup is null)
        {
            TableEntries.NotInBuild(GameType.BlackJack, TableEntries.SceneBlackjack);
            return null;
        }
        popup.data = row;
        return popup;
    }
}
