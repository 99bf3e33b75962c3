/*
 * Builds the loss-limit popup: a hidden root with PopLossLimit, a panel, a title and a column of
 * contents. Both toggle rows come from Group, which creates the toggles through Choice, lays them
 * out horizontally and then binds them to a ToggleGroup of their own. A choice in one row
 * therefore does not affect the other.
 */
using Cardlume.Core.Art;
using Cardlume.Social;

namespace Cardlume.CardLobbyServices;

/// <summary>
/// The loss-limit popup: its title and close button, the limit toggles and the block-hour toggles (four each, one
/// choice on at a time per group, each with its label "tf"), the message, and the cancel and submit buttons.
/// Stored inactive.
/// </summary>
public static class PopLossLimitLayout
{
    /// <summary>
    /// Tied to the row width: four toggles of 196 with three gaps of 12 make exactly the 820 of the
    /// grid. A fifth would need 1028.
    /// </summary>
    public const int TogglesPerGroup = 4;

    /// <summary>
    /// The contents are placed by distance from the top of a 460-high box: the first grid covers 44
    /// to 120, the hour caption 134 to 168, the second grid 174 to 250 and the message 264 to 344.
    /// The buttons hang from the bottom edge and start at 386. Changing a height means shifting
    /// what follows by hand.
    /// </summary>
    public static Node Build() =>
        Ui.SubCanvas(PopLossLimit.TEMPLATE, 4).Stretch().With<PopLossLimit>().Children(
                PopupParts.Dimmer(),
                Ui.Node("panel").Size(900f, 560f).Child(PopupParts.Panel("bg").Stretch()),
                Ui.Node("title").Pos(0f, 236f).Size(900f, 70f).Children(
                    SocialUi.Text("tf_title", 32f, SocialUi.Gold).Stretch(),
                    SocialUi.Close("btn_close").Anchor(1f, 0.5f).Pos(-40f, 0f)),
                Ui.Node("contents").Size(860f, 460f).Pos(0f, -30f).Children(
                    SocialUi.Text("tf_type", 22f, SocialUi.Cream, TextAnchor.MiddleLeft).Anchor(0.5f, 1f).Pivot(0.5f, 1f).Pos(0f, -4f).Size(820f, 34f),
                    Group("grid_type").Anchor(0.5f, 1f).Pivot(0.5f, 1f).Pos(0f, -44f),
                    SocialUi.Text("tf_hour", 22f, SocialUi.Cream, TextAnchor.MiddleLeft).Anchor(0.5f, 1f).Pivot(0.5f, 1f).Pos(0f, -134f).Size(820f, 34f),
                    Group("grid_hour").Anchor(0.5f, 1f).Pivot(0.5f, 1f).Pos(0f, -174f),
                    SocialUi.Text("tf_msg", 17f, SocialUi.Muted).Anchor(0.5f, 1f).Pivot(0.5f, 1f).Pos(0f, -264f).Size(820f, 80f)
                        .Configure<Text>(static t => t.HorizontalOverflow = HorizontalWrapMode.Wrap),
                    SocialUi.Button("btn_cancel", "dark", "cancel", 22f).Anchor(0.5f, 0f).Pivot(0.5f, 0f).Pos(-140f, 10f).Size(240f, 64f),
                    SocialUi.Button("btn_submit", "green", "ok", 22f).Anchor(0.5f, 0f).Pivot(0.5f, 0f).Pos(140f, 10f).Size(240f, 64f)))
            .Active(false)
            .Build();

    private static UiNode Group(string name)
    {
        var toggles = new UiNode[TogglesPerGroup];
        for (int i = 0; i < toggles.Length; i++)
        {
            // Names run from toggle0 to toggle3 and repeat in both grids, so a lookup has to go
            // through the grid's name first.
            toggles[i] = Choice("toggle" + i);
        }
        // The order of the chain matters: the toggles and the ToggleGroup must be in place before
        // the final step reads them.
        return Ui.Node(name).Size(820f, 76f).Children(toggles)
            .With<HorizontalLayoutGroup>(static group =>
            {
                group.Spacing = 12f;
                group.ChildAlignment = TextAnchor.MiddleCenter;
                // With control and forced expansion off, the layout only positions the toggles and
                // keeps the 196 by 72 size set in Choice.
                group.ChildControlWidth = false;
                group.ChildControlHeight = false;
                group.ChildForceExpandWidth = false;
                group.ChildForceExpandHeight = false;
            })
            .With<ToggleGroup>()
            .Do(static grid =>
            {
                var group = grid.GetComponent<ToggleGroup>()!;
                for (int i = 0; i < grid.ChildCount; i++)
                {
                    // Joining the shared group is what makes the choices exclusive. Each child of
                    // the grid must carry a Toggle, so adding any other kind of child would fail
                    // here.
                    grid.GetChild(i).GetComponent<Toggle>()!.Group = group;
                }
            });
    }

    /// <summary>
    /// The "on" frame reaches 2 units beyond each side, giving 200 by 76, which just fills the
    /// grid's height and leaves 8 between neighbouring frames.
    /// </summary>
    private static UiNode Choice(string name) =>
        Ui.Image(name, ArtNames.Panel("dark"), ImageType.Sliced).Size(196f, 72f).Children(
                Ui.Image("on", ArtNames.Panel("purple"), ImageType.Sliced).Stretch(-2f, -2f, -2f, -2f).NoRaycast(),
                SocialUi.Text("tf", 18f, SocialUi.Cream).Stretch(6f, 4f, 6f, 4f))
            .With<Toggle>(static toggle =>
            {
                // The toggle shows or hides this image with its state, so "on" has to be a child
                // before this runs.
                toggle.Graphic = toggle.Node.Find("on")!.GetComponent<Image>();
                // Starts off, so building the popup selects no limit or hour.
                toggle.IsOn = false;
            });
}
