using System.Globalization;

namespace Cardlume.CasinoShop;

/// <summary>What the three pass widgets share: the VIP purchase bonus and its grade tooltip.</summary>
internal static class PassBonus
{
    public static int Percent()
    {
        var bonus = WebServerData.GetInstance().bonusData;
        return bonus.GetVipTable(bonus.vip_lv)?.PURCHASE_BONUS ?? 0;
    }

    public static void FillTooltip(Text? name, Text? number)
    {
        var bonus = WebServerData.GetInstance().bonusData;
        var row = bonus.GetVipTable(bonus.vip_lv);
        ShopGradeColors.SetName(name, row);
        ShopUi.Set(number, "+" + (row?.PURCHASE_BONUS ?? 0).ToString(CultureInfo.InvariantCulture) + "%");
    }

    /// <summary>The info button: the info sound, and the tooltip when hidden (it closes on the next touch on the interface).</summary>
    public static void OpenTooltip(Node? tooltip)
    {
        SoundManager.GetInstance().PlayButton(ButtonSoundType.InfoBtn);
        if (tooltip is not null && !tooltip.ActiveSelf)
        {
            tooltip.SetActive(true);
        }
    }
}
