namespace Cardlume.Dating;

/// <summary>The total section of the Baduki page: writes its best-win titles.</summary>
public sealed class UIProfileBadukiTotal : Component
{
    protected override void OnWake() => ProfileCardSections.WriteTitles(Node, "scene_profile_baduki_accumulate_chip", "scene_profile_baduki_accumulate_coin");
}
