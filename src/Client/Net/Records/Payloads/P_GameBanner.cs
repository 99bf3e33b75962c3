namespace Cardlume.Net;

/// <summary>
/// A big-win banner: nickname, reward, slotType (the machine).
/// </summary>
public class P_GameBanner
{
    public string? nickname;
    public long reward;
    public string? slotType;
}
