namespace Cardlume.Lobby;

/// <summary>The free-coin lottery: opens at the ad manager's opening time; a press while open starts it.</summary>
public sealed class BtnLobbyLotteryCoin : BtnLobbyLotteryBase
{
    protected override int LeftSec => AdvertisingManager.GetInstance.LeftSec_LobbyFreeCoin;

    protected override bool IsOpen => AdvertisingManager.GetInstance.IsEnableCoinLotteryOpen;

    protected override DateTime OpeningTime => AdvertisingManager.GetInstance.DateTime_OpenLobbyFreeCoinLottery;

    protected override string Feature => "Free-coin lottery";

    protected override void Act() => AdvertisingManager.GetInstance.RequestLotteryOpen(AdvertisingManager.E_AD_TYPE.FREECOIN);
}
