/*
 * Builds the node trees of the casino-layer test scenes. Each public method starts from Backdrop,
 * a canvas named after its scene component, adds the widgets, attaches that component and calls
 * Build. The components find their widgets by path, such as "btns/btn_test1", so node names and
 * nesting here have to match the lookups there. Buttons and Row lay out centred buttons numbered
 * from 1.
 */
using Cardlume.Core.Art;
using Cardlume.Lobby;

namespace Cardlume.DevScenes;

/// <summary>The casino-layer widget scenes: toggles, the option menu flags, the link label, the lobby banner list.</summary>
public static class CasinoSceneLayout
{
    /// <summary>
    /// One web address and one file address, so the label covers both outcomes of
    /// TestTextHyperLink.Open: the first opens, the second is turned down.
    /// </summary>
    public const string LinkText =
        "Read the <link=\"https://example.com/terms\">terms</link>, or try <link=\"file:///etc/passwd\">a file link</link>.";

    public static Node Toggle()
    {
        var toggles = new UiNode[TestToggle.Count];
        for (int i = 0; i < toggles.Length; i++)
        {
            // Names run from btn1 to btn4 because TestToggle looks them up from 1, and the centres
            // fall at -300, -100, 100 and 300. Each starts off; TestToggle.OnWake then lights the
            // first.
            toggles[i] = Ui.Node("btn" + (i + 1)).Pos(-300f + i * 200f, 0f).Size(160f, 60f).Children(
                    Ui.Image("on", ArtNames.Button("gold")).Stretch(),
                    Ui.Image("off", ArtNames.Button("purple")).Stretch())
                .With<BtnEnable>(static t => t.IsEnable = false);
        }
        return Backdrop(TestToggle.SceneName).Children(
                Ui.Node("toggleHandler").Pos(0f, 80f).Size(800f, 80f).Children(toggles),
                Buttons(TestToggle.Count))
            .With<TestToggle>()
            .Build();
    }

    public static Node OptionMenu() =>
        Backdrop(TestUIOptionMenu.SceneName).Child(Buttons(3)).With<TestUIOptionMenu>().Build();

    public static Node StringUtil() => Backdrop(TestStringUtil.SceneName).With<TestStringUtil>().Build();

    public static Node HyperLink() =>
        Backdrop(TestTextHyperLink.SceneName).Child(
                Ui.Text("tf_link", LinkText, 26f).Size(1000f, 60f))
            .With<TestTextHyperLink>()
            .Build();

    /// <summary>
    /// TestUIPageView searches its children for the page view by type, so "holder" only places the
    /// list, while the button must be "btns/btn_test1".
    /// </summary>
    public static Node PageView() =>
        Backdrop(TestUIPageView.SceneName).Children(
                Ui.Node("holder").Pos(-200f, 40f).Size(LobbyBannerLayout.Width, 520f).Child(LobbyBannerLayout.Build()),
                Buttons(1))
            .With<TestUIPageView>()
            .Build();

    public static Node Tutorial() =>
        Backdrop(TestTutorial.SceneName).Child(Buttons(5)).With<TestTutorial>().Build();

    public static Node FxReward()
    {
        var kinds = new[] { FxRewardAttractor.RewardType.COIN, FxRewardAttractor.RewardType.VOUCHER, FxRewardAttractor.RewardType.EXP };
        var counters = new UiNode[kinds.Length];
        for (int i = 0; i < kinds.Length; i++)
        {
            // The callback captures this local rather than the loop counter, which would be past
            // the array's end if the callback ran after the loop.
            var kind = kinds[i];
            counters[i] = Ui.Image(kind.ToString().ToLowerInvariant(), ArtNames.Button("purple")).Pos(-240f + i * 240f, 0f).Size(200f, 50f)
                .With<FxRewardAttractor>(a => a.type = kind);
        }
        // TestFxReward binds three buttons in each of the first two rows and two in the third, and
        // copies the node named "ui".
        return Backdrop(TestFxReward.SceneName).Children(
                Ui.Node("ui").Anchor(0.5f, 1f).Pos(0f, -60f).Size(800f, 60f).Children(counters),
                Row("btns1", 120f, 3),
                Row("btns2", 20f, 3),
                Row("btns3", -80f, 2))
            .With<TestFxReward>()
            .Build();
    }

    private static UiNode Row(string name, float y, int count)
    {
        var buttons = new UiNode[count];
        for (int i = 0; i < count; i++)
        {
            // Centres are 180 apart around zero: three buttons stand at -180, 0 and 180, two at
            // -90 and 90. A width of 160 leaves gaps of 20.
            buttons[i] = Ui.Button("btn_test" + (i + 1), ArtNames.Button("gold"), name + "/" + (i + 1), 18f)
                .Pos(-(count - 1) * 90f + i * 180f, 0f).Size(160f, 52f);
        }
        return Ui.Node(name).Pos(0f, y).Size(800f, 60f).Children(buttons);
    }

    private static UiNode Buttons(int count)
    {
        var buttons = new UiNode[count];
        for (int i = 0; i < count; i++)
        {
            // Same spacing as Row, so four buttons stand at -270, -90, 90 and 270 and a single one
            // at 0.
            buttons[i] = Ui.Button("btn_test" + (i + 1), ArtNames.Button("purple"), (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 20f)
                .Pos(-(count - 1) * 90f + i * 180f, 0f).Size(160f, 52f);
        }
        return Ui.Node("btns").Pos(0f, -120f).Size(800f, 60f).Children(buttons);
    }

    private static UiNode Backdrop(string name) =>
        Ui.Canvas(name).Child(Ui.Image("bg").Stretch().Color(0.08f, 0.09f, 0.12f));
}
