namespace Cardlume.CardLobbyServices;

/// <summary>A special-offer item: a shop item whose info button shows the product's information.</summary>
public sealed class ListItemSpecial : ListItemShopBase
{
}
