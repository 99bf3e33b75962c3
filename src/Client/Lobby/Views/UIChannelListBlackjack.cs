namespace Cardlume.Lobby;

/// <summary>The ordinary Blackjack channels (channel type 0); the private channels are reached from their buttons.</summary>
public sealed class UIChannelListBlackjack : UIChannelListTable
{
    protected override bool Filter(TableRowChannel row) => row.CHANNEL_TYPE == 0;
}
