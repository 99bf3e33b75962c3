namespace Cardlume.CardLobby.Events;

/// <summary>The level-up package's strip button.</summary>
public sealed class BtnLevelUpEvent : PackageEventButton
{
    protected override string EventId => EventData.EVT_REWARDLEVELUP;

    protected override string ProductPattern => Consts.PATTERN_EVT_LEVELUP;

    protected override P_Event? Record => WebServerData.GetInstance().eventDatas.levelUp;
}
