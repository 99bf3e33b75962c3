/*
 * One entry of the banner list that ToC_GAME_BANNER_DATA sends.
 */
namespace Cardlume.LocalServer.Web.Records;

/// <summary>A big-win banner.</summary>
public class P_GameBanner
{
    public string? nickname;
    public long reward;
    public string? slotType;
}
