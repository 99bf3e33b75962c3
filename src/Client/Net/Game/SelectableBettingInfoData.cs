using Quenzor.Protocol;

namespace Cardlume.Net;

/// <summary>One bet the player may choose: its kind and its amount.</summary>
public sealed class SelectableBettingInfoData
{
    public BettingType betting;

    public long betMoney;
}
