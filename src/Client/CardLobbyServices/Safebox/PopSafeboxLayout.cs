/*
 * Builds the node tree that PopSafebox works on. The node names and nesting are the contract
 * between the two: PopSafebox.OnWake finds each part by path, such as "keypad/moneyunit" or
 * "have/tf", so a renamed or moved node is no longer found. Build puts the tree together from
 * small helpers that each return one unfinished UiNode, and turns it into a Node at the very end.
 * Texts left empty here are filled by PopSafebox.
 */
using System.Globalization;
using Cardlume.Core.Art;
using Cardlume.Lobby;
using Cardlume.Widgets;

namespace Cardlume.CardLobbyServices;

/// <summary>
/// The safe popup: the title with its notice button, the deposit and withdraw tabs, the held amount and the safe
/// (each with its caption above it and its move effect), the typed amount and the limit, the ten-key pad with its delete and unit keys, the
/// reset and max keys, the two entry buttons, and the passbook's rate panel. Stored hidden.
/// </summary>
public static class PopSafeboxLayout
{
    /// <summary>
    /// The title, the notice button and the close button are placed from half of these sizes, the
    /// close button at (410, 240). The parts under "Common" have fixed positions and do not follow
    /// a change here.
    /// </summary>
    private const float Width = 900f;
    private const float Height = 560f;

    public static Node Build()
    {
        // Four rows of three: 1 to 9 fill the first nine slots, then delete, 0 and the unit key
        // form the bottom row.
        var keys = new UiNode[12];
        for (int digit = 1; digit <= 9; digit++)
        {
            // The digit is both name and label, and PopSafebox looks the key up by that name.
            // Column and row come from digit - 1: for 8, 7 % 3 = 1 and 7 / 3 = 2, the middle of
            // the third row.
            keys[digit - 1] = Key(digit.ToString(CultureInfo.InvariantCulture), digit.ToString(CultureInfo.InvariantCulture), (digit - 1) % 3, (digit - 1) / 3);
        }
        keys[9] = Key("back", "←", 0, 3);
        keys[10] = Key("0", "0", 1, 3);
        // The label is only a start value; PopSafebox.SetType writes the unit of the chosen kind.
        keys[11] = Key("moneyunit", "만", 2, 3);
        return Ui.SubCanvas(PopSafebox.TEMPLATE, 1).Stretch().With<PopSafebox>().Children(
                PopupParts.Dimmer(),
                PopupParts.Panel().Size(Width, Height),
                Ui.Node("title").Pos(0f, Height / 2f - 44f).Size(Width, 70f).Children(
                    PopupParts.Title().Stretch(),
                    Ui.Button("btnNotice", "btn_blue").Pos(Width / 2f - 130f, 0f).Size(52f, 52f)
                        .Child(Ui.Text("text", "?", 28f).Stretch())),
                PopupParts.CloseButton().Anchor(0.5f, 0.5f).Pos(Width / 2f - 40f, Height / 2f - 40f),
                Ui.Node("Common").Stretch().Children(
                    Ui.Node("Tabs").Pos(-210f, 170f).Size(400f, 60f)
                        .With<ToggleGroup>(static group => group.AllowSwitchOff = false)
                        .Children(Tab("tab1", "safe_deposit", -100f, true), Tab("tab2", "safe_withdraw", 100f, false))
                        .Do(static tabs =>
                        {
                            // Joined to the group here because both tabs must already exist as
                            // children. With AllowSwitchOff false, the group keeps one of them
                            // selected.
                            var group = tabs.GetComponent<ToggleGroup>();
                            foreach (var toggle in tabs.GetComponentsInChildren<Toggle>(true))
                            {
                                toggle.Group = group;
                            }
                        }),
                    Amount("have", -210f, 75f).Child(Ui.Image("icon", "img_top_coin").Pos(-150f, 0f).Size(40f, 40f).NoRaycast()),
                    Amount("safe", -210f, -40f).Child(Ui.Image("img", "img_safe").Pos(-150f, 0f).Size(52f, 52f).NoRaycast()),
                    Ui.Image("input", "panel_dark", ImageType.Sliced).Pos(-210f, -110f).Size(380f, 60f)
                        .Child(LobbyUi.Text("tf", "", 32f, LobbyUi.GoldText).Stretch(12f, 0f, 12f, 0f)),
                    LobbyUi.Text("limit", "", 18f, LobbyUi.Muted).Pos(-210f, -155f).Size(380f, 26f),
                    Ui.Node("keypad").Pos(210f, 40f).Size(330f, 330f).Children(keys),
                    Labelled("reset", "btn_dark", "btn_reset", 130f, -180f, 110f),
                    Labelled("max", "btn_dark", "btn_max", 290f, -180f, 110f),
                    Labelled("enter_input", "btn_blue", "safe_deposit", -210f, -210f, 240f),
                    Labelled("enter_output", "btn_gold", "safe_withdraw", -210f, -210f, 240f).Active(false)),
                Ui.Node("passbook").Pos(-110f, 8f).Size(180f, 24f)
                    .Child(LobbyUi.Text("Label", "", 18f, LobbyUi.GoldText).Stretch()).Active(false))
            .Active(false)
            .Build();
    }

