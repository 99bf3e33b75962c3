using System.Globalization;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Esparon;

/// <summary>Esparon's bottom bar: all ways pay, so at rest it says "PLAYING ALL WAYS" where the engine names the lines.</summary>
public sealed class SlotBottomUI_Esparon : SlotBottomUI
{
    public const string PlayingAllWays = "PLAYING ALL WAYS";
    public const string CoinsPerLine = "{0} SLOT COINS PER LINE";

    public override void ChangeTotalBet()
    {
        base.ChangeTotalBet();
        if (SlotRuleManager.Instance is { } rules && SlotSpinStateManager.instance is not { freespin_flag: true })
        {
            ChangeBottomInfo(PlayingAllWays, string.Format(CultureInfo.InvariantCulture, CoinsPerLine, SlotStringUtil.GetComma(rules.LineBetMoney)));
        }
    }
}
