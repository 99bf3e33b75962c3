/*
 * Ties the package button to the ten-day attendance event by giving its base class the event id
 * and two PopPackageEvent checks.
 */
using Cardlume.CardLobbyServices;

namespace Cardlume.CardLobby.Events;

/// <summary>The ten-day attendance package's strip button.</summary>
public sealed class BtnTenDaysAttend : PackageEventButton
{
    protected override string EventId => EventData.EVT_REWARD10DAYS;

    protected override bool IsOpen => PopPackageEvent.CheckOpenTenDays();

    protected override bool IsRedDot => PopPackageEvent.IsRedDotTenDays();
}