    private static UiNode Tab(string name, string labelKey, float x, bool on) =>
        Ui.Image(name, "btn_dark", ImageType.Sliced).Pos(x, 0f).Size(190f, 56f).Children(
                Ui.Image("check", "btn_blue", ImageType.Sliced).Stretch().NoRaycast(),
                LobbyUi.Label("Label", labelKey, 22f, LobbyUi.Cream).Stretch())
            .With<Toggle>(toggle =>
            {
                // The "check" image marks the selected tab. It is a child created just above under
                // that name, so the lookup must keep the same name.
                toggle.Graphic = toggle.Node.Find("check")!.GetComponent<Image>();
                // Sets the starting state without raising the change event; the deposit tab starts
                // on.
                toggle.SetIsOnWithoutNotify(on);
            });

    // An amount field with its caption above it, clear of the field's own band.
    private static UiNode Amount(string name, float x, float y) =>
        Ui.Image(name, "panel_dark", ImageType.Sliced).Pos(x, y).Size(380f, 70f).Children(
            LobbyUi.Text("tf", "", 30f, LobbyUi.Cream).Pos(30f, -4f).Size(280f, 44f),
            LobbyUi.Text("caption", "", 18f, LobbyUi.Muted, TextAnchor.MiddleLeft).Pos(-90f, 48f).Size(200f, 24f),
            Ui.Image("Fx_StorageMoneyInfo").Stretch(-4f, -4f, -4f, -4f).Color(1f, 0.85f, 0.3f, 0.25f).NoRaycast().Active(false));

    /// <summary>
    /// Steps of 108 and 80 around keys of 100 by 72 leave gaps of 8 both ways. Column 1 is centred
    /// and rows run downwards: the unit key, column 2 and row 3, lands at (108, -120).
    /// </summary>
    private static UiNode Key(string name, string label, int column, int row) =>
        Ui.Image(name, "btn_dark", ImageType.Sliced).Pos((column - 1) * 108f, 120f - row * 80f).Size(100f, 72f)
            .Child(LobbyUi.Text("Label", label, 30f, LobbyUi.Cream).Stretch());

    /// <summary>
    /// A captioned button of fixed height 60. The two entry buttons get the same place and width,
    /// since only one is shown at a time; the withdraw button starts hidden to match the deposit
    /// tab being on.
    /// </summary>
    private static UiNode Labelled(string name, string sprite, string labelKey, float x, float y, float width) =>
        LobbyUi.Button(name, sprite, labelKey).Pos(x, y).Size(width, 60f);
}
