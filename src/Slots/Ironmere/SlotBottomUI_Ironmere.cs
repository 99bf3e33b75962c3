using System.Globalization;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Ironmere;

/// <summary>Ironmere's bottom bar: the engine's, which shows the respins left while the cash respin runs.</summary>
public sealed class SlotBottomUI_Ironmere : SlotBottomUI
{
    /// <summary>Respins left as shown.</summary>
    public int CountRespin { get; private set; }

    /// <summary>The next respin goes out by itself while respins are left.</summary>
    public bool IsAutoRespin => CountRespin > 0;

    public void SetCountRespin(int n)
    {
        CountRespin = n;
        if (SM_Iron.Instance is { IsRespin: true })
        {
            ChangeBottomInfo("RESPINS LEFT " + n.ToString(CultureInfo.InvariantCulture), SlotTextData.good_luck);
        }
    }
}
