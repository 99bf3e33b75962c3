namespace Cardlume.Holdem;

/// <summary>The pot total in the middle of the table.</summary>
public sealed class HD_ViewPot : Component
{
    public Text? tf_pot;

    public long potMoney;

    public void SetPotMoney(long total)
    {
        potMoney = total;
        if (tf_pot is not null)
        {
            tf_pot.Content = total > 0 ? StringUtil.ParseMoney(total) : "";
        }
    }

    protected override void OnWake() => tf_pot ??= Node.Find("tf_pot")?.GetComponent<Text>();
}
