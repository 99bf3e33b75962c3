namespace Cardlume.Dating;

/// <summary>The today's section of the seven-card poker page: writes its best-win titles.</summary>
public sealed class UIProfilePokerToday : Component
{
    protected override void OnWake() => ProfileCardSections.WriteTitles(Node, "scene_profile_7poker_best_get_chip", "scene_profile_7poker_best_get_coin");
}
