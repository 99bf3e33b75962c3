using Quenzor.Protocol;

namespace Cardlume.CardLobby;

/// <summary>
/// One tab of the card lobby's channel panel: its place (the number the device keeps for the chosen tab), the name of
/// its node in the tab row, the language key of its name, the side masks' colour while it is chosen, whether the coin
/// mode hides it, and the game whose channels it lists (none for the lounge tab).
/// </summary>
public sealed record ChannelPanelTab(int Place, string Node, string Name, Color SideMask, bool HiddenWithCoins, GameType? Game);
