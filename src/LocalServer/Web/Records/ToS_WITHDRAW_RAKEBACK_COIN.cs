namespace Cardlume.LocalServer.Web.Records;

/// <summary>Moves coins from the passbook into the coin balance.</summary>
public class ToS_WITHDRAW_RAKEBACK_COIN : ToS_PACKETBASE
{
    public long amountWithdrawCoin;
}
