/*
 * Builds the room popup: a body hung from the right edge of the screen, with two tabs above two
 * pages that share one place. RoomInfo puts the tree together; RoomPage and SettingPage fill the
 * pages from the small builders Caption, Pair, Toggle and List, and Face draws the two states of a
 * toggle. The tree starts inactive, and the components attached along the way are handed only
 * their keys, defaults and kinds here.
 */
using Cardlume.CardRooms;
using Cardlume.Widgets;

namespace Cardlume.Poker;

/// <summary>
/// "pop_roomInfo": the room popup hanging from the screen's right edge, its body "go" slid by the popup, with two
/// tabs over two pages (room information, settings).
/// </summary>
public static class RoomInfoLayout
{
    public const float Width = 440f;
    public const float Height = 620f;
    /// <summary>
    /// The content width, 400, leaving 20 on each side. It has to stay a constant because Caption
    /// uses it as a default argument.
    /// </summary>
    private const float Inner = Width - 40f;
    private static readonly Color Line = Color.FromRgba32(90, 100, 140, 200);

    /// <summary>
    /// RC is a point on the middle of the right edge, and the body's pivot is on its own right
    /// edge, so the body's x is the distance between those two edges. It starts at
    /// PopRoomInfo.X_INIT.
    /// </summary>
    public static Node RoomInfo() =>
        Ui.SubCanvas(PopRoomInfo.TEMPLATE, 12).Stretch().Child(
                Ui.Node("RC").Anchor(1f, 0.5f).Size(1f, 1f).Child(
                    Ui.Node("go").Pivot(1f, 0.5f).Pos(PopRoomInfo.X_INIT, 0f).Size(Width, Height).Children(
                        Ui.Image("spr_bg", PokerArt.Plate, ImageType.Sliced).Stretch().Color(Color.FromRgba32(14, 18, 34, 244)),
                        Tab("tab1", -Width / 4f),
                        Tab("tab2", Width / 4f),
                        RoomPage(),
                        SettingPage())))
            .Active(false)
            .With<PopRoomInfo>()
            .Build();

    /// <summary>
    /// Each tab takes half the width less 16, so the two are 204 wide at -110 and 110, with 16
    /// between them. They reach down to 254, and the pages begin at 240.
    /// </summary>
    private static UiNode Tab(string name, float x) =>
        Ui.Image(name).Pos(x, Height / 2f - 32f).Size(Width / 2f - 16f, 48f).Color(1f, 1f, 1f, 0f).Children(
            Ui.Node("on").Stretch().Children(
                Ui.Image("bg", PokerArt.ButtonOn, ImageType.Sliced).Stretch().NoRaycast(),
                PokerUi.Label("tf", "", 20f, Color.White, bold: true).Stretch()),
            Ui.Node("off").Stretch().Children(
                Ui.Image("bg", PokerArt.ButtonOff, ImageType.Sliced).Stretch().NoRaycast(),
                PokerUi.Label("tf", "", 19f, PokerUi.Dim, bold: true).Stretch()));

    private static UiNode RoomPage()
    {
        // A list rather than an array, because the fixed rows are followed by as many recent rows
        // as UIRoomInfo asks for.
        var rows = new List<UiNode>
        {
            Caption("txt_line0", 180f),
            Pair("totalPlayGames", 150f),
            Pair("totalPlayers", 122f),
            Pair("averagePotMoney", 94f),
            Pair("maxPotMoney", 66f),
            Caption("txt_line1", 24f),
            Caption("txt_line2", -4f, -110f, 150f),
            Caption("txt_line3", -4f, 110f, 150f),
        };
        for (int i = 0; i < UIRoomInfo.RECENT_ROWS; i++)
        {
            // Recent rows start under the captions and go down by 32: row 0 is at -34 with its
            // line at -50, row 1 at -66 with its line at -82. The page ends at -270, so seven rows
            // fit; the line of an eighth would be at -274.
            float y = -34f - i * 32f;
            rows.Add(Pair("recent" + i, y));
            rows.Add(Ui.Image("spr_line" + i).Pos(0f, y - 16f).Size(Inner, 1f).Color(Line).NoRaycast());
        }
        return Ui.Node("uiRoomInfo").Pos(0f, -30f).Size(Width, Height - 80f).Children(
                PokerUi.Label("tf_title", "", 20f, PokerUi.Gold, bold: true).Pos(0f, 224f).Size(Inner, 30f),
                Ui.Node("contents").Size(Width, Height - 80f).Children(rows.ToArray()))
            .With<UIRoomInfo>();
    }

    /// <summary>
    /// The controls in a group are 44 apart and at most 38 high, so a new one goes 44 below the
    /// last. Both groups have a child named txt_line, so it can only be told apart through its
    /// group. The background group is built but left inactive.
    /// </summary>
    private static UiNode SettingPage() =>
        Ui.Node("uiInGameSetting").Pos(0f, -30f).Size(Width, Height - 80f).Children(
                Ui.Node("soundSetting").Pos(0f, 150f).Size(Inner, 200f).Children(
                    Caption("txt_line", 80f),
                    Toggle("toggle_sound", "BRS_SOUND", 40f),
                    Toggle("toggle_voice", "BRS_VOICE", -4f),
                    List("select_voice", -48f, SettingTypeList.Kind.Voice)),
                Ui.Node("gameSetting").Pos(0f, -90f).Size(Inner, 260f).Children(
                    Caption("txt_line", 110f),
                    Ui.Node("grid").Pos(0f, -10f).Size(Inner, 220f).Children(
                        Toggle("toggle_cutting", SceneInGameBaduki.AUTO_CUT_KEY, 70f),
                        Toggle("toggle_hidden", SceneInGameBaduki.HIDDEN_KEY, 26f),
                        Toggle("toggle_emoti", PlayerSettingData.EMTC, -18f),
                        List("select_emoti", -62f, SettingTypeList.Kind.Emoticon))),
                Ui.Node("backgroundSetting").Pos(0f, -230f).Size(Inner, 40f).Active(false))
            .With<UIInGameSetting>()
            .With<UIInGameSettingToast>();

