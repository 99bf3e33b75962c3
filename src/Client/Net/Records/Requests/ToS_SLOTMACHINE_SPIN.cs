namespace Cardlume.Net;

/// <summary>
/// One spin (slot engine; also the web-hosted slot page, and one slot theme): betPerLine the
/// line bet; autoSpin the auto-spin total plus the remaining auto-spin count times 10000; buyFreeSpins the
/// free-spin purchase price rate (in hundredths) when free spins are bought, else 0; buyFreeSpinsMethod a
/// P_SLOT_VELMORASPINTYPE value; eventType a P_SLOT_EVENTTYPE word; options with "rev" (the rule revision),
/// "cheatKey" (developer builds only) and "intParams" (the table settings as JSON).
/// </summary>
public class ToS_SLOTMACHINE_SPIN : ToS_PACKETBASE
{
    public int betPerLine;
    public long autoSpin;
    public long buyFreeSpins;
    public int buyFreeSpinsMethod;
    public string? eventType;
    public Dictionary<string, string>? options;
}
