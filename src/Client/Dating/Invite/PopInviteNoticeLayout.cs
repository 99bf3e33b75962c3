using Cardlume.Core.Art;

namespace Cardlume.Dating;

/// <summary>
/// The invitation popup: at the top centre ("TC"), a panel ("go") with the inviter's picture, the message and the
/// room line, and the accept and refuse buttons. Stored hidden.
/// </summary>
public static class PopInviteNoticeLayout
{
    public static Node Build() =>
        Ui.SubCanvas(PopInviteNotice.TEMPLATE, 6).Stretch().With<PopInviteNotice>(static popup => popup.useBackButton = false).Children(
                Ui.Node("TC").Anchor(0.5f, 1f).Pivot(0.5f, 1f).Size(760f, 150f).Child(
                    Ui.Image("go", ArtNames.Panel("light"), ImageType.Sliced).Stretch().Children(
                        Ui.Node("profile").Anchor(0f, 0.5f).Pos(75f, 0f).Size(100f, 100f)
                            .Child(Ui.Node("texture").Stretch().With<RawImage>(static image => image.RaycastTarget = false)),
                        Ui.Text("tf_msg", "", 24f, TextAnchor.MiddleLeft).Color(ArtColors.Hex(0x2A2440)).NoRaycast().Anchor(0f, 1f).Pivot(0f, 1f).Pos(140f, -22f).Size(380f, 40f),
                        Ui.Text("tf_info", "", 19f, TextAnchor.MiddleLeft).Color(ArtColors.Hex(0x4A4460)).NoRaycast().Anchor(0f, 1f).Pivot(0f, 1f).Pos(140f, -70f).Size(380f, 34f),
                        CharacterLayout.Button("btn_accept", "invite_accept").Anchor(1f, 0.5f).Pos(-170f, 0f).Size(110f, 60f),
                        CharacterLayout.Button("btn_reject", "invite_reject").Anchor(1f, 0.5f).Pos(-60f, 0f).Size(100f, 60f))))
            .Active(false)
            .Build();
}
