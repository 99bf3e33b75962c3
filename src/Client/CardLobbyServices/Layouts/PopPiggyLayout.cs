/*
 * Builds the piggy bank popup as one tree of named nodes and hands it back inactive, with the
 * PopPiggy component on its root. Build lays out the frame, the shared readings and the state
 * area. Pig, Face and Labelled supply the repeated pieces, so a change in one of them reaches each
 * place that uses it. The nodes hold only fixed shapes, sizes and names here; no amounts or
 * captions are filled in.
 */
using Cardlume.Core.Art;
using Cardlume.Lobby;
using Cardlume.Social;

namespace Cardlume.CardLobbyServices;

/// <summary>
/// The piggy bank: a pig drawn from shapes, the time left, the stages taken, the bank's bar, and the four faces
/// (empty with its notice and button; full with its free and paid buttons; complete). Stored inactive.
/// </summary>
public static class PopPiggyLayout
{
    /// <summary>
    /// Shared by the body and both ears so they read as one shape; the snout has its own darker
    /// tint.
    /// </summary>
    private static readonly Color Pink = new(0.96f, 0.55f, 0.7f);

    /// <summary>
    /// The faces lie over one another in the state area and each starts inactive. Inside the full
    /// face, Free and Pay take the same 300 by 70 rectangle and neither is inactive by itself, so
    /// the code that opens that face has to choose between them.
    /// </summary>
    public static Node Build() =>
        Ui.SubCanvas(PopPiggy.TEMPLATE, 6).Stretch().With<PopPiggy>().Children(
                PopupParts.Dimmer(),
                Ui.Node("go").Size(900f, 560f).Children(
                    PopupParts.Panel("panel").Stretch(),
                    Ui.Node("texture_bg").Stretch().NoRaycast().With<RawImage>().Active(false),
                    SocialUi.Close("btnBack").Anchor(1f, 1f).Pos(-36f, -36f),
                    Pig().Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(60f, 40f),
                    Ui.Node("Common").Stretch().Children(
                        Ui.Node("icon").Anchor(0f, 0f).Pivot(0f, 0f).Pos(60f, 90f).Size(260f, 40f)
                            .Child(SocialUi.Text("rcvCount", 20f, SocialUi.Cream).Stretch()),
                        Ui.Node("remainTime").Anchor(0.5f, 1f).Pivot(0.5f, 1f).Pos(0f, -24f).Size(400f, 36f)
                            .Child(SocialUi.Text("val", 20f, SocialUi.Gold).Stretch()),
                        Ui.Node("progress").Anchor(0f, 0f).Pivot(0f, 0f).Pos(60f, 40f).Size(780f, 36f).Children(
                                Ui.Image("back", LobbyArt.GaugeBack, ImageType.Sliced).Stretch().NoRaycast(),
                                Ui.Node("area").Stretch(3f, 3f, 3f, 3f).Child(Ui.Image("fill", LobbyArt.GaugeFill, ImageType.Sliced).Stretch().NoRaycast()),
                                SocialUi.Text("amount", 18f, Color.White).Stretch())
                            .With<Slider>(static slider =>
                            {
                                // The path starts at the progress node, so area and fill must keep
                                // these names and this nesting for the bar to find the part it
                                // resizes.
                                slider.FillRect = slider.Node.Find("area/fill");
                                // The bar only reports an amount; the player must not be able to
                                // drag it.
                                slider.Interactable = false;
                                // With no transition, the bar has no separate look for being
                                // non-interactive.
                                slider.Transition = SelectionTransition.None;
                            })),
                    Ui.Node("state").Anchor(1f, 0.5f).Pivot(1f, 0.5f).Pos(-40f, 40f).Size(480f, 340f).Children(
                        Face("empty",
                            SocialUi.Text("tf_msg", 17f, SocialUi.Muted).Pos(0f, 10f).Size(440f, 120f)
                                .Configure<Text>(static t => t.HorizontalOverflow = HorizontalWrapMode.Wrap),
                            Labelled("btnGoLobby", "blue").Anchor(0.5f, 0f).Pivot(0.5f, 0f).Pos(0f, 10f)),
                        Face("full",
                            SocialUi.Text("detail", 17f, SocialUi.Muted).Pos(0f, 40f).Size(440f, 80f)
                                .Configure<Text>(static t => t.HorizontalOverflow = HorizontalWrapMode.Wrap),
                            Ui.Node("Free").Anchor(0.5f, 0f).Pivot(0.5f, 0f).Pos(0f, 10f).Size(300f, 70f).Child(Labelled("btnReceive_free", "green").Stretch()),
                            Ui.Node("Pay").Anchor(0.5f, 0f).Pivot(0.5f, 0f).Pos(0f, 10f).Size(300f, 70f).Child(
                                Labelled("btnReceivePay", "green").Stretch().Children(
                                    Ui.Image("icon", ArtNames.Ruby).Anchor(1f, 0.5f).Pivot(1f, 0.5f).Pos(-70f, 0f).Size(34f, 34f).NoRaycast(),
                                    SocialUi.Text("price", 18f, SocialUi.Gold).Anchor(1f, 0.5f).Pivot(1f, 0.5f).Pos(-10f, 0f).Size(60f, 34f)))),
                        Face("complete", Labelled("btnComplete", "dark").Anchor(0.5f, 0f).Pivot(0.5f, 0f).Pos(0f, 10f)))))
            .Active(false)
            .Build();

