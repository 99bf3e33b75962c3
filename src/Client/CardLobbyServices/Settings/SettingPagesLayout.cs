/*
 * Builds the parts that SceneSettingLayout hangs under the tab group: the bar of toggles and four
 * of the pages they switch. A page is tied to its tab by name alone, through Tabs and
 * SettingPageTab. The two-option rows carry a SettingItem that stores the position of the pressed
 * option, so the order off, on is what makes 0 mean off and 1 mean on. WireTabs has to run after
 * the bar is in place, since it searches the finished nodes for the toggles.
 */
using Cardlume.CardRooms;
using Cardlume.Lobby;
using Cardlume.Platform;
using Cardlume.Widgets;

namespace Cardlume.CardLobbyServices;

/// <summary>
/// The settings screen's tab bar and its game, sound, background and notice pages: rows of two options (off,
/// then on) on the stored keys the rest of the client reads, and the voice and emoticon drop-downs.
/// </summary>
internal static class SettingPagesLayout
{
    /// <summary>The stored keys the card tables read for the hidden-card reveal and the Baduki table's card cutting.</summary>
    public const string HiddenKey = "HIDDEN";
    /// <summary>
    /// This text is the storage key itself: if it changes, values already stored are no longer
    /// found and the row falls back to the default of 1 given in Game.
    /// </summary>
    public const string CardCuttingKey = "C_CUT";

    /// <summary>
    /// Leaves (1160 - 1080) / 2 = 40 free on either side within the tab panel.
    /// </summary>
    private const float RowWidth = 1080f;

    /// <summary>The tabs in bar order, each with its page's name and its label's key; the first is on.</summary>
    public static readonly (string Page, string LabelKey)[] Tabs =
    [
        ("game", "setting_tab_game"),
        ("sound", "setting_tab_sound"),
        ("background", "setting_tab_background"),
        ("notice", "setting_tab_notice"),
        ("button", "setting_betting_btn"),
    ];

    /// <summary>
    /// The bar must keep its name and stand directly under the tab group: WireTabs finds it by
    /// name, and a tab reaches its page through exactly two parents.
    /// </summary>
    public static UiNode Bar()
    {
        var tabs = new UiNode[Tabs.Length];
        for (int i = 0; i < tabs.Length; i++)
        {
            // The first tab starts on, in step with Game being the page that is built active.
            tabs[i] = Tab(Tabs[i].Page, Tabs[i].LabelKey, i == 0);
        }
        return Ui.Node("bar").Anchor(0.5f, 1f).Pivot(0.5f, 1f).Pos(0f, -8f).Size(1140f, 56f)
            .With<HorizontalLayoutGroup>(static row =>
            {
                // Five tabs of 212 with four gaps of 8 take 1092 of the bar's 1140; a sixth would
                // need 1312.
                row.Spacing = 8f;
                row.ChildAlignment = TextAnchor.MiddleCenter;
                row.ChildControlWidth = false;
                row.ChildControlHeight = false;
                row.ChildForceExpandWidth = false;
                row.ChildForceExpandHeight = false;
            })
            .Children(tabs);
    }

    /// <summary>Puts the bar's tabs in the tab group (once the bar stands under it).</summary>
    public static void WireTabs(Node tabs)
    {
        var group = tabs.GetComponent<ToggleGroup>();
        // The search starts at the bar, not at the tab group, because the drop-down templates on
        // the pages hold toggles too and would otherwise join the tabs' group. Passing true
        // includes inactive nodes, which matters as the screen is built inactive.
        foreach (var toggle in tabs.Find("bar")!.GetComponentsInChildren<Toggle>(true))
        {
            toggle.Group = group;
        }
    }

    /// <summary>
    /// The extra text and the drop-down are added to the row, not to its settingItem, where
    /// SettingItem would count them as further options. Rows step down by 80 with a height of 70,
    /// leaving gaps of 10.
    /// </summary>
    public static UiNode Game() =>
        Page("game", true).With<UISettingGame>(static page => page.list_emoti = ["setting_game_emoticon_type_partner", "setting_game_emoticon_type_text"]).Children(
            Row("Hidden", 90f, Item<SettingItem>(HiddenKey, 1)),
            Row("CardCutting", 10f, Item<SettingItem>(CardCuttingKey, 1))
                .Child(LobbyUi.Text("tf_sub", "", 18f, LobbyUi.Muted, TextAnchor.MiddleLeft).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(20f, 0f).Size(420f, 40f)),
            Row("Emoticon", -70f, Item<SettingItem>(PlayerSettingData.EMTC, 1))
                .Child(List("select_emoti")));

