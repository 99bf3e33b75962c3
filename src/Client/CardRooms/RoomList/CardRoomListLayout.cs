/*
 * Builds the node tree of a room-list screen in one pass, with names, positions and sprites set
 * and the texts left empty. The two public methods choose the screen component, the row component
 * and the name of the row's rule text, and Build does the rest. Build makes the tabs, rows and
 * column headings first, then sets them into the screen and attaches the screen component to the
 * root. Headings and row cells take their x from the same Columns table, so they stay aligned.
 */
using System.Numerics;
using Cardlume.Engine.Legacy;
using Cardlume.Widgets;

namespace Cardlume.CardRooms;

/// <summary>
/// The lounge room-list sub-screens (Baduki and Hold'em): the lobby backdrop, the title, the channel tabs (all
/// channels, then one per channel), the column names, a clipped scrolling panel whose wrapping rows show the rooms,
/// the text shown when no room is open, the refresh and create buttons and the close button. Both screens share
/// one layout; their row component tells the rule column apart.
/// </summary>
public static class CardRoomListLayout
{
    public const int ChannelTabs = 5;
    /// <summary>
    /// The panel shows 372 / 62 = 6 rows; the other two give the wrapping list rows to move round
    /// while it scrolls. Raising ListHeight or lowering RowHeight uses up that reserve.
    /// </summary>
    public const int Rows = 8;
    public const float RowHeight = 62f;
    public const float ListWidth = 1080f;
    public const float ListHeight = 372f;

    /// <summary>The lounge tab row's first tab, from the screen's left edge; the title stands right of the row.</summary>
    public const float LoungeTabsX = 91f;
    /// <summary>
    /// Measured from the top centre, not from the left edge as LoungeTabsX is: at 420 wide, the
    /// title starts 250 - 210 = 40 right of the middle.
    /// </summary>
    public const float TitleX = 250f;

    /// <summary>
    /// Centres of the columns, from the middle of the list. Entries 0 to 5 are the row's texts in
    /// order and entry 6 holds its buttons, so a new column needs changes here and in Row.
    /// </summary>
    private static readonly float[] Columns = [-470f, -300f, -120f, 20f, 170f, 310f, 440f];

    public static Node Baduki() => Build<SceneBadukiRoomList, UIListBadukiRoom>(SceneBadukiRoomList.SceneName, "tf_betting");

    public static Node Holdem() => Build<SceneHoldemRoomList, UIListHoldrmRoom>(SceneHoldemRoomList.SceneName, "tf_rule");

    /// <summary>
    /// The name becomes the root node's name, and ruleText names the fourth text of each row.
    /// </summary>
    private static Node Build<TScreen, TRow>(string name, string ruleText)
        where TScreen : Component, new()
        where TRow : UIListCardRoom, new()
    {
        var tabs = new UiNode[ChannelTabs];
        for (int i = 0; i < tabs.Length; i++)
        {
            // Tabs are 168 wide at a step of 176, leaving gaps of 8; the centres run from -440 to
            // 264.
            tabs[i] = ChannelTab("tab" + i).Pos(-440f + i * 176f, 0f);
        }
        var rows = new UiNode[Rows];
        for (int i = 0; i < rows.Length; i++)
        {
            rows[i] = Row<TRow>("row" + i, ruleText);
        }
        var columns = new UiNode[Columns.Length];
        for (int i = 0; i < columns.Length; i++)
        {
            columns[i] = Ui.Text("col" + i, "", 18f).Color(LobbyUi.Muted).Pos(Columns[i], 0f).Size(150f, 30f).NoRaycast();
        }
        return Ui.Node(name).Stretch().Children(
                Ui.Image("bg", LobbyArt.Background).Stretch().NoRaycast(),
                Ui.Image("title", LobbyArt.Title, ImageType.Sliced).Anchor(0.5f, 1f).Pivot(0.5f, 1f).Pos(TitleX, -8f).Size(420f, 64f).Children(
                    LobbyUi.Text("tf_title", "", 32f, LobbyUi.GoldText).Stretch()),
                Ui.Node("contents").Stretch(0f, 0f, 0f, 80f).Children(
                    Ui.Node("channel").Anchor(0.5f, 1f).Pos(0f, -34f).Size(ListWidth, 56f).Children(tabs),
                    Ui.Image("columnName", LobbyArt.Panel, ImageType.Sliced).Anchor(0.5f, 1f).Pos(0f, -96f).Size(ListWidth, 40f).Children(columns),
                    Ui.Node("scrollview").Anchor(0.5f, 1f).Pos(0f, -120f - ListHeight * 0.5f).Size(ListWidth, ListHeight)
                        .With<UIPanel>(static panel =>
                        {
                            panel.Clipping = UIPanelClipping.SoftClip;
                            // The same size as the scrollview node, centred on it, so that rows
                            // are cut at the node's edges.
                            panel.BaseClipRegion = new Vector4(0f, 0f, ListWidth, ListHeight);
                        })
                        .With<UIScrollView>(static scroll => scroll.Movement = UIScrollMovement.Vertical)
                        .Children(
                            Ui.Node("wrap").Do(static wrap => wrap.LocalPosition = new Vector3(0f, ListHeight * 0.5f - RowHeight * 0.5f, 0f))
                                .Children(rows)
                                .With<UIWrapContent>(static wrap =>
                                {
                                    // Must equal the row's height, or wrapped rows would overlap
                                    // or leave gaps.
                                    wrap.ItemSize = RowHeight;
                                    wrap.CullContent = false;
                                })),
                    Ui.Node("NoData").Anchor(0.5f, 1f).Pos(0f, -300f).Size(700f, 120f).Children(
                        LobbyUi.Text("Label", "", 26f, LobbyUi.Cream).Stretch()),
                    Ui.Node("btngroup").Anchor(0.5f, 0f).Pos(-300f, 80f).Size(560f, 70f).Children(
                            Button("btn_resetList", LobbyArt.Button),
                            Button("btn_createRoom", LobbyArt.ButtonGreen))
                        .With<UITable>(static table => table.Padding = new Vector2(20f, 0f)),
                    LobbyUi.Button("btn_close", LobbyArt.Button, "close", 22f).Anchor(1f, 0f).Pivot(1f, 0f).Pos(-30f, 22f).Size(160f, 60f)),
                LoungeTabsLayout.Row().Anchor(0f, 1f).Pos(LoungeTabsX, -40f))
            .With<TScreen>()
            .Build();
    }

