namespace Cardlume.CardLobby.Events;

/// <summary>The ten-day attendance package's strip button.</summary>
public sealed class BtnTenDaysAttend : PackageEventButton
{
    protected override string EventId => EventData.EVT_REWARD10DAYS;

    protected override string ProductPattern => Consts.PATTERN_EVT_10DAYS_ATTEND;

    protected override P_Event? Record => WebServerData.GetInstance().eventDatas.tenDaysAttence;
}
