namespace Cardlume.Lobby;

/// <summary>A friends badge whose badge stays hidden and whose click does nothing.</summary>
public sealed class btnLobbyAlertFriends : BtnLobbyAlertBase
{
}
