using System.Globalization;
using Cardlume.Engine;
using Cardlume.Platform;

namespace Cardlume.Lobby;

/// <summary>
/// The card lobby's shop button: its badge "alert" is lit while a free lucky-box draw is available or while the
/// player, holding no membership, has not looked at the membership offers today. Its own press does nothing: what
/// the button opens is the component the screen puts beside it (the card lobby's shop button).
/// </summary>
public sealed class BtnLobbyAlertShop : BtnLobbyAlertBase
{
    /// <summary>A free lucky-box draw is available: a lucky-box product whose id holds "FREE" is listed (its order is 0 or more).</summary>
    public static bool showPick
    {
        get
        {
            foreach (var (id, product) in WebServerData.GetInstance().shopDatas.luckybox)
            {
                if (id.Contains("FREE", StringComparison.Ordinal) && product.order >= 0)
                {
                    return true;
                }
            }
            return false;
        }
    }

    /// <summary>Membership products exist, the player holds none, and the membership tab was not opened today.</summary>
    public static bool showMembership
    {
        get
        {
            var data = WebServerData.GetInstance();
            if (data.shopDatas.membership.Count == 0 || !data.membershipPlanData.IsNormal())
            {
                return false;
            }
            return !StoredSettingsManager.HasKey(StoredSettingType.SHOP_CLICK_MEMBER)
                || StoredSettingsManager.GetString(StoredSettingType.SHOP_CLICK_MEMBER, "") != TodayText();
        }
    }

    /// <summary>Today's local date as the short date text the shop stores when the membership tab is opened.</summary>
    public static string TodayText() => Clock.Now.ToString("d", CultureInfo.InvariantCulture);

    public static bool CheckAlert() => showPick || showMembership;

    public override void InitEvent()
    {
        base.InitEvent();
        WebServerData.GetInstance().shopDatas.OnChange += DisplayHandler;
    }

    public override void RemoveEvent()
    {
        base.RemoveEvent();
        WebServerData.GetInstance().shopDatas.OnChange -= DisplayHandler;
    }

    public override void Display() => objAlert?.SetActive(CheckAlert());

    protected override void OnWake()
    {
        base.OnWake();
        objAlert = Node.Find("alert");
        objAlert?.SetActive(false);
    }
}
