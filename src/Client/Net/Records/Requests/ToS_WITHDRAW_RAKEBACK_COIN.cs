namespace Cardlume.Net;

/// <summary>
/// Withdrawal of rakeback coins: amountWithdrawCoin.
/// </summary>
public class ToS_WITHDRAW_RAKEBACK_COIN : ToS_PACKETBASE
{
    public long amountWithdrawCoin;
}
