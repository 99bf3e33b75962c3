using Cardlume.Core.Art;
using Cardlume.Widgets;

namespace Cardlume.Lobby;

/// <summary>
/// The level-up toast: a zero-size root at the top bar, and under it the panel "go" (a dark pill with a gold
/// rim) with the level badge on the left and the level bonus and voucher reward lines on the right. Stored inactive.
/// </summary>
public static class PopToastLevelUpLayout
{
    public const string TitleKey = "r_toast_levelup_title";
    public const string BonusKey = "r_toast_levelup_bonus";
    public const string VoucherKey = "r_toast_levelup_vouchers";

    public static Node Build() =>
        Ui.SubCanvas(PopToastLevelUp.TEMPLATE, 40).Size(0f, 0f).With<PopToastLevelUp>().Children(
                Ui.Image("go", LobbyArt.Toast, ImageType.Sliced).Size(400f, 116f).Pos(0f, PopToastLevelUp.MOVE).NoRaycast().Children(
                    Ui.Node("level").Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(20f, 0f).Size(140f, 96f).Children(
                        LobbyUi.Label("title", TitleKey, 20f, LobbyUi.GoldText).Pos(0f, 28f).Size(140f, 28f),
                        LobbyUi.Text("tf_level", "1", 46f, LobbyUi.Cream).Pos(0f, -12f).Size(60f, 54f)
                            .Configure<Text>(static t => t.FontStyle = FontStyle.Bold)
                            .With<ContentSizeFitter>(static fit => fit.HorizontalFit = FitMode.PreferredSize)),
                    Ui.Node("bonus").Anchor(1f, 0.5f).Pivot(1f, 0.5f).Pos(-20f, 0f).Size(210f, 96f).Children(
                        Ui.Node("levelbonus").Pos(0f, 22f).Size(210f, 40f).Children(
                            LobbyUi.Label("text", BonusKey, 18f, LobbyUi.Muted, TextAnchor.MiddleLeft).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Size(120f, 36f),
                            LobbyUi.Text("tf_bonus", "-", 24f, LobbyUi.GoldText, TextAnchor.MiddleRight).Anchor(1f, 0.5f).Pivot(1f, 0.5f).Size(90f, 36f)),
                        Ui.Node("vouchers").Pos(0f, -22f).Size(210f, 40f).Children(
                            Ui.Image("icon", ArtNames.Voucher).Anchor(0f, 0.5f).Pos(16f, 0f).Size(30f, 30f).NoRaycast(),
                            LobbyUi.Label("text", VoucherKey, 18f, LobbyUi.Muted, TextAnchor.MiddleLeft).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(38f, 0f).Size(90f, 36f),
                            LobbyUi.Text("tf_voucher", "-", 24f, LobbyUi.Cream, TextAnchor.MiddleRight).Anchor(1f, 0.5f).Pivot(1f, 0.5f).Size(90f, 36f)))))
            .Active(false)
            .Build();
}