    /// <summary>
    /// The enum member names are the stored keys, so renaming a member loses the player's saved
    /// choice and brings back the default, on.
    /// </summary>
    public static UiNode Sound() =>
        Page("sound", false).With<UISettingSound>().Children(
            Row("bgMusic", 90f, Item<SettingItem>(nameof(StoredSettingType.BRS_BGM), 1)),
            Row("effectSound", 10f, Item<SettingItem>(nameof(StoredSettingType.BRS_SOUND), 1)),
            Row("voice", -70f, Item<SettingItem>(nameof(StoredSettingType.BRS_VOICE), 1))
                .Child(List("select_voice")));

    /// <summary>The page of table backgrounds: a row per table of the build with a background row, from the top by the row's place.</summary>
    public static UiNode Background() =>
        Page("background", false).Children(CardTables.Backgrounds()
            .Select(static table => table.Background!)
            .Select(static row => BackgroundRow(row.Row, 90f - 80f * row.Place, row.TitleKey, row.Place))
            .ToArray());

    /// <summary>
    /// Both switches are off until the player chooses. Push is stored under its plain key, while
    /// NightPush uses SettingItemPush and so is kept separately for each user id.
    /// </summary>
    public static UiNode Notice() =>
        Page("notice", false).With<UISettingNotice>().Children(
            Row("Push", 60f, Item<SettingItem>(nameof(StoredSettingType.BRS_SLOT_PUSH), 0)).Do(static row => Label(row, "lobby_setting_push")),
            Row("NightPush", -30f, Item<SettingItemPush>(PlayerSettingData.LOCAL_NIGHT_PUSH, 0)).Do(static row => Label(row, "lobby_setting_nightpush")));

    /// <summary>
    /// The name must match an entry of Tabs. The inset of 64 keeps the page clear of the bar above
    /// it.
    /// </summary>
    private static UiNode Page(string name, bool active) =>
        Ui.Node(name).Stretch(0f, 0f, 0f, 64f).Active(active);

    private static UiNode Tab(string page, string labelKey, bool on) =>
        Ui.Image("tab_" + page, "btn_dark", ImageType.Sliced).Size(212f, 52f).Children(
                Ui.Image("check", "btn_blue", ImageType.Sliced).Stretch().NoRaycast(),
                LobbyUi.Label("Label", labelKey, 20f, LobbyUi.Cream).Stretch(6f, 2f, 6f, 2f))
            .With<Toggle>(toggle =>
            {
                // The toggle shows this image only while it is on. The image must exist under this
                // name, or the lookup fails on null.
                toggle.Graphic = toggle.Node.Find("check")!.GetComponent<Image>();
                // Sets the starting state without running listeners; SettingPageTab reads IsOn
                // itself when it is shown and sets its page to match.
                toggle.SetIsOnWithoutNotify(on);
            })
            .With<SettingPageTab>(tab => tab.page = page);

    /// <summary>A row: its title on the left, its two options on the right with their captions above them.</summary>
    private static UiNode Row(string name, float y, UiNode item) =>
        Ui.Image(name, "panel_light", ImageType.Sliced).Color(0.16f, 0.14f, 0.26f, 1f).NoRaycast().Pos(0f, y).Size(RowWidth, 70f).Children(
            LobbyUi.Text("tf_title", "", 24f, LobbyUi.Cream, TextAnchor.MiddleLeft).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(24f, 0f).Size(300f, 44f)
                .Configure<Text>(static t => t.HorizontalOverflow = HorizontalWrapMode.Overflow),
            item,
            Caption("tf_off", -20f - 170f - 85f),
            Caption("tf_on", -20f - 170f + 85f));

    /// <summary>
    /// The child order is the stored value: opt_off is option 0 and opt_on is option 1. SettingItem
    /// collects its children once and keeps that list, so the options have to be present before it
    /// wakes.
    /// </summary>
    private static UiNode Item<T>(string key, int defaultValue)
        where T : SettingItem, new() =>
        Ui.Node("settingItem").Anchor(1f, 0.5f).Pivot(1f, 0.5f).Pos(-20f, 0f).Size(340f, 54f)
            .Children(Option("opt_off", -85f), Option("opt_on", 85f))
            .With<T>(item =>
            {
                item.key = key;
                item.defaultValue = defaultValue;
            });

    /// <summary>
    /// SettingItem looks for the highlight by the name "on" and shows none if it is missing. The
    /// highlight ignores raycasts, so a click reaches the option beneath it.
    /// </summary>
    private static UiNode Option(string name, float x) =>
        Ui.Image(name, "btn_dark", ImageType.Sliced).Pos(x, 0f).Size(160f, 50f)
            .Child(Ui.Image("on", "btn_blue", ImageType.Sliced).Stretch().NoRaycast().Active(false));

