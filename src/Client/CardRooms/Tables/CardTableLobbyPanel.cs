namespace Cardlume.CardRooms;

/// <summary>
/// The table's game panel of the casino lobby: the name of its node in the lobby ("panelBlackjack"), by which the
/// panel finds its table and so the game whose channels it lists, the music it plays when shown (left out, none) and whether it restores
/// the sub-tab it stored, its choice between table lists (left out, it restores none).
/// </summary>
public sealed class CardTableLobbyPanel
{
    public required string Panel { get; init; }

    public string? Music { get; init; }

    public bool RestoresSubTab { get; init; }
}
