/*
 * Builds the account-choice popup around two cards from AccountCardLayout, told apart by the
 * indexes 0 and 1.
 */
namespace Cardlume.Platform;

/// <summary>The account-choice popup: the title and descriptions over two account cards side by side. Stored inactive.</summary>
public static class PopSettingAccountsLayout
{
    /// <summary>
    /// The cards are 460 wide and centred at -250 and 250, so they leave a gap of 40 and end at
    /// 480, inside the body's half width of 540.
    /// </summary>
    public static Node Build() =>
        Ui.SubCanvas(PopSettingAccounts.TEMPLATE, 1).Stretch().With<PopSettingAccounts>().Children(
            PopupParts.Dimmer(),
            Ui.Node("body").Size(1080f, 640f).Children(
                PopupParts.Panel().Stretch(),
                PopupParts.Title("title").Pos(0f, 280f).Size(800f, 52f),
                PlatformUi.Label("text", 0f, 236f, 960f, 36f, 22f),
                Ui.Node("contents").Stretch().Children(
                    PlatformUi.Label("text", 0f, 196f, 960f, 32f, 20f).Color(PlatformUi.Muted),
                    AccountCardLayout.Build(0).Pos(-250f, -50f),
                    AccountCardLayout.Build(1).Pos(250f, -50f))))
        .Active(false)
        .Build();
}
