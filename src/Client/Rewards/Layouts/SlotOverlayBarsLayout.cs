using Cardlume.Core.Art;
using Cardlume.SlotEngine;

namespace Cardlume.Rewards;

/// <summary>
/// The in-game overlay's parts of a slot machine's casino bars: the top bar's option button (the slot option menu
/// with its inbox badge), the replay bar's option and speed buttons, and the mission and rewards bars that the
/// machine's launcher puts up beside its own bars.
/// </summary>
public static class SlotOverlayBarsLayout
{
    public static void Register()
    {
        SlotBarParts.OptionButton = static button => button
            .With<BtnOption>(static option => option.type = BtnOption.UIType.SLOT)
            .Child(Ui.Image("noti", ArtNames.Panel("red"), ImageType.Sliced).Anchor(1f, 1f).Pos(-4f, -4f).Size(16f, 16f).NoRaycast());
        SlotBarParts.ReplayOptionButton = static () => TableOverlayLayout.OptionButton(BtnOption.UIType.REPLAY_SLOT, "r_ingame_menu");
        SlotBarParts.ReplaySpeed = TableOverlayLayout.Speed;
        // The mission toast hangs in the bars' column under the rewards bar, clear of the machine's name plate and reels.
        SceneLauncherR.RegisterBar(SceneLauncherR.BarMission, static () => InGameMissionLayout.Build(SceneLauncherR.BarSortingOrder, SlotCasinoLayout.MissionTop,
            InGameMissionLayout.Height + SlotCasinoLayout.RewardsGap + RewardsHeight + SlotCasinoLayout.RewardsGap));
        SceneLauncherR.RegisterBar(SceneLauncherR.BarRewards, RewardsBar);
    }

    /// <summary>The rewards bar's height; the mission toast hangs under it.</summary>
    public const float RewardsHeight = 96f;

    /// <summary>The rewards bar: the game screens' rewards panel, under the mission bar at the right edge.</summary>
    public static Node RewardsBar()
    {
        // Built switched off, so that the panel wakes in its place.
        var bar = Ui.SubCanvas(SceneLauncherR.BarRewards, SceneLauncherR.BarSortingOrder).Active(false)
            .Anchor(1f, 1f).Pivot(1f, 1f).Pos(-8f, -(SlotCasinoLayout.MissionTop + InGameMissionLayout.Height + SlotCasinoLayout.RewardsGap)).Size(220f, RewardsHeight)
            .Child(UIInGameRewardsLayout.Panel())
            .Build();
        bar.SetActive(true);
        return bar;
    }
}
