/*
 * Writes the group's maxOwnCoin through GetComma into a label looked up at wake; a missing label
 * is skipped.
 */
namespace Cardlume.Social;

/// <summary>The total tab's highest coin holding.</summary>
public sealed class UIProfileCommonHolding : UIProfileBase
{
    public Text? tf_value;

    public override void Display(P_PlayerInfo info) => Set(tf_value, StringUtil.GetComma(info.maxOwnCoin));

    protected override void OnWake() => tf_value = Node.Find("tf_value")?.GetComponent<Text>();
}
