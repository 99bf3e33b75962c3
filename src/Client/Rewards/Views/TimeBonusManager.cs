namespace Cardlume.Rewards;

/// <summary>The time bonus's manager: a plain single object without state or operations; the time bonus runs in its popup and the lobby's button.</summary>
public sealed class TimeBonusManager : cSingletonNative<TimeBonusManager>
{
}