    /// <summary>
    /// The defaults give a caption across the whole content width. The recent list's two column
    /// heads pass -110 and 110 with a width of 150, which leaves 70 between them.
    /// </summary>
    private static UiNode Caption(string name, float y, float x = 0f, float width = Inner) =>
        PokerUi.Label(name, "", 16f, PokerUi.Gold, bold: true).Pos(x, y).Size(width, 24f)
            .Configure<Text>(static t => t.Alignment = TextAnchor.MiddleLeft);

    /// <summary>
    /// The halves meet at the centre: text from -200 to 0, value from 0 to 200.
    /// </summary>
    private static UiNode Pair(string name, float y) =>
        Ui.Node(name).Pos(0f, y).Size(Inner, 26f).Children(
                PokerUi.Label("tf_text", "", 16f, PokerUi.Dim).Pos(-Inner / 4f, 0f).Size(Inner / 2f, 26f)
                    .Configure<Text>(static t => t.Alignment = TextAnchor.MiddleLeft),
                PokerUi.Label("tf_value", "", 16f, PokerUi.Pale, bold: true).Pos(Inner / 4f, 0f).Size(Inner / 2f, 26f)
                    .Configure<Text>(static t => t.Alignment = TextAnchor.MiddleRight))
            .With<Textpair>();

    /// <summary>
    /// The transparent image makes the full width of the row pressable, since the faces' labels and
    /// pills let the pointer through. The method does not hide the Toggle component used in List,
    /// because a type argument is looked up among types only; the same holds for the method List
    /// and the List&lt;UiNode&gt; in RoomPage.
    /// </summary>
    private static UiNode Toggle(string name, string key, float y) =>
        Ui.Image(name).Pos(0f, y).Size(Inner, 38f).Color(1f, 1f, 1f, 0f).Children(
                Face("on", PokerArt.ButtonOn, Color.White),
                Face("off", PokerArt.ButtonOff, PokerUi.Dim))
            .With<SettingItemToggle>(t =>
            {
                t.key = key;
                // Every toggle on the page gets the same default; one that needs another value
                // needs a parameter for it.
                t.defaultValue = 1;
            });

    /// <summary>
    /// The title ends at 60 and the pill starts at 85, so a long title has 260 units before it
    /// nears the pill. The pill's label has the same place and size as the pill and must follow it
    /// to be drawn on top.
    /// </summary>
    private static UiNode Face(string name, string pill, Color ink) =>
        Ui.Node(name).Stretch().Children(
            PokerUi.Label("tf_title", "", 17f, PokerUi.Pale).Pos(-70f, 0f).Size(Inner - 140f, 36f)
                .Configure<Text>(static t => t.Alignment = TextAnchor.MiddleLeft),
            Ui.Image("pill", pill, ImageType.Sliced).Pos(Inner / 2f - 60f, 0f).Size(110f, 34f).NoRaycast(),
            PokerUi.Label("tf", "", 16f, ink, bold: true).Pos(Inner / 2f - 60f, 0f).Size(110f, 34f));

    /// <summary>
    /// The template hangs by its top edge from the bar's lower edge at -18, so the choices open
    /// downward, in a space four rows of 34 high. It stays inactive as the pattern for the open
    /// list, and the single Item inside is the pattern for a row. The kind tells SettingTypeList
    /// which setting the list is for.
    /// </summary>
    private static UiNode List(string name, float y, SettingTypeList.Kind kind) =>
        Ui.Image(name, PokerArt.Plate, ImageType.Sliced).Pos(0f, y).Size(Inner, 36f).Color(Color.FromRgba32(40, 46, 80, 255)).Children(
                PokerUi.Label("Label", "", 16f, PokerUi.Pale).Pos(-10f, 0f).Size(Inner - 40f, 34f)
                    .Configure<Text>(static t => t.Alignment = TextAnchor.MiddleLeft),
                PokerUi.Label("Arrow", "▼", 14f, PokerUi.Dim).Pos(Inner / 2f - 18f, 0f).Size(24f, 34f),
                Ui.Image("Template", PokerArt.Plate, ImageType.Sliced).Pivot(0.5f, 1f).Pos(0f, -18f).Size(Inner, 4f * 34f)
                    .Color(Color.FromRgba32(24, 28, 52, 250)).Active(false).Child(
                        Ui.Node("Viewport").Stretch().Child(
                            Ui.Node("Content").Stretch().Child(
                                    Ui.Image("Item").Size(Inner, 34f).Color(1f, 1f, 1f, 0f).Child(
                                            PokerUi.Label("Item Label", "", 16f, PokerUi.Pale).Stretch())
                                        .With<Toggle>())
                                .With<VerticalLayoutGroup>(static g =>
                                {
                                    // The rows keep their own height of 34: the group neither
                                    // sizes them nor spreads spare room among them, so two choices
                                    // do not stretch to fill the 136.
                                    g.ChildControlHeight = false;
                                    g.ChildForceExpandHeight = false;
                                }))))
            .With<Dropdown>()
            .With<SettingTypeList>(l => l.kind = kind);
}
