namespace Cardlume.Slots.Glimmerdeep;

/// <summary>The free-spin popup's extra panel: the count of added free spins on its "count" text.</summary>
public sealed class PopExtraFreeSpin_Glimmerdeep : Component
{
    public Text? textCount;

    protected override void OnWake() => textCount = Node.Find("count")?.GetComponent<Text>();

    /// <summary>Writes the added count.</summary>
    public void InitData(int count)
    {
        textCount ??= Node.Find("count")?.GetComponent<Text>();
        if (textCount is not null)
        {
            textCount.Content = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
