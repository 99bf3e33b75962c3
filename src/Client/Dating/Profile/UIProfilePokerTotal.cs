namespace Cardlume.Dating;

/// <summary>The total section of the seven-card poker page: writes its best-win titles.</summary>
public sealed class UIProfilePokerTotal : Component
{
    protected override void OnWake() => ProfileCardSections.WriteTitles(Node, "scene_profile_7poker_accumulate_chip", "scene_profile_7poker_accumulate_coin");
}
