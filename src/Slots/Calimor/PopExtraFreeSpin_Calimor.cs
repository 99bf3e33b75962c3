using System.Globalization;

namespace Cardlume.Slots.Calimor;

/// <summary>A count of extra free spins in its label "count" (the machine's flow shows extra spins through the free-spin popup instead).</summary>
public sealed class PopExtraFreeSpin_Calimor : Component
{
    public Text? textCount;

    protected override void OnWake() => textCount = Node.Find("count")?.GetComponent<Text>();

    public void InitData(int count)
    {
        if (textCount is not null)
        {
            textCount.Content = count.ToString(CultureInfo.InvariantCulture);
        }
    }
}
