using System.Globalization;
using Cardlume.Engine;

namespace Cardlume.Slots.Fernhollow;

/// <summary>
/// The small count panel of added free spins ("count" under it). The round's steps show added spins through the
/// free-spin popup's extra screen; this panel only writes a count it is given.
/// </summary>
public sealed class PopExtraFreeSpin_Fernhollow : Component
{
    public const string PopupName = "pop_extraFreeSpin_Fernhollow";

    public Text? textCount;

    protected override void OnWake() => textCount = Node.Find("count")?.GetComponent<Text>();

    /// <summary>Writes <paramref name="count"/> in decimal.</summary>
    public void InitData(int count)
    {
        if (textCount is not null)
        {
            textCount.Content = count.ToString(CultureInfo.InvariantCulture);
        }
    }
}
