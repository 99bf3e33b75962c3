namespace Cardlume.Lobby;

/// <summary>Coins for watching an ad: opens at the ad manager's opening time; a press while open starts it.</summary>
public sealed class BtnLobbyAdCoin : BtnLobbyLotteryBase
{
    protected override int LeftSec => AdvertisingManager.GetInstance.LeftSec_LobbyAdCoin;

    protected override bool IsOpen => AdvertisingManager.GetInstance.IsEnableAdCoinOpen;

    protected override DateTime OpeningTime => AdvertisingManager.GetInstance.DateTime_OpenLobbyAdCoinLottery;

    protected override string Feature => "Ad coins";

    protected override void Act() => AdvertisingManager.GetInstance.PlayAd(AdvertisingManager.E_AD_TYPE.ADCOIN);
}