    /// <summary>
    /// Captions lie over the options but belong to the row, so their x is counted from the row's
    /// right edge: the item's centre is at -20 - 170 = -190, which puts the captions at -275 and
    /// -105, matching the options at -85 and 85.
    /// </summary>
    private static UiNode Caption(string name, float x) =>
        LobbyUi.Text(name, "", 20f, LobbyUi.Cream).Anchor(1f, 0.5f).Pos(x, 0f).Size(160f, 50f);

    /// <summary>
    /// Builds three language keys from one, for example lobby_setting_push, lobby_setting_push_on
    /// and lobby_setting_push_off. The texts are read once, when the row is laid out.
    /// </summary>
    private static void Label(Node row, string key)
    {
        SettingSections.SetText(row.Find("tf_title"), LocalizingManager.GetStr(key));
        SettingSections.SetText(row.Find("tf_on"), LocalizingManager.GetStr(key + "_on"));
        SettingSections.SetText(row.Find("tf_off"), LocalizingManager.GetStr(key + "_off"));
    }

    /// <summary>
    /// The table's place serves both as the type that UISettingBackground works with and as the
    /// source of y: places 0, 1 and 2 give 90, 10 and -70. Place 3 would give -150, and the row's
    /// lower edge at -185 would pass the page's half height of (420 - 64) / 2 = 178.
    /// </summary>
    private static UiNode BackgroundRow(string name, float y, string labelKey, int type) =>
        Ui.Image(name, "panel_light", ImageType.Sliced).Color(0.16f, 0.14f, 0.26f, 1f).NoRaycast().Pos(0f, y).Size(RowWidth, 70f).Children(
            LobbyUi.Label("tf_title", labelKey, 24f, LobbyUi.Cream, TextAnchor.MiddleLeft).Anchor(0f, 0.5f).Pivot(0f, 0.5f).Pos(24f, 0f).Size(300f, 44f),
            Ui.Node("options").Anchor(1f, 0.5f).Pivot(1f, 0.5f).Pos(-20f, 0f).Size(520f, 54f)
                .Children(
                    Swatch("B", -170f, 0.18f, 0.32f, 0.62f),
                    Swatch("G", 0f, 0.16f, 0.48f, 0.28f),
                    Swatch("R", 170f, 0.58f, 0.18f, 0.2f))
                .With<UISettingBackground>(page => page.type = type));

    /// <summary>A background option: the table colour of its code, its "on" frame and the code's name.</summary>
    private static UiNode Swatch(string code, float x, float r, float g, float b) =>
        Ui.Image("bg_" + code, "panel_light", ImageType.Sliced).Color(r, g, b, 1f).Pos(x, 0f).Size(160f, 50f).Children(
            Ui.Image("on", "btn_gold", ImageType.Sliced).Stretch(-4f, -4f, -4f, -4f).Color(1f, 1f, 1f, 0.55f).NoRaycast().Active(false),
            LobbyUi.Label("tf", "setting_bg_" + code, 20f, LobbyUi.Cream).Stretch());

    /// <summary>A drop-down of the row, dimmed through its canvas group.</summary>
    private static UiNode List(string name) =>
        Ui.Image(name, "panel_dark", ImageType.Sliced).Pos(0f, 0f).Size(260f, 44f).Children(
                LobbyUi.Text("Label", "", 20f, LobbyUi.Cream, TextAnchor.MiddleLeft).Pos(-10f, 0f).Size(220f, 40f),
                LobbyUi.Text("Arrow", "▼", 16f, LobbyUi.Muted).Pos(112f, 0f).Size(24f, 40f),
                Ui.Image("Template", "panel_dark", ImageType.Sliced).Pivot(0.5f, 1f).Pos(0f, -22f).Size(260f, 4f * 40f).Active(false).Child(
                    Ui.Node("Viewport").Stretch().Child(
                        Ui.Node("Content").Stretch().Child(
                                Ui.Image("Item").Size(260f, 40f).Color(1f, 1f, 1f, 0f).Child(
                                        LobbyUi.Text("Item Label", "", 20f, LobbyUi.Cream).Stretch())
                                    .With<Toggle>())
                            .With<VerticalLayoutGroup>(static g =>
                            {
                                // Keeps the list entries at their own height of 40, so the
                                // template's 4 * 40 holds four of them; with expansion on, a
                                // shorter list would be spread over the full height.
                                g.ChildControlHeight = false;
                                g.ChildForceExpandHeight = false;
                            }))))
            .With<Dropdown>()
            .With<CanvasGroup>();
}
