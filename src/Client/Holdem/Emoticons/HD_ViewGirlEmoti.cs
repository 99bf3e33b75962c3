using Cardlume.CardRooms;

namespace Cardlume.Holdem;

/// <summary>A Hold'em seat's picture emoticon: the dating character's emoticon view, nine of them round the table.</summary>
public sealed class HD_ViewGirlEmoti : ViewGirlEmoti
{
}
