using Quenzor.Protocol;

namespace Cardlume.Lobby;

/// <summary>A Baccarat channel button.</summary>
public sealed class BtnChannelBaccaratR : BtnChannelTableR
{
    protected override void OpenTableList(TableRowChannel? row) => LobbyTableHooks.OpenTableList(GameType.Baccarat, row);

    protected override void PlayNow(string channel) => LobbyTableHooks.PlayNow(GameType.Baccarat, channel);
}
