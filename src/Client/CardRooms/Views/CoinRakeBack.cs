namespace Cardlume.CardRooms;

/// <summary>The rake-back coin label of the card tables: the player's rakeback in the short money form on "value".</summary>
public sealed class CoinRakeBack : Component
{
    public Text? tf_value;

    /// <summary>The label shows the amount; it can be filled before the label has woken.</summary>
    public void SetValue(long money)
    {
        tf_value ??= Node.Find("value")?.GetComponent<Text>();
        if (tf_value is not null)
        {
            tf_value.Content = StringUtil.ParseMoney(money);
        }
    }

    protected override void OnWake() => tf_value ??= Node.Find("value")?.GetComponent<Text>();
}
