/*
 * Builds the profile edit popup from two blocks, Nickname above and AvatarList below, and returns
 * it as an inactive Node with PopProfileEdit on the root. AvatarList pairs a grid, which gets Item
 * as its hidden template, with an information panel for one avatar. Enabled supplies the confirm
 * button of both blocks, each with a lit and an unlit face. Several nodes share a place and start
 * active, so the attached components or their callers must pick which to show.
 */
using Cardlume.Core.Art;

namespace Cardlume.Social;

/// <summary>
/// The profile edit popup: the avatar grid (its item template first in the grid, hidden), the information area of the
/// selected avatar with the confirm button, the owned count, and the nickname field with its edit and confirm buttons.
/// Stored inactive.
/// </summary>
public static class PopProfileEditLayout
{
    /// <summary>
    /// The title's string key is set on its Text component afterwards, since PopupParts.Title is
    /// given just a node name. The blocks are placed by hand: Nickname spans 165 to 235 and
    /// AvatarList -280 to 160, so making either taller means moving the other.
    /// </summary>
    public static Node Build() =>
        Ui.SubCanvas(PopProfileEdit.TEMPLATE, 2).Stretch().With<PopProfileEdit>().Children(
                PopupParts.Dimmer(),
                Ui.Node("body").Size(900f, 640f).Children(
                    PopupParts.Panel("bg").Stretch(),
                    PopupParts.Title("title").Pos(0f, 280f).Size(600f, 50f).Do(static n => LocalizedLabel.Set(n.GetComponent<Text>(), "r_pop_profile_edit_title")),
                    SocialUi.Close("btn_close").Anchor(1f, 1f).Pos(-20f, -20f),
                    Nickname().Pos(0f, 200f),
                    AvatarList().Pos(0f, -60f)))
            .Active(false)
            .Build();

    /// <summary>
    /// The field accepts at most 32 characters. The callback that sets this assumes that
    /// SocialUi.Input puts an InputField on the node it returns and throws otherwise. Both
    /// btn_confirm here and the one in AvatarList have the same name, so look them up from their
    /// own block.
    /// </summary>
    private static UiNode Nickname() =>
        Ui.Node("UINickname").Size(820f, 70f).Children(
                SocialUi.Label("caption", "r_pop_profile_nickname", 20f, SocialUi.Muted, TextAnchor.MiddleLeft).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Size(150f, 40f),
                SocialUi.Input("tf_input", 24f).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(160f, 0f).Size(400f, 56f)
                    .Do(static n => n.GetComponent<InputField>()!.CharacterLimit = 32),
                Ui.Image("img_icon", ArtNames.Panel("gold"), ImageType.Sliced).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(570f, 0f).Size(14f, 14f).NoRaycast(),
                SocialUi.Button("btn_edit", "purple", "r_pop_profile_edit", 18f).Anchor(1f, 0.5f).Pivot(1f, 0.5f).Pos(-130f, 0f).Size(110f, 50f),
                Enabled("btn_confirm", "r_pop_profile_confirm").Anchor(1f, 0.5f).Pivot(1f, 0.5f).Size(120f, 50f))
            .With<UINickname>();

