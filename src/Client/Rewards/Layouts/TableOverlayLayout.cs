using Cardlume.CardRooms;
using Cardlume.Core.Art;

namespace Cardlume.Rewards;

/// <summary>
/// The overlay's parts that the card tables and the replays carry: the seat layer of each table's replays (the
/// table's own seat buttons, <see cref="CardTableOverlay.ReplaySeats"/>) with the replay speed button, the speed
/// button itself, a screen's or a table's option button, and a seat's emoticon display.
/// </summary>
public static class TableOverlayLayout
{
    public const string TemplateFolder = "02_prefab/InGame/";
    public const string OptionButtonName = "btn_option";

    /// <summary>Registers the replay seat layer of every table whose overlay definition has one.</summary>
    public static void Register(ClientRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        foreach (var table in CardTables.All)
        {
            if (table.Overlay?.ReplaySeats is { } seats)
            {
                registry.Template(TemplateFolder + seats.Template, () => ReplayLayer(seats));
            }
        }
    }

    /// <summary>A table's replay seat layer: its seat buttons and the speed button at the table's place for it.</summary>
    public static Node ReplayLayer(CardTableReplaySeats seats)
    {
        ArgumentNullException.ThrowIfNull(seats);
        return Ui.SubCanvas(seats.Template, 8).Stretch().Children(
                seats.Seats(),
                Speed().Anchor(1f, 1f).Pivot(1f, 1f).Pos(seats.SpeedPlace.X, seats.SpeedPlace.Y))
            .Build();
    }

    /// <summary>The replay speed button "btn_replay" with its "x1" and "x3" faces, on a node of its own.</summary>
    public static UiNode Speed() =>
        Ui.Node("UIInGameReplay").Size(110f, 48f).With<UIInGameReplay>().Child(
            Ui.Button("btn_replay", ArtNames.Button("dark")).Stretch().Children(
                OverlayUi.Caption("x1", "dark", "x1", 24f).Stretch().NoRaycast(),
                OverlayUi.Caption("x3", "gold", "x3", 24f).Stretch().NoRaycast()));

    /// <summary>A screen's option button of a type, its caption from the language file, with its inbox badge.</summary>
    public static UiNode OptionButton(BtnOption.UIType type, string captionKey = "r_ingame_option") => OptionButton(type, null, captionKey);

    /// <summary>A card table's option button, opening the option popup the table's overlay names.</summary>
    public static UiNode OptionButton(CardTableOverlay table)
    {
        ArgumentNullException.ThrowIfNull(table);
        return OptionButton(BtnOption.UIType.TABLE, table.OptionPopup, "r_ingame_option");
    }

    private static UiNode OptionButton(BtnOption.UIType type, string? popup, string captionKey) =>
        Ui.Button(OptionButtonName, ArtNames.Button("dark")).Sliced().With<BtnOption>(button =>
        {
            button.type = type;
            button.popup = popup;
        }).Children(
            Ui.Text("text", LocalizingManager.GetStr(captionKey), 18f).Stretch().NoRaycast().Configure<Text>(static t => t.FontStyle = FontStyle.Bold),
            Ui.Image("noti", ArtNames.Panel("red"), ImageType.Sliced).Anchor(1f, 1f).Pos(-6f, -6f).Size(18f, 18f).NoRaycast());

    /// <summary>A seat's emoticon display, the animation's parent "go" inside it.</summary>
    public static UiNode EmoticonDisplay(int seat) =>
        Ui.Node("ViewEmoticon").Pos(0f, 40f).Size(120f, 120f).With<ViewEmoticon>(view => view.index_seat = seat).Child(Ui.Node("go").Stretch());
}
