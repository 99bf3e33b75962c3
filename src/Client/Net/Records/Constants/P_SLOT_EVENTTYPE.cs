namespace Cardlume.Net;

/// <summary>
/// The slot event words carried by ToS_SLOTMACHINE_SPIN.eventType.
/// </summary>
public static class P_SLOT_EVENTTYPE
{
    public const string NONE = "NONE";
    public const string HIGHROLLER = "HIGHROLLER";
    public const string VOUCHERBUY = "VOUCHERBUY";
}
