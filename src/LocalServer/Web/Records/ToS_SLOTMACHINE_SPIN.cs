namespace Cardlume.LocalServer.Web.Records;

/// <summary>
/// One spin of the machine entered last: the line bet, the auto-spin counters, the feature price
/// rate of a bought spin (0 otherwise) and its kind, the machine's event word, and the options
/// "rev" (the rule revision), "cheatKey" (developer mode) and "intParams" (the theme's numbers).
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
