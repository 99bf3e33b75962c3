namespace Cardlume.Net;

/// <summary>
/// Asks the server to resend chosen data blocks: dataType is a bit set of P_DATA_FLAGS values. The return to
/// a card table after start-up sends 263 (COIN, VOUCHER, LV_EXP, SHOPDATA); the in-game mission bar sends
/// 263172 (LV_EXP, MISSION, REWARDEVENT), adding VOUCHER at a private Blackjack table.
/// </summary>
public class ToS_GET_SELECTED_DATA : ToS_PACKETBASE
{
    public int dataType;
}
