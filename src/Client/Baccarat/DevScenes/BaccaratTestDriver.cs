using Cardlume.Widgets;
using Quenzor.Protocol;

namespace Cardlume.Baccarat;

/// <summary>
/// What the developer scenes' drivers share: buttons by path that run an effect on a click, fabricated rounds,
/// money and records, and the scoreboard rebuilt from the shoe. Nothing here opens a connection or sends.
/// </summary>
public abstract class BaccaratTestDriver : Component
{
    private readonly List<(Node Node, Action<Node> Handler)> _buttons = [];

    private static readonly SessionValue<Random> s_diceSession = new(static () => new Random());

    protected static Random Dice => s_diceSession.Value;

    /// <summary>Random money: 10 to the power 4 + 9u in single precision, from 10,000 to 10,000,000,000,000.</summary>
    public static long GetRandomMoney() => (long)MathF.Pow(10f, 4f + 9f * Dice.NextSingle());

    /// <summary>A round total from 0 to 9.</summary>
    public static int RandomTotal() => Dice.Next(0, 10);

    /// <summary>Subscribes a button of the driver's object; its effect runs on every click while the driver is shown.</summary>
    protected void Button(string path, Action effect)
    {
        if (Node.Find(path) is not { } node)
        {
            return;
        }
        Action<Node> handler = _ => effect();
        EventListenerCanvas.Get(node).onClick += handler;
        _buttons.Add((node, handler));
    }

    /// <summary>Drops every button subscription.</summary>
    protected void DropButtons()
    {
        foreach (var (node, handler) in _buttons)
        {
            if (node.GetComponent<EventListenerCanvas>() is { } listener)
            {
                listener.onClick -= handler;
            }
        }
        _buttons.Clear();
    }

    protected override void OnHide() => DropButtons();

    /// <summary>Adds a round to the shoe and rebuilds every road from the whole shoe.</summary>
    public static void AddRound(BCR_NL_ScoreboardCellData cell)
    {
        var game = BCR_NL_GameData.GetInstance();
        game.list_scoreboard.Add(cell);
        game.RebuildRoads();
    }

    /// <summary>Empties the shoe and every road.</summary>
    public static void ClearBoard()
    {
        var game = BCR_NL_GameData.GetInstance();
        game.list_scoreboard.Clear();
        game.RebuildRoads();
    }

    /// <summary>A fabricated game update.</summary>
    public static C_BaccaratGame_NL Game(BaccaratGameStep step, CardType[]? player = null, CardType[]? banker = null, long left = 0) =>
        new()
        {
            Step = step,
            LeftStepTime = left,
            PlayerCards = player ?? [],
            BankerCards = banker ?? [],
            LeftCardCnt = 50,
            NextShoeCard = CardType.C1,
        };

    /// <summary>The room results: wins and losses 0 to 99 and random money won or lost.</summary>
    public static void RoomResults(C_BaccaratPlayer_NL player)
    {
        player.GameRecords["ROOM_WIN"] = Dice.Next(0, 100);
        player.GameRecords["ROOM_LOSE"] = Dice.Next(0, 100);
        player.GameRecords["ROOM_CHANGE"] = GetRandomMoney();
    }

    /// <summary>Whether a toggle under the driver is on (a node with an "on" child shown).</summary>
    protected bool IsOn(string path) => Node.Find(path + "/on")?.ActiveSelf ?? false;

    /// <summary>Turns a toggle under the driver off.</summary>
    protected void SwitchOff(string path)
    {
        Node.Find(path + "/on")?.SetActive(false);
        Node.Find(path + "/off")?.SetActive(true);
    }
}
