namespace Cardlume.Baccarat;

/// <summary>The whole table's amount on an area, on its plate.</summary>
public sealed class BCR_NL_ViewBetAreaInfoTotal : BCR_NL_ViewBetAreaInfo
{
    protected override void FindParts()
    {
        spr = Node.Find("spr");
        tf_total = spr?.Find("tf")?.GetComponent<Text>();
    }
}
