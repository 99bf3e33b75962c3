namespace Cardlume.Baccarat;

/// <summary>My own amount on an area.</summary>
public sealed class BCR_NL_ViewBetAreaInfoMy : BCR_NL_ViewBetAreaInfo
{
    protected override void FindParts() => tf_my = Node.Find("tf_my")?.GetComponent<Text>();
}
