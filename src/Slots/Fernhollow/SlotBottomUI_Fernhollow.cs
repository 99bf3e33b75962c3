using Cardlume.SlotEngine;

namespace Cardlume.Slots.Fernhollow;

/// <summary>
/// Fernhollow's bottom bar: the engine's, except that both information lines are written as they are, the main line
/// keeping its own colour (the engine tints it by the bar's scheme or the win colours).
/// </summary>
public sealed class SlotBottomUI_Fernhollow : SlotBottomUI
{
    public override void ChangeBottomInfo(string mainInfo, string subInfo)
    {
        var own = txtMainInfo?.Gradient;
        base.ChangeBottomInfo(mainInfo, subInfo);
        if (txtMainInfo is not null)
        {
            txtMainInfo.Gradient = own;
        }
    }
}