    /// <summary>
    /// Puts a title in front of the given children with the spread, so a face passed a single
    /// button still gets its heading. The face fills the state area and is stored hidden.
    /// </summary>
    private static UiNode Face(string name, params UiNode[] children) =>
        Ui.Node(name).Stretch().Children([SocialUi.Text("title", 30f, SocialUi.Gold).Anchor(0.5f, 1f).Pivot(0.5f, 1f).Size(460f, 50f), .. children]).Active(false);

    /// <summary>
    /// The right inset of 80 keeps the caption clear of a price at the right edge: on the paid
    /// button the price is 60 wide and ends 10 from the edge, so it takes the last 70 units.
    /// </summary>
    private static UiNode Labelled(string name, string family) =>
        Ui.Image(name, ArtNames.Button(family), ImageType.Sliced).With<Button>().Size(300f, 70f)
            .Child(SocialUi.Text("tf", 22f, Color.White).Stretch(8f, 4f, 80f, 6f));

    /// <summary>
    /// Offsets are from the centre of the 300 by 260 node. The body is 180 high, so its top is at
    /// 90; the ears, centred at 95 and 50 high, span 70 to 120 and straddle that edge. The coin
    /// spans 81 to 129, just above the slot and within the node's upper limit of 130.
    /// </summary>
    private static UiNode Pig() =>
        Ui.Node("pig").Size(300f, 260f).Children(
            Ui.Image("body", ArtNames.Panel("light"), ImageType.Sliced).Size(240f, 180f).Color(Pink).NoRaycast(),
            Ui.Image("ear_l", ArtNames.Panel("light"), ImageType.Sliced).Pos(-70f, 95f).Size(50f, 50f).Color(Pink).NoRaycast(),
            Ui.Image("ear_r", ArtNames.Panel("light"), ImageType.Sliced).Pos(70f, 95f).Size(50f, 50f).Color(Pink).NoRaycast(),
            Ui.Image("snout", ArtNames.Panel("light"), ImageType.Sliced).Pos(0f, -10f).Size(90f, 60f).Color(0.9f, 0.42f, 0.58f).NoRaycast(),
            Ui.Image("slot", ArtNames.Panel("dark"), ImageType.Sliced).Pos(0f, 70f).Size(80f, 14f).NoRaycast(),
            Ui.Image("coin", ArtNames.Coin).Pos(0f, 105f).Size(48f, 48f).NoRaycast());
}
