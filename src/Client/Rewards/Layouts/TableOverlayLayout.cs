using Cardlume.Baccarat;
using Cardlume.Blackjack;
using Cardlume.Core.Art;

namespace Cardlume.Rewards;

/// <summary>
/// The overlay's parts that the card tables and the replays carry: the seat layers of the Baccarat and Blackjack
/// replays (a button over each seat) with the replay speed button, the speed button itself, a screen's option
/// button, and a seat's emoticon display.
/// </summary>
public static class TableOverlayLayout
{
    public const string TemplateFolder = "02_prefab/InGame/";
    public const string ReplayBaccaratTemplate = "UIReplayBaccarat";
    public const string ReplayBlackjackTemplate = "UIReplayBlackjack";
    public const string OptionButtonName = "btn_option";
    public const int BaccaratSeats = 7;
    public const int BlackjackSeats = 4;

    public static void Register(ClientRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Template(TemplateFolder + ReplayBaccaratTemplate, ReplayBaccaratLayer);
        registry.Template(TemplateFolder + ReplayBlackjackTemplate, ReplayBlackjackLayer);
    }

    public static Node ReplayBaccaratLayer()
    {
        var seats = new UiNode[BaccaratSeats];
        for (int seat = 1; seat <= BaccaratSeats; seat++)
        {
            var at = SceneInGameBaccarat_NLLayout.SeatPlace(seat);
            seats[seat - 1] = SeatButton("seat" + seat, at.X, at.Y, 110f, 100f);
        }
        return Ui.SubCanvas(ReplayBaccaratTemplate, 8).Stretch().Children(
                Ui.Node("seats").Stretch().With<UIReplayBaccarat>().Children(seats),
                Speed().Anchor(1f, 1f).Pivot(1f, 1f).Pos(-230f, -40f))
            .Build();
    }

    public static Node ReplayBlackjackLayer()
    {
        var seats = new UiNode[BlackjackSeats];
        for (int seat = 0; seat < BlackjackSeats; seat++)
        {
            var at = SceneBlackjackLayout.SeatPositions[seat];
            seats[seat] = SeatButton("seat" + seat, at.X, at.Y, 96f, 96f);
        }
        return Ui.SubCanvas(ReplayBlackjackTemplate, 8).Stretch().Children(
                Ui.Node("seats").Stretch().With<UIReplayBlackjack>().Children(seats),
                Speed().Anchor(1f, 1f).Pivot(1f, 1f).Pos(-150f, -10f))
            .Build();
    }

    /// <summary>The replay speed button "btn_replay" with its "x1" and "x3" faces, on a node of its own.</summary>
    public static UiNode Speed() =>
        Ui.Node("UIInGameReplay").Size(110f, 48f).With<UIInGameReplay>().Child(
            Ui.Button("btn_replay", ArtNames.Button("dark")).Stretch().Children(
                Ui.Image("x1", ArtNames.Button("dark", "x1")).Stretch().NoRaycast(),
                Ui.Image("x3", ArtNames.Button("gold", "x3")).Stretch().NoRaycast()));

    /// <summary>A screen's option button of a type, its caption from the language file, with its inbox badge.</summary>
    public static UiNode OptionButton(BtnOption.UIType type, string captionKey = "r_ingame_option") =>
        Ui.Button(OptionButtonName, ArtNames.Button("dark")).Sliced().With<BtnOption>(button => button.type = type).Children(
            Ui.Text("text", LocalizingManager.GetStr(captionKey), 18f).Stretch().NoRaycast().Configure<Text>(static t => t.FontStyle = FontStyle.Bold),
            Ui.Image("noti", ArtNames.Panel("red"), ImageType.Sliced).Anchor(1f, 1f).Pos(-6f, -6f).Size(18f, 18f).NoRaycast());

    /// <summary>A seat's emoticon display, the animation's parent "go" inside it.</summary>
    public static UiNode EmoticonDisplay(int seat) =>
        Ui.Node("ViewEmoticon").Pos(0f, 40f).Size(120f, 120f).With<ViewEmoticon>(view => view.index_seat = seat).Child(Ui.Node("go").Stretch());

    private static UiNode SeatButton(string name, float x, float y, float width, float height) =>
        Ui.Button(name).Pos(x, y).Size(width, height).Color(1f, 1f, 1f, 0.01f);
}
