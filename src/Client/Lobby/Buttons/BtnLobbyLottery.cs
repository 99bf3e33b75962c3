namespace Cardlume.Lobby;

/// <summary>The lobby lottery: opens at the ad manager's opening time; a press while open starts it.</summary>
public sealed class BtnLobbyLottery : BtnLobbyLotteryBase
{
    protected override int LeftSec => AdvertisingManager.GetInstance.LeftSec_Lobby;

    protected override bool IsOpen => AdvertisingManager.GetInstance.IsEnableLotteryOpen;

    protected override DateTime OpeningTime => AdvertisingManager.GetInstance.DateTime_OpenLobbyLottery;

    protected override string Feature => "Lobby lottery";

    protected override void Act() => AdvertisingManager.GetInstance.RequestLotteryOpen(AdvertisingManager.E_AD_TYPE.LOBBY);
}