    /// <summary>
    /// The 520-wide grid and the 300-wide panel leave 20 units between them in the 840 available.
    /// The 112 given to ScrollGrid equals the size of Item, so change both together. In the "R"
    /// node go_used and btn_confirm have the same size and position, so only one can sensibly be
    /// visible at a time.
    /// </summary>
    private static UiNode AvatarList() =>
        Ui.Node("UIAvatarList").Size(840f, 440f).Children(
                SocialUi.Text("tf_unlocked", 18f, SocialUi.Muted, TextAnchor.MiddleLeft).Anchor(0f, 1f).Pivot(0f, 1f).Size(300f, 28f),
                SocialUi.ScrollGrid("ScrollView", 112f, 14f, 4, Item().Active(false)).Anchor(0f, 0f).Pivot(0f, 0f).Size(520f, 400f),
                SocialUi.Panel("info", "dark").Anchor(1f, 0f).Pivot(1f, 0f).Size(300f, 400f).Children(
                    Ui.Node("L").Anchor(0.5f, 1f).Pivot(0.5f, 1f).Pos(0f, -20f).Size(280f, 200f).Children(
                        Ui.Node("group").Anchor(0.5f, 1f).Pivot(0.5f, 1f).Size(280f, 40f).Children(
                                SocialUi.Text("tf_goal", 20f, SocialUi.Cream).Size(170f, 34f)
                                    .Configure<Text>(static t => t.HorizontalOverflow = HorizontalWrapMode.Overflow),
                                SocialUi.Text("tf_date", 16f, SocialUi.Muted).Size(100f, 30f))
                            .With<HorizontalLayoutGroup>(static group =>
                            {
                                // The goal and date take 170 + 8 + 100 = 278 of the 280 units.
                                // Child control is off, so these widths stay fixed, and a goal
                                // text longer than 170 runs over instead of wrapping.
                                group.Spacing = 8f;
                                group.ChildAlignment = TextAnchor.MiddleCenter;
                                group.ChildControlWidth = false;
                                group.ChildControlHeight = false;
                                group.ChildForceExpandWidth = false;
                                group.ChildForceExpandHeight = false;
                            }),
                        Ui.Node("progressBar").Anchor(0.5f, 1f).Pivot(0.5f, 1f).Pos(0f, -60f).Size(240f, 22f).Children(
                                Ui.Image("back", ArtNames.Panel("dark"), ImageType.Sliced).Stretch().NoRaycast(),
                                Ui.Node("area").Stretch(2f, 2f, 2f, 2f).Children(Ui.Image("fill", ArtNames.Panel("gold"), ImageType.Sliced).Stretch().NoRaycast()),
                                SocialUi.Text("tf_progress", 16f, SocialUi.Cream).Anchor(0.5f, 0f).Pivot(0.5f, 1f).Pos(0f, -4f).Size(200f, 24f))
                            .With<Slider>(static slider =>
                            {
                                // The path is relative to the slider's own node and must match the
                                // "area" and "fill" names above, or the bar has nothing to resize.
                                slider.FillRect = slider.Node.Find("area/fill");
                                // The slider serves as a progress display, so the player can't
                                // drag it; turning the transition off as well keeps it from taking
                                // on a disabled tint.
                                slider.Interactable = false;
                                slider.Transition = SelectionTransition.None;
                            })),
                    Ui.Node("R").Anchor(0.5f, 0f).Pivot(0.5f, 0f).Pos(0f, 30f).Size(280f, 80f).Children(
                        SocialUi.Panel("go_used", "gold").Size(200f, 60f).Child(SocialUi.Label("text", "r_pop_profile_in_use", 20f, new Color(0.25f, 0.15f, 0.05f)).Stretch()),
                        Enabled("btn_confirm", "r_pop_profile_confirm").Size(200f, 60f))))
            .With<UIAvatarList>();

    /// <summary>
    /// Children are ordered from back to front: the glow, which sticks out 6 units on every side,
    /// the off and on panels, the picture, the lock veil, the check mark and the front tint. While
    /// both are active "on" covers "off". The veil is inset by 8, so its 96 units cover the 92-unit
    /// picture. The overlays ignore raycasts, leaving clicks to the root image.
    /// </summary>
    private static UiNode Item() =>
        Ui.Image("item_avatar_template", ArtNames.Panel("dark"), ImageType.Sliced).Size(112f, 112f).Children(
                Ui.Image("fx_back", ArtNames.Panel("gold"), ImageType.Sliced).Stretch(-6f, -6f, -6f, -6f).Color(1f, 1f, 1f, 0.5f).NoRaycast(),
                SocialUi.Panel("off", "dark").Stretch().NoRaycast(),
                SocialUi.Panel("on", "gold").Stretch().NoRaycast(),
                SocialUi.Picture("img", 92f, 92f),
                Ui.Image("go_lock").Stretch(8f, 8f, 8f, 8f).Color(0f, 0f, 0f, 0.55f).NoRaycast().Child(SocialUi.Label("text", "r_pop_profile_lock", 16f, SocialUi.Muted).Stretch()),
                Ui.Image("go_checked", ArtNames.Panel("green"), ImageType.Sliced).Anchor(1f, 1f).Pivot(1f, 1f).Pos(-4f, -4f).Size(28f, 28f).NoRaycast()
                    .Child(SocialUi.Text("text", 16f, Color.White, content: "V").Stretch()),
                Ui.Image("fx_front", ArtNames.Panel("gold"), ImageType.Sliced).Stretch().Color(1f, 1f, 1f, 0.3f).NoRaycast())
            .With<ItemAvatar>();

    /// <summary>
    /// The root image is almost transparent yet still receives the clicks for the Button, while the
    /// two faces ignore them, so swapping faces doesn't change the clickable area. Both faces use
    /// the same key and so read alike. Both start active, with "off" drawn over "on" until one is
    /// hidden.
    /// </summary>
    private static UiNode Enabled(string name, string key) =>
        Ui.Image(name).Color(1f, 1f, 1f, 0.01f).With<Button>().Children(
                Ui.Image("on", ArtNames.Button("green"), ImageType.Sliced).Stretch().NoRaycast().Child(SocialUi.Label("text", key, 20f).Stretch()),
                Ui.Image("off", ArtNames.Button("dark"), ImageType.Sliced).Stretch().NoRaycast().Child(SocialUi.Label("text", key, 20f, SocialUi.Muted).Stretch()))
            .With<BtnEnable>();
}
