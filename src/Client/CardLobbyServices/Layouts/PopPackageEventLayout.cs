using Cardlume.Core.Art;
using Cardlume.Social;
using Cardlume.Widgets;

namespace Cardlume.CardLobbyServices;

/// <summary>
/// The package event popup: the package's name in the title band, the close button, the picture with its waiting mark, the two buy buttons with their
/// price labels, and the two rows of reward buttons (seven for the level-up track, ten for the ten-day track),
/// each with its look, the goods it pays, its goal label and its three light effects. Stored inactive.
/// </summary>
public static class PopPackageEventLayout
{
    public static Node Build() =>
        Ui.SubCanvas(PopPackageEvent.TEMPLATE, 7).Stretch().With<PopPackageEvent>().Children(
                PopupParts.Dimmer(),
                Ui.Node("panel").Size(1000f, 660f).Child(PopupParts.Panel("bg").Stretch()),
                SocialUi.Text("tf_title", 32f, SocialUi.Gold).Pos(0f, 290f).Size(640f, 56f).NoRaycast(),
                Ui.Node("imageLoader").Pos(0f, 80f).Size(648f, 360f).NoRaycast().With<RawImage>().With<ImageLoader>(),
                Ui.Node("loading").Pos(0f, 80f).Size(120f, 60f).Child(SocialUi.Text("text", 30f, SocialUi.Muted, content: "...").Stretch()).Active(false),
                SocialUi.Close("btnBack").Pos(460f, 280f),
                Buy("btnPurchaseLvUp"),
                Buy("btnPurchaseAttend"),
                Row("btns_levelupreward", PopPackageEvent.LVUP_REWARD_BUTTON_MAX),
                Row("btns_tendaysreward", PopPackageEvent.TEN_DAYS_REWARD_BUTTON_MAX))
            .Active(false)
            .Build();

    private static UiNode Buy(string name) =>
        Ui.Image(name, ArtNames.Button("green"), ImageType.Sliced).With<Button>().Pos(0f, -150f).Size(300f, 74f)
            .Child(SocialUi.Text("label", 28f, Color.White).Stretch()).Active(false);

    // A row of reward buttons named 1 to the count, centred below the picture.
    private static UiNode Row(string name, int count)
    {
        const float step = 92f;
        var buttons = new UiNode[count];
        for (int i = 0; i < count; i++)
        {
            buttons[i] = Reward((i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)).Pos((i - (count - 1) * 0.5f) * step, 0f);
        }
        return Ui.Node(name).Pos(0f, -250f).Size(960f, 100f).Children(buttons).Active(false);
    }

    // A step: its look, the goods it pays (icon, short amount) and its goal above them.
    private static UiNode Reward(string name) =>
        Ui.Node(name).Size(84f, 84f).With<Image>(static i => i.Color = new Color(0f, 0f, 0f, 0f)).With<Button>().With<BtnEventReward>().Children(
            Ui.Image("img", "event_btn_10day_inactivate", ImageType.Sliced).Stretch().NoRaycast(),
            Ui.Node("reward").Stretch().Children(
                Ui.Image("icon", "img_top_chip").Pos(0f, 3f).Size(30f, 30f).NoRaycast().Active(false),
                SocialUi.Text("tf_count", 15f, Color.White).Pos(0f, -24f).Size(80f, 20f).NoRaycast().Active(false)),
            SocialUi.Text("tf_goal", 18f, Color.White).Pos(0f, 29f).Size(80f, 22f).NoRaycast(),
            Ui.Node("effect").Stretch().Children(
                Glow("Fx_EventBtnLight_001", 0xFFF1B0),
                Glow("Fx_EventBtnLight_002", 0xFFD54A),
                Glow("Fx_EventBtnLight_003", 0x9BFFB0)));

    // The card lobby's gold outline, drawn by the card lobby's art under this name (the event popups share it).
    private const string Outline = "cardlobby_outline";

    private static UiNode Glow(string name, uint rgb) =>
        Ui.Image(name, Outline, ImageType.Sliced).Stretch(-6f, -6f, -6f, -6f).NoRaycast()
            .Color(ArtColors.Hex(rgb)).Active(false);
}
