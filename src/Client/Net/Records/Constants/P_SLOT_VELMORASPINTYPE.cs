namespace Cardlume.Net;

/// <summary>
/// How bought free spins are paid, carried as a number by ToS_SLOTMACHINE_SPIN.buyFreeSpinsMethod.
/// </summary>
public static class P_SLOT_VELMORASPINTYPE
{
    public const int NONE = 0;
    public const int BYCOIN = 1;
    public const int BYVOUCHER = 2;
}
