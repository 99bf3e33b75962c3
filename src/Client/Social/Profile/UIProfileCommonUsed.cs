namespace Cardlume.Social;

/// <summary>The total tab's coins used: their sum and the gauge of their split by game.</summary>
public sealed class UIProfileCommonUsed : UIProfileBase
{
    public static readonly string[] Games = ["SLOTMACHINE", "BLACKJACK", "BACCARAT"];

    public Text? tf_value;
    public ViewGauge? gauge;

    /// <summary>The values of the slot machines, Blackjack and Baccarat, in that order; a missing one is 0.</summary>
    public static List<long> ByGame(Dictionary<string, long>? map)
    {
        var values = new List<long>(Games.Length);
        foreach (var game in Games)
        {
            values.Add(Value(map, game));
        }
        return values;
    }

    public override void Display(P_PlayerInfo info)
    {
        var values = ByGame(info.useCoin);
        long sum = 0;
        foreach (var value in values)
        {
            sum += value;
        }
        Set(tf_value, StringUtil.GetComma(sum));
        gauge?.SetData(values);
    }

    protected override void OnWake()
    {
        tf_value = Node.Find("tf_value")?.GetComponent<Text>();
        gauge = Node.Find("gauge")?.GetComponent<ViewGauge>();
    }
}
