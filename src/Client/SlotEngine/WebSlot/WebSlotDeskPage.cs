using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Cardlume.Core.Art;

namespace Cardlume.SlotEngine;

/// <summary>
/// The desktop's drawing of a web slot page over the page stand-in, so that a web-hosted machine can be played in
/// the window: the page of an address naming its game ("directslot") reports itself ready, enters the game, and
/// spins at the lowest line bet of the game's ladder through the in-app scheme, showing the window, the win and the
/// credit from the answers; its exit button and the back keys leave. An address without a game fails to load.
/// </summary>
public sealed class WebSlotDeskPage : Component
{
    public const string NodeName = "[WebSlotPage]";
    public const int SortingOrder = 4000;
    public const string GameArgument = "directslot";
    private const string AnswerHead = "window.onWebviewData('";

    public WebSlotPageStandIn? view;
    public string gameId = "";
    public int betPerLine;

    /// <summary>The rows of the window the pay lines read (the rest are buffer rows); 0 while unknown.</summary>
    public int visibleRows;
    public Text? text_window;
    public Text? text_win;
    public Text? text_credit;
    public Text? text_status;
    public Button? btn_spin;
    public Button? btn_exit;

    /// <summary>The desktop's web view: the page stand-in, drawn by this page once it loads an address.</summary>
    public static IWebSlotView Open()
    {
        var standIn = new WebSlotPageStandIn();
        standIn.Loaded += url => Build(standIn, url);
        return standIn;
    }

    /// <summary>The game an address names, or none.</summary>
    public static string? GameOf(string url)
    {
        int query = url.IndexOf('?', StringComparison.Ordinal);
        if (query < 0)
        {
            return null;
        }
        foreach (string pair in url[(query + 1)..].Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            int eq = pair.IndexOf('=', StringComparison.Ordinal);
            if (eq > 0 && pair[..eq] == GameArgument && eq + 1 < pair.Length)
            {
                return Uri.UnescapeDataString(pair[(eq + 1)..]);
            }
        }
        return null;
    }

    private static void Build(WebSlotPageStandIn standIn, string url)
    {
        if (GameOf(url) is not { } game)
        {
            // Reported once the client listens to the page, as a page that failed to load.
            var missing = new Node(NodeName).AddComponent<WebSlotDeskPage>();
            missing.view = standIn;
            standIn.DestroyedView += () => EngineObject.Destroy(missing.Node);
            return;
        }
        var root = Ui.Canvas(NodeName, SortingOrder).With<CanvasGroup>().Children(
            Ui.Image("bg", ArtNames.Panel("dark"), ImageType.Sliced).Stretch(),
            Ui.Text("title", game.ToUpperInvariant() + "  (web)", 44f).Pos(0f, 280f).Size(900f, 70f),
            Ui.Text("window", "", 54f).Pos(0f, 60f).Size(900f, 300f),
            Ui.Text("win", "", 34f).Pos(0f, -140f).Size(900f, 50f),
            Ui.Text("credit", "", 28f).Pos(0f, -190f).Size(900f, 44f),
            Ui.Text("status", "", 24f).Pos(0f, -235f).Size(900f, 40f),
            Ui.Button("btn_spin", ArtNames.Button("gold"), "SPIN", 30f).Pos(150f, -300f).Size(240f, 76f),
            Ui.Button("btn_exit", ArtNames.Button("red"), "EXIT", 30f).Pos(-150f, -300f).Size(240f, 76f))
            .Build();
        var page = root.AddComponent<WebSlotDeskPage>();
        page.view = standIn;
        page.gameId = game;
        page.text_window = root.Find("window")?.GetComponent<Text>();
        page.text_win = root.Find("win")?.GetComponent<Text>();
        page.text_credit = root.Find("credit")?.GetComponent<Text>();
        page.text_status = root.Find("status")?.GetComponent<Text>();
        page.btn_spin = root.Find("btn_spin")?.GetComponent<Button>();
        page.btn_exit = root.Find("btn_exit")?.GetComponent<Button>();
        page.btn_spin?.OnClick.AddListener(page.Spin);
        page.btn_exit?.OnClick.AddListener(page.Exit);
        if (root.GetComponent<CanvasGroup>() is { } group)
        {
            group.Alpha = standIn.Alpha;
            standIn.AlphaChanged += alpha => group.Alpha = alpha;
        }
        standIn.StatementEvaluated += page.OnStatement;
        standIn.DestroyedView += () => EngineObject.Destroy(root);
    }

    // The page loads at the end of the frame it was opened in, after the client started listening to it.
    protected override IEnumerator? OnStart()
    {
        yield return null;
        if (gameId.Length == 0)
        {
            view?.FailLoading(404, "The desktop has no page at this address.");
            yield break;
        }
        view?.FinishLoading();
        Send("init_browser", "{}");
        Send("info", new JsonObject { ["gameId"] = gameId }.ToJsonString());
    }

