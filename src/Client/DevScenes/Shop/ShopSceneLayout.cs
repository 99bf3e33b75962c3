using System.Globalization;
using Cardlume.Core.Art;
using Cardlume.CardLobbyServices;

namespace Cardlume.DevScenes;

/// <summary>The shop scene (eleven numbered buttons, the two lucky-box cases, the draw-result screen), the safebox panel's scene and the empty settings scene.</summary>
public static class ShopSceneLayout
{
    public const int ShopButtons = 11;

    private static readonly string[] s_labels =
        ["+ rec", "- rec", "+ avatar", "- avatar", "+ girl", "- girl", "+ card", "- card", "+ member", "- member", "sign in"];

    public static Node Shop()
    {
        Ui.Canvas("Popup", 50).With<PopupManager>().Build();
        var buttons = new UiNode[ShopButtons];
        for (int i = 0; i < ShopButtons; i++)
        {
            buttons[i] = Ui.Button("btn_test" + (i + 1).ToString(CultureInfo.InvariantCulture), ArtNames.Button("purple"), s_labels[i], 18f)
                .Anchor(0f, 1f).Pivot(0f, 1f).Pos(16f, -16f - i * 52f).Size(150f, 46f);
        }
        return Ui.Canvas(TestShop.SceneName).Children(
                Ui.Image("bg").Stretch().Color(0.08f, 0.09f, 0.12f).NoRaycast(),
                Ui.Node("grid").Anchor(1f, 1f).Pivot(1f, 1f).Pos(-16f, -16f).Size(220f, 110f).Children(
                    Ui.Button("btn_testcase1", ArtNames.Button("gold"), "draw x1", 20f).Pos(0f, 28f).Size(200f, 46f),
                    Ui.Button("btn_testcase2", ArtNames.Button("gold"), "draw x10", 20f).Pos(0f, -28f).Size(200f, 46f)),
                LuckyBoxResultLayout.Build())
            .Children(buttons)
            .With<TestShop>()
            .Build();
    }

    public static Node Safebox()
    {
        Ui.Canvas("Popup", 50).With<PopupManager>().Build();
        return Ui.Canvas(TestSafebox.SceneName).Child(Ui.Image("bg").Stretch().Color(0.08f, 0.09f, 0.12f).NoRaycast())
            .With<TestSafebox>()
            .Build();
    }

    public static Node Setting() =>
        Ui.Canvas(TestSetting.SceneName).Child(Ui.Image("bg").Stretch().Color(0.08f, 0.09f, 0.12f).NoRaycast())
            .With<TestSetting>()
            .Build();
}
