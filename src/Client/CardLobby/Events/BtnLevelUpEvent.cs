/*
 * Supplies the base strip button with the level-up event's id and takes its open and red-dot
 * answers from PopPackageEvent, holding no state itself.
 */
using Cardlume.CardLobbyServices;

namespace Cardlume.CardLobby.Events;

/// <summary>The level-up package's strip button.</summary>
public sealed class BtnLevelUpEvent : PackageEventButton
{
    protected override string EventId => EventData.EVT_REWARDLEVELUP;

    protected override bool IsOpen => PopPackageEvent.CheckOpenLevelup();

    protected override bool IsRedDot => PopPackageEvent.IsRedDotLevelup();
}
