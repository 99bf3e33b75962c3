using System.Text.Json.Nodes;
using Cardlume.Client.Tests.Core;
using Cardlume.Client.Tests.Net.Web;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Net;
using Cardlume.Widgets;

namespace Cardlume.Client.Tests.Lobby;

/// <summary>
/// The whole client registered on a headless engine, the web API answering each request in the next frame
/// (the slot list with <see cref="Machines"/>), scripted pointer input, and helpers to enter the lobby scene
/// and find its parts by path under the main sub-screen.
/// </summary>
public abstract class LobbyTest : HostTest
{
    public const string Screen = SceneLobbyLayout.RootName + "/" + SceneLobby.SceneName;

    private readonly InstantWebReplies _web;

    protected LobbyTest()
        : this([])
    {
    }

    /// <summary>The lobby of a client built without the subsystems <paramref name="left"/> names.</summary>
    protected LobbyTest(string[] left)
    {
        _web = new InstantWebReplies();
        Input = ScriptedInput.Install();
        TestClient.RegisterWithout(left);
        // The start of the client starts its session, which begins with no listeners: listen after it.
        NotBuilt.Skipped += Skips.Add;
        // A player past the first-run tutorials: the lobby's own entry runs.
        WebServerData.GetInstance().tutorialData.Init(["0", "1", "2", "3"]);
        SetSlotList(Machines);
        _web.Replies["ToS_GAME_BANNER_DATA"] = "ToC_GAME_BANNER_DATA|{\"banner\":[]}";
    }

    /// <summary>A small catalogue: a hot, a new and a plain machine, a locked one (level 30) and a coming-soon one.</summary>
    protected static readonly (string Id, string Type, int Order, int Level, long Jackpot)[] Machines =
    [
        ("alpha", "HOT", 1, 1, 5_000_000),
        ("bravo", "NEW", 2, 1, 0),
        ("charlie", "", 3, 1, 0),
        ("delta", "HOT", 4, 30, 0),
        ("echo", "CMS", 5, 1, 9_000_000),
    ];

    protected ScriptedInput Input { get; }

    /// <summary>The not-built operations reached, as <see cref="NotBuilt.Skipped"/> names them.</summary>
    protected List<string> Skips { get; } = [];

    /// <summary>The web commands posted, in order.</summary>
    protected List<string> Posted => _web.Posted;

    protected void Reply(string command, string text) => _web.Replies[command] = text;

    /// <summary>Posts of this command are answered with the text made from the request body (JSON text).</summary>
    protected void Reply(string command, Func<string, string> answer) => _web.Answers[command] = answer;

    /// <summary>Posts of this command are never answered, as a server that does not reply.</summary>
    protected void Unanswered(string command) => _web.Unanswered.Add(command);

    /// <summary>The JSON body of the last request of a command.</summary>
    protected JsonNode? LastBody(string command)
    {
        int at = _web.Posted.LastIndexOf(command);
        return at < 0 ? null : JsonNode.Parse(_web.Bodies[at]);
    }

    protected int Count(string command) => _web.Posted.Count(posted => posted == command);

    /// <summary>The slot list the server answers with.</summary>
    protected void SetSlotList(IEnumerable<(string Id, string Type, int Order, int Level, long Jackpot)> machines)
    {
        var list = new JsonArray();
        foreach (var (id, type, order, level, jackpot) in machines)
        {
            list.Add(new JsonObject
            {
                ["gameId"] = id,
                ["name"] = char.ToUpperInvariant(id[0]) + id[1..],
                ["type"] = type,
                ["order"] = order,
                ["level"] = level,
                ["jackpot"] = jackpot,
            });
        }
        var reply = new JsonObject { ["gameList"] = list, ["eventList"] = new JsonArray() };
        _web.Replies["ToS_SLOTMACHINE_LIST"] = "ToC_SLOTMACHINE_LIST|" + reply.ToJsonString();
    }

    /// <summary>Loads the lobby scene and steps until its slot list is drawn.</summary>
    protected SceneLobby EnterLobby()
    {
        Host.LoadScene(SceneLobbyLayout.SceneName);
        Host.Step(6);
        return SceneLobby.GetInstance()!;
    }

    protected static Node Find(string path) => Scenes.FindNode(Screen + "/" + path, includeInactive: true)
        ?? throw new InvalidOperationException("No node " + path);

    protected static bool Shown(string path) => Find(path).ActiveInHierarchy;

    /// <summary>The tiles now shown by the slot list, by machine id, in list order (the top section first).</summary>
    protected static List<BtnChannelSlotR> Tiles()
    {
        var content = Find("CC/panelSlot/list/content");
        var tiles = new List<BtnChannelSlotR>();
        for (int i = 0; i < content.ChildCount; i++)
        {
            var child = content.GetChild(i);
            if (child.ActiveSelf && child.GetComponent<BtnChannelSlotR>() is { data: not null } tile)
            {
                tiles.Add(tile);
            }
        }
        tiles.Sort((a, b) => a.GetComponent<LoopListViewItem>()!.ItemIndex.CompareTo(b.GetComponent<LoopListViewItem>()!.ItemIndex));
        return tiles;
    }

    /// <summary>The tile of a machine's row in the full list (after the divider), scrolled into view.</summary>
    protected BtnChannelSlotR Tile(string gameId)
    {
        int index = UIChannelListSlot.list_game.FindLastIndex(row => row.gameId == gameId);
        var view = Find("CC/panelSlot/list").GetComponent<LoopListView>()!;
        if (view.GetShownItemByItemIndex(index) is null)
        {
            view.MovePanelToItemIndex(index);
            Host.Step(2);
        }
        return view.GetShownItemByItemIndex(index)?.GetComponent<BtnChannelSlotR>()
            ?? throw new InvalidOperationException("No tile of " + gameId);
    }

    /// <summary>Presses and releases the pointer on the middle of a node.</summary>
    protected void Click(Node node)
    {
        var centre = node.Rect.GetWorldRect().Center;
        Input.Press(centre.X, centre.Y);
        Host.Step();
        Input.Release();
        Host.Step();
    }

    /// <summary>The stores of the process outlive the engine: what a lobby test put in them goes with it.</summary>
    public override void Dispose()
    {
        WebServerData.GetInstance().OnClientClose();
        _web.Dispose();
        base.Dispose();
    }

    /// <summary>The text of the common popup when it is shown, else null.</summary>
    protected static string? CommonMessage()
    {
        var popup = PopupManager.GetInstance()?.Get(PopCommon.TEMPLATE);
        return popup is { ActiveSelf: true } ? popup.GetComponent<PopCommon>()!.Message : null;
    }
}
