using Cardlume.LocalServer.Tables;

namespace Cardlume.LocalServer.Content;

/// <summary>
/// The card-game channels of this server, in table order: those each table game's definition lists, game by game. The
/// channel data table the asset host serves and the channel data block of the session replies are both made from
/// this list, so the client's table rows and the server's entry limits always name the same channels.
/// </summary>
public static class Channels
{
    /// <summary>The channel entry of the slot machines; it has no table row.</summary>
    public const string SlotMachine = "SLOTMACHINE";

    /// <summary>The betting actions of the draw poker channels.</summary>
    public const string CardBets = "1,2,3,4,5,6,9";

    /// <summary>The chip ladder of the house-banked channels at the lower stakes.</summary>
    public const string ChipBets = "5000,10000,50000,100000,MAX";

    public static IReadOnlyList<ChannelDefinition> All { get; } = [.. CardTableGames.All.SelectMany(game => game.Channels)];

    public static ChannelDefinition? Find(string? id) => All.FirstOrDefault(channel => channel.Id == id);
}
