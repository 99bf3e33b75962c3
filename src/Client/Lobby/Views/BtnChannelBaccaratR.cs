using Cardlume.Baccarat;

namespace Cardlume.Lobby;

/// <summary>A Baccarat channel button.</summary>
public sealed class BtnChannelBaccaratR : BtnChannelTableR
{
    protected override void OpenTableList(TableRowChannel? row) => PopTableListBaccarat.Create(row);

    protected override void PlayNow(string channel) => BCR_NL_TableListManager.PlayNow(channel);
}
