namespace Cardlume.Dating;

/// <summary>The today's section of the Baduki page: writes its best-win titles.</summary>
public sealed class UIProfileBadukiToday : Component
{
    protected override void OnWake() => ProfileCardSections.WriteTitles(Node, "scene_profile_baduki_best_get_chip", "scene_profile_baduki_best_get_coin");
}
