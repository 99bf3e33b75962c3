using Cardlume.Core.Art;
using Cardlume.Lobby;
using Cardlume.Social;

namespace Cardlume.CardLobbyServices;

/// <summary>
/// The consent popup: four rows (the game's terms and the personal information, each with a button to its full
/// text, then the push and night-push consents), each a toggle with its check mark and caption, and below them the
/// agree-all button and the start button with its enabled and disabled looks. Stored inactive.
/// </summary>
public static class PopAgreeLayout
{
    public static Node Build() =>
        Ui.SubCanvas(PopAgree.TEMPLATE, 8).Stretch().With<PopAgree>().Children(
                PopupParts.Dimmer(),
                Ui.Node("panel").Size(860f, 600f).Child(PopupParts.Panel("bg").Stretch()),
                Row("gameagree", 200f, withWeb: true),
                Row("personalInfo", 100f, withWeb: true),
                Row("pushAgree", 0f, withWeb: false),
                Row("nightPushAgree", -100f, withWeb: false),
                Ui.Image("btn_agreeAll", ArtNames.Button("blue"), ImageType.Sliced).With<Button>().Pos(-170f, -220f).Size(300f, 76f)
                    .Child(SocialUi.Text("tf", 26f, Color.White).Stretch()),
                Ui.Node("btn_start").Pos(170f, -220f).Size(300f, 76f).With<Image>(static i => i.Color = new Color(0f, 0f, 0f, 0f)).With<BtnEnable>().Children(
                    Ui.Image("on", ArtNames.Button("green"), ImageType.Sliced).Stretch().NoRaycast().Child(SocialUi.Text("tf", 26f, Color.White).Stretch()),
                    Ui.Image("off", ArtNames.Button("dark"), ImageType.Sliced).Stretch().NoRaycast().Child(SocialUi.Text("tf", 26f, SocialUi.Muted).Stretch())))
            .Active(false)
            .Build();

    // One consent: its toggle (check mark "check", caption "tf") and, for the two texts, the button to the full text.
    private static UiNode Row(string name, float y, bool withWeb)
    {
        var toggle = Ui.Node("Toggle").Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(0f, 0f).Size(600f, 60f).With<Image>(static i => i.Color = new Color(0f, 0f, 0f, 0f))
            .With<Toggle>()
            .Children(
                Ui.Image("box", ArtNames.Panel("dark"), ImageType.Sliced).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(0f, 0f).Size(48f, 48f).NoRaycast()
                    .Child(Ui.Image("check", ArtNames.Ruby).Size(34f, 34f).NoRaycast()),
                SocialUi.Text("tf", 22f, SocialUi.Cream, TextAnchor.MiddleLeft).Stretch(64f, 0f, 0f, 0f).NoRaycast());
        var row = Ui.Node(name).Pos(0f, y).Size(760f, 70f).Child(toggle);
        return withWeb
            ? row.Child(Ui.Image("btnGoWeb", ArtNames.Button("dark"), ImageType.Sliced).With<Button>().Anchor(1f, 0.5f).Pivot(1f, 0.5f).Pos(0f, 0f).Size(130f, 54f)
                .Child(SocialUi.Text("tf", 24f, Color.White, content: ">").Stretch()))
            : row;
    }
}