    public void Spin()
    {
        if (betPerLine <= 0)
        {
            return;
        }
        Set(text_status, "spinning...");
        Send("spin", new JsonObject { ["betPerLine"] = betPerLine, ["autoSpin"] = 0 }.ToJsonString());
    }

    public void Exit() => Send("exit", "{}");

    private void Send(string command, string data) =>
        view?.Navigate(WebSlotPageStandIn.InAppScheme + "://" + command + "?data=" + WebSlotPageStandIn.Encode(data));

    private void OnStatement(string statement)
    {
        if (statement == SlotmachineBridge.BackStatement)
        {
            Exit();
            return;
        }
        if (!statement.StartsWith(AnswerHead, StringComparison.Ordinal) || statement.Length < AnswerHead.Length + 2)
        {
            return;
        }
        JsonObject? answer;
        try
        {
            answer = JsonNode.Parse(Encoding.UTF8.GetString(Convert.FromBase64String(statement[AnswerHead.Length..^2]))) as JsonObject;
        }
        catch (Exception e) when (e is FormatException or JsonException)
        {
            return;
        }
        if (answer is not null)
        {
            Show(answer);
        }
    }

    private void Show(JsonObject answer)
    {
        if (answer["credit"] is JsonValue credit && credit.TryGetValue(out long coins))
        {
            Set(text_credit, "CREDIT  " + coins.ToString("N0", CultureInfo.InvariantCulture));
        }
        if (answer["betPerLines"] is JsonValue ladder && ladder.TryGetValue(out string? bets)
            && int.TryParse(bets.Split('|')[0], NumberStyles.None, CultureInfo.InvariantCulture, out int lowest))
        {
            betPerLine = lowest;
            Set(text_status, "line bet " + lowest.ToString(CultureInfo.InvariantCulture));
        }
        if (answer["betPerLines"] is not null && answer["data"] is JsonValue rulesText && rulesText.TryGetValue(out string? rulesJson)
            && ReadObject(rulesJson)?["payLines"] is JsonArray lines)
        {
            visibleRows = VisibleRows(lines);
        }
        if (answer["isNetworkError"] is not null)
        {
            Set(text_status, "network error");
        }
        if (answer["errorPopup"] is JsonObject error)
        {
            Set(text_status, (string?)error["text"] ?? "error");
        }
        if (answer["data"] is JsonValue data && data.TryGetValue(out string? text) && ReadObject(text) is { } result
            && result["spinResult"]?["spin"]?["window"] is JsonArray window)
        {
            Set(text_window, Rows(window, visibleRows));
            long won = result["winningCoin"] is JsonValue w && w.TryGetValue(out long value) ? value : 0;
            Set(text_win, won > 0 ? "WIN  " + won.ToString("N0", CultureInfo.InvariantCulture) : "");
            Set(text_status, "");
        }
    }

    /// <summary>The rows the pay lines read: one more than the highest row any line names.</summary>
    public static int VisibleRows(JsonArray payLines)
    {
        int highest = -1;
        foreach (var line in payLines)
        {
            if (line is not JsonArray rows)
            {
                continue;
            }
            foreach (var row in rows)
            {
                if (row is JsonValue value && value.TryGetValue(out int index))
                {
                    highest = Math.Max(highest, index);
                }
            }
        }
        return highest + 1;
    }

    /// <summary>
    /// The window as text, a line per row, the reels' symbol ids side by side; with <paramref name="visible"/> rows
    /// known, the buffer rows above and below them are left out.
    /// </summary>
    public static string Rows(JsonArray reels, int visible)
    {
        int rows = 0;
        foreach (var reel in reels)
        {
            rows = Math.Max(rows, (reel as JsonArray)?.Count ?? 0);
        }
        int first = visible > 0 && visible < rows ? (rows - visible) / 2 : 0;
        int last = visible > 0 && visible < rows ? first + visible : rows;
        var text = new StringBuilder();
        for (int row = first; row < last; row++)
        {
            for (int reel = 0; reel < reels.Count; reel++)
            {
                var cells = reels[reel] as JsonArray;
                string cell = cells is not null && row < cells.Count ? cells[row]?.ToJsonString() ?? "-" : "-";
                text.Append(reel == 0 ? "" : "   ").Append(cell.PadLeft(2));
            }
            text.Append(row + 1 < last ? "\n" : "");
        }
        return text.ToString();
    }

    private static void Set(Text? label, string content)
    {
        if (label is not null)
        {
            label.Content = content;
        }
    }

    private static JsonObject? ReadObject(string text)
    {
        try
        {
            return JsonNode.Parse(text) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