    /// <summary>
    /// Both state images fill the tab and ignore raycasts, leaving touches to the tab's own image.
    /// </summary>
    private static UiNode ChannelTab(string name) =>
        Ui.Image(name, LobbyArt.SubTabOff, ImageType.Sliced).Size(168f, 52f).Children(
            Ui.Image("imgNoSelect", LobbyArt.SubTabOff, ImageType.Sliced).Stretch().NoRaycast(),
            Ui.Image("imgSelect", LobbyArt.SubTabOn, ImageType.Sliced).Stretch().NoRaycast(),
            LobbyUi.Text("tf_string", "", 20f, LobbyUi.Cream).Stretch(4f, 14f, 4f, 2f),
            LobbyUi.Text("tf_min", "", 14f, LobbyUi.Muted).Stretch(4f, 0f, 4f, 34f));

    private static UiNode Button(string name, string sprite) =>
        Ui.Image(name, sprite, ImageType.Sliced).Size(240f, 60f)
            .Children(LobbyUi.Text("tf", "", 22f, LobbyUi.Cream).Stretch())
            .With<UIWidget>(static widget => widget.SetDimensions(240f, 60f))
            .With<BtnDelay>();

    private static UiNode Row<TRow>(string name, string ruleText)
        where TRow : UIListCardRoom, new()
    {
        // The position in this array picks the column: ruleText, at index 3, lands at x 20.
        var texts = new[] { "tf_num", "tf_title", "tf_seed", ruleText, "tf_limite", "tf_count" };
        var children = new List<UiNode> { Ui.Image("bg", LobbyArt.Panel, ImageType.Sliced).Stretch(0f, 3f, 0f, 3f).NoRaycast() };
        for (int i = 0; i < texts.Length; i++)
        {
            children.Add(LobbyUi.Text(texts[i], "", 20f, LobbyUi.Cream).Pos(Columns[i], 0f).Size(160f, 34f));
        }
        // Only Baduki passes this name, so its rows alone get the small blind text, 18 below the
        // row's middle in the rule column.
        if (ruleText == "tf_betting")
        {
            children.Add(LobbyUi.Text("tf_blind", "", 14f, LobbyUi.GoldText).Pos(Columns[3], -18f).Size(160f, 20f));
        }
        // Both buttons stand at the same place in the last column, so they cover each other when
        // shown together.
        children.Add(RowButton("btn_connect", LobbyArt.ButtonGreen, "tf_btnString"));
        children.Add(RowButton("btn_observe", LobbyArt.Button, "tf_btnObserveString"));
        return Ui.Node(name).Size(ListWidth, RowHeight).Children([.. children]).With<TRow>();
    }

    /// <summary>
    /// The type argument Button is the component, not the Button method above, which builds the
    /// larger buttons below the list.
    /// </summary>
    private static UiNode RowButton(string name, string sprite, string label) =>
        Ui.Image(name, sprite, ImageType.Sliced).Pos(Columns[6], 0f).Size(120f, 46f)
            .With<Button>()
            .Children(LobbyUi.Text(label, "", 20f, LobbyUi.Cream).Stretch());
}
