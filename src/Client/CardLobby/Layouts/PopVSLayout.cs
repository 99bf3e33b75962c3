namespace Cardlume.CardLobby;

/// <summary>
/// The one-to-one room popup: the title bar and, under "contents", the asset row (chip and coin toggles, one group),
/// the stake row (a grid of stake toggles per asset, one group each, laid out side by side) and the start and
/// create buttons. Every text is written by the popup. Stored hidden.
/// </summary>
public static class PopVSLayout
{
    /// <summary>The stake toggles of each asset's grid: at most this many one-to-one channels are offered.</summary>
    public const int Stakes = 4;

    public static Node Build() =>
        Ui.SubCanvas(PopVS.TEMPLATE, 1).Stretch().With<PopVS>().Children(
                PopupParts.Dimmer(),
                PopupParts.Panel().Size(760f, 520f),
                PopFriendLayout.TitleBar("", 760f, 220f),
                Ui.Node("contents").Size(720f, 400f).Children(
                    Row("asset", 110f, Grouped(Ui.Node("grid"), 180f, Choice("tap_chip", 160f, true), Choice("tap_coin", 160f, false))),
                    Row("seed", -30f, StakeGrid("grid_chip"), StakeGrid("grid_coin")),
                    PopFriendLayout.Labelled("btn_enter", "btn_blue", "").Pos(-140f, -160f),
                    PopFriendLayout.Labelled("btn_create", "btn_gold", "").Pos(140f, -160f)))
            .Active(false)
            .Build();

    // A titled row: its title and note on the left, its grids on the right.
    private static UiNode Row(string name, float y, params UiNode[] grids)
    {
        var children = new List<UiNode>
        {
            Ui.Text("tf_title", "", 24f, TextAnchor.MiddleLeft).Color(Widgets.LobbyUi.GoldText).Pos(-250f, 18f).Size(200f, 34f).NoRaycast(),
            Ui.Text("tf_msg", "", 16f, TextAnchor.MiddleLeft).Color(PopupParts.MessageColor).Pos(-250f, -18f).Size(200f, 40f).NoRaycast(),
        };
        children.AddRange(grids);
        return Ui.Node(name).Pos(0f, y).Size(720f, 110f).Children([.. children]);
    }

    private static UiNode StakeGrid(string name)
    {
        var stakes = new UiNode[Stakes];
        for (int i = 0; i < stakes.Length; i++)
        {
            stakes[i] = Choice("seed" + i, 110f, i == 0);
        }
        return Grouped(Ui.Node(name), 0f, stakes)
            .With<HorizontalLayoutGroup>(static row =>
            {
                row.Spacing = 12f;
                row.ChildAlignment = TextAnchor.MiddleCenter;
                row.ChildControlWidth = false;
                row.ChildControlHeight = false;
                row.ChildForceExpandWidth = false;
                row.ChildForceExpandHeight = false;
            });
    }

    // The toggles placed under the grid (side by side when step is above 0, else by the grid's row layout), in one group.
    private static UiNode Grouped(UiNode grid, float step, params UiNode[] toggles)
    {
        for (int i = 0; i < toggles.Length && step > 0f; i++)
        {
            toggles[i].Pos((i - (toggles.Length - 1) * 0.5f) * step, 0f);
        }
        return grid.Pos(100f, 0f).Size(480f, 70f)
            .With<ToggleGroup>(static group => group.AllowSwitchOff = false)
            .Children(toggles)
            .Do(static node =>
            {
                var group = node.GetComponent<ToggleGroup>();
                foreach (var toggle in node.GetComponentsInChildren<Toggle>(true))
                {
                    toggle.Group = group;
                }
            });
    }

    // A choice toggle: its "off" face, then its "on" face drawn over it while on; each face has its text "tf".
    private static UiNode Choice(string name, float width, bool on) =>
        Ui.Image(name, CardLobbyArt.SeedOff, ImageType.Sliced).Size(width, 60f).Children(
                Ui.Image("off", CardLobbyArt.SeedOff, ImageType.Sliced).Stretch().NoRaycast()
                    .Child(Ui.Text("tf", "", 22f).Color(PopupParts.MessageColor).Stretch().NoRaycast()),
                Ui.Image("on", CardLobbyArt.SeedOn, ImageType.Sliced).Stretch().NoRaycast()
                    .Child(Ui.Text("tf", "", 22f).Stretch().NoRaycast()))
            .With<Toggle>(t =>
            {
                t.Graphic = t.Node.Find("on")!.GetComponent<Image>();
                t.SetIsOnWithoutNotify(on);
            });
}
