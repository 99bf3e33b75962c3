/*
 * Builds two variants of the comparison popup from one set of helpers, steered by the single flag.
 * Build and BuildSingle pass the name and flag to Popup, then attach their own component and
 * return the built, inactive Node. Popup lays out the Mini profile cards and fills a scroll view
 * with three Panel nodes, and Panel uses the same flag to decide on the value columns. Names,
 * levels, amounts and rows are left for later code to fill.
 */
namespace Cardlume.Social;

/// <summary>
/// The comparison popups: the profile cards (the player and, in the two-player one, the other player with the add
/// and remove buttons), and a scroll view of the three game panels, each a title and a row template of a label and
/// the value columns (the first column's colour marks the better value). Stored inactive.
/// </summary>
public static class PopPlayerComparisonLayout
{
    /// <summary>
    /// Starting colour of the first value column in the two-player popup; the single popup uses
    /// cream there, as it has nothing to compare with.
    /// </summary>
    public static readonly Color Highlight = new(1f, 0.85f, 0.3f);
    public static readonly Color Plain = new(0.85f, 0.85f, 0.92f);

    public static Node Build() => Popup(PopPlayerComparison.TEMPLATE, single: false).With<PopPlayerComparison>().Active(false).Build();

    public static Node BuildSingle() => Popup(PopPlayerComparisonSingle.TEMPLATE, single: true).With<PopPlayerComparisonSingle>().Active(false).Build();

    private static UiNode Popup(string name, bool single)
    {
        // The single variant has no profile_target, vs, btn_add or btn_remove node, so code shared
        // by both popups must allow for their absence. In the other one the cards are 300 wide at
        // -200 and 200, leaving 100 between them for the 80-wide VS.
        var profiles = single
            ? Ui.Node("profile").Pos(0f, 215f).Size(860f, 110f).Children(Mini("profile_me").Pos(0f, 0f))
            : Ui.Node("profile").Pos(0f, 215f).Size(860f, 110f).Children(
                Mini("profile_me").Pos(-200f, 0f),
                SocialUi.Text("vs", 30f, SocialUi.Gold, content: "VS").Size(80f, 50f),
                Mini("profile_target").Pos(200f, 0f),
                SocialUi.Button("btn_add", "green", "r_pop_friendcompare_btn_add", 18f).Pos(380f, 20f).Size(110f, 50f),
                SocialUi.Button("btn_remove", "blue", "r_pop_friendcompare_btn_remove", 18f).Pos(380f, -34f).Size(110f, 50f));
        var content = new UiNode[3];
        for (int i = 0; i < content.Length; i++)
        {
            // The names come out as panel0, panel1 and panel2; the invariant culture keeps them
            // independent of the user's locale.
            content[i] = Panel("panel" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), single);
        }
        return Ui.SubCanvas(name, 1).Stretch().Children(
            PopupParts.Dimmer(),
            Ui.Node("bg").Size(920f, 640f).Children(
                PopupParts.Panel("panel").Stretch(),
                SocialUi.Close("btn_close").Anchor(1f, 1f).Pos(-20f, -20f)),
            profiles,
            SocialUi.ScrollView("ScrollView", recycling: false, 10f, content).Pos(0f, -70f).Size(860f, 440f));
    }

    /// <summary>
    /// The name may overflow its own box, and the RectMask around it cuts it at
    /// UIProfileMini.NameWidth, so a long name neither wraps nor runs over its neighbours.
    /// </summary>
    private static UiNode Mini(string name) =>
        Ui.Node(name).Size(300f, 100f).Children(
                Ui.Node("profile").Anchor(0f, 0.5f).Pivot(0f, 0.5f).Size(86f, 86f).Children(SocialUi.Picture("img", 86f, 86f)),
                SocialUi.Text("level", 18f, SocialUi.Gold, TextAnchor.MiddleLeft).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(96f, 30f).Size(120f, 26f),
                Ui.Node("mask").Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(96f, 2f).Size(UIProfileMini.NameWidth, 32f).With<RectMask>().Children(
                    SocialUi.Text("name", 24f, SocialUi.Cream, TextAnchor.MiddleLeft).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Size(UIProfileMini.NameWidth, 32f)
                        .Configure<Text>(static t => t.HorizontalOverflow = HorizontalWrapMode.Overflow)),
                Ui.Node("money").Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(96f, -28f).Size(190f, 26f).Children(
                    Ui.Image("icon", "icon_coin").Anchor(0f, 0.5f).Pivot(0f, 0.5f).Size(24f, 24f).NoRaycast(),
                    SocialUi.Text("text", 18f, SocialUi.Cream, TextAnchor.MiddleLeft).Stretch(30f, 0f, 0f, 0f)))
            .With<UIProfileMini>();

    private static UiNode Panel(string name, bool single)
    {
        // The lone value column is centred on 600; with two players the columns are centred on 500
        // and 700, so at 200 wide they meet at 600 without overlapping.
        var row = Ui.Node("item").Size(820f, 34f).Children(
            SocialUi.Text("tf_key", 18f, SocialUi.Muted, TextAnchor.MiddleLeft).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(20f, 0f).Size(360f, 30f),
            SocialUi.Text("tf_value1", 18f, single ? SocialUi.Cream : Highlight).Anchor(0f, 0.5f).Pivot(0.5f, 0.5f).Pos(single ? 600f : 500f, 0f).Size(200f, 30f));
        if (!single)
        {
            row = row.Child(SocialUi.Text("tf_value2", 18f, Plain).Anchor(0f, 0.5f).Pivot(0.5f, 0.5f).Pos(700f, 0f).Size(200f, 30f));
        }
        return SocialUi.Panel(name, "dark").Size(840f, 60f).Children(
                Ui.Node("title").Size(840f, 44f).Child(SocialUi.Text("text", 24f, SocialUi.Gold).Stretch()),
                row)
            .With<VerticalLayoutGroup>(static group =>
            {
                group.Spacing = 2f;
                group.ChildAlignment = TextAnchor.UpperCenter;
                group.ChildControlWidth = false;
                group.ChildControlHeight = false;
                group.ChildForceExpandWidth = false;
                group.ChildForceExpandHeight = false;
                // Top padding is 6 and bottom padding 10. The fitter replaces the initial height
                // of 60: the 44-unit title, one 34-unit row, a spacing of 2 and the padding give
                // 96, and each further row adds 36.
                group.Padding = new RectOffset(0, 0, 6, 10);
            })
            .With<ContentSizeFitter>(static fitter => fitter.VerticalFit = FitMode.PreferredSize)
            .With<ViewPlayerComparePanel>();
    }
}
