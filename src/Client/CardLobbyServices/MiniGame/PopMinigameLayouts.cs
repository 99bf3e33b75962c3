/*
 * Builds the node trees of two roulette popups in code and attaches to each the component that
 * runs it. The link between tree and component is by name: PopMinigameResult and
 * PopMinigameTodayInfo look up children by path, such as "title/tf_grade" or "btn_go/tf", so a
 * node renamed here must be renamed there too. Labels start empty, and those components write
 * their texts. Grade and Pill make the repeated pieces.
 */
using Cardlume.Lobby;

namespace Cardlume.CardLobbyServices;

/// <summary>The roulette's result popup (grade, prize, run count, OK and stop) and its today-info popup. Stored hidden.</summary>
public static class PopMinigameLayouts
{
    /// <summary>
    /// The OK button's position here matters beyond looks: PopMinigameResult records it as the
    /// place beside the stop button and keeps its height when it centres the button.
    /// </summary>
    public static Node BuildResult() =>
        Ui.SubCanvas(PopMinigameResult.CLSS, 1).Stretch().Children(
                PopupParts.Dimmer(),
                PopupParts.Panel().Size(640f, 420f),
                Ui.Node("title").Pos(0f, 60f).Size(600f, 260f).Children(
                    Grade(1, 1f, 0.84f, 0.3f), Grade(2, 0.85f, 0.85f, 0.95f), Grade(3, 0.8f, 0.55f, 0.3f), Grade(4, 0.5f, 0.6f, 0.8f),
                    LobbyUi.Text("tf_grade", "", 44f, LobbyUi.GoldText).Pos(0f, 70f).Size(560f, 60f).Configure<Text>(static t => t.FontStyle = FontStyle.Bold),
                    LobbyUi.Text("tf_prize", "", 30f, LobbyUi.Cream).Pos(0f, 0f).Size(560f, 50f),
                    LobbyUi.Text("tf_count", "", 22f, LobbyUi.Muted).Pos(0f, -60f).Size(560f, 36f)),
                Pill("btn_ok", "btn_blue", -130f),
                Pill("btn_stop", "btn_red", 130f))
            .With<PopMinigameResult>()
            .Active(false)
            .Build();

    public static Node BuildTodayInfo()
    {
        var balls = new UiNode[UILottoNums.Count];
        // One colour per ball, by index, so this needs at least UILottoNums.Count entries or the
        // loop runs past its end. The 1.5 below centres a row of four: x is -135, -45, 45 and 135.
        string[] colours = ["blue", "red", "yellow", "green"];
        for (int i = 0; i < balls.Length; i++)
        {
            balls[i] = Ui.Image(i.ToString(System.Globalization.CultureInfo.InvariantCulture), "img_number_" + colours[i])
                .Pos((i - 1.5f) * 90f, 0f).Size(72f, 72f).NoRaycast()
                .Child(LobbyUi.Text("tf", "", 30f, LobbyUi.Cream).Stretch().Configure<Text>(static t => t.FontStyle = FontStyle.Bold));
        }
        return Ui.SubCanvas(PopMinigameTodayInfo.CLSS, 1).Stretch().Children(
                PopupParts.Dimmer(),
                PopupParts.Panel().Size(660f, 460f),
                PopupParts.Title().Pos(0f, 180f).Size(600f, 50f),
                PopupParts.Message().Pos(0f, 120f).Size(600f, 60f),
                Ui.Node("lotto").Pos(0f, 30f).Size(400f, 80f).Children(balls).With<UILottoNums>(),
                LobbyUi.Text("tf_reward", "", 28f, LobbyUi.GoldText).Pos(0f, -60f).Size(600f, 50f),
                Pill("btn_go", "btn_gold", 0f).Pos(0f, -160f))
            .With<PopMinigameTodayInfo>()
            .Active(false)
            .Build();
    }

    /// <summary>
    /// A tinted backdrop for one grade, stretched over the title area. It starts inactive because
    /// PopMinigameResult.Init switches on the one whose number matches the result.
    /// </summary>
    private static UiNode Grade(int grade, float r, float g, float b) =>
        Ui.Image("fx_grade" + grade.ToString(System.Globalization.CultureInfo.InvariantCulture), "btn_gold", ImageType.Sliced)
            .Stretch().Color(r, g, b, 0.25f).NoRaycast().Active(false);

    /// <summary>
    /// A button with an empty "tf" label, which the popup's component fills through the path
    /// "name/tf".
    /// </summary>
    private static UiNode Pill(string name, string sprite, float x) =>
        Ui.Image(name, sprite, ImageType.Sliced).With<Button>().Pos(x, -150f).Size(220f, 70f)
            .Child(LobbyUi.Text("tf", "", 26f, LobbyUi.Cream).Stretch());
}
