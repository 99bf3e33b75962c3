using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Holdem;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Tables;
using Cardlume.Lobby;
using Cardlume.Net;
using Cardlume.Poker;
using Cardlume.Widgets;
using Quenzor.Protocol;

namespace Cardlume.EndToEnd;

/// <summary>
/// Hold'em visits against the stand-in's dealer over loopback, played as a player would on the screen: the player
/// creates a room of a size and rule, sits with bots, is dealt, drops a card on the choice panel under rule "C",
/// checks or calls on the betting bar, watches the flop, the turn and the river turn up, the showdown and the
/// result, sends an emoticon from the bar that rises after it and sees it on the own seat, reserves the exit and is
/// sent back to the lobby at the next break.
/// </summary>
public sealed class HoldemTableRoadTests : IDisposable
{
    private readonly Road _road = new();
    private readonly List<string> _seen = [];
    private ScriptedInput _pointer = null!;
    private int _mostBoardFaceUp;
    private bool _ownCardsFaceUp;
    private int _ownCardsDealt;
    private bool _slidStepped;
    private long? _freeRaise;
    private long? _freeRaiseTaken;
    private EmotiType? _emoticonRelayed;
    private bool _emoticonSent;
    private bool _emoticonOnOwnSeat;
    private CardType _pressedDrop;
    private CardType _dropped;

    public static TheoryData<string, int, int> Rooms => new()
    {
        // creation data, seats, hole cards dealt
        { "HOLDEM_01#9!N", 9, 2 },
        { "HOLDEM_01#6!C", 6, 3 },
        { "HOLDEM_01#9!B", 9, 2 },
    };

    [Theory]
    [MemberData(nameof(Rooms))]
    public void Whole_hands_play_to_the_river_and_the_exit_leads_back_to_the_lobby(string room, int seats, int dealt)
    {
        _road.SignIn();
        _pointer = ScriptedInput.Install();
        EnterTable(room);
        Watch();
        string rule = room[^1..];

        Play(until: () => _mostBoardFaceUp == 5 && _seen.Contains("result") && _seen.Contains("showdown") && _emoticonOnOwnSeat,
            "a hand played to the showdown and an emoticon sent from the bar");

        var table = Table();
        Assert.Equal(rule, GameServerData.GetInstance().hdRule);
        Assert.Equal(seats, HoldemGameManager.GetInstance()!.MaxPlayerCnt);
        Assert.Equal(seats, table.seats.Count(s => s.Node.Parent!.ActiveSelf));
        Assert.Equal(dealt, _ownCardsDealt);
        Assert.True(_ownCardsFaceUp, "the player's own cards were shown face up");
        Assert.Contains(_seen, e => e.StartsWith("sent ", StringComparison.Ordinal));
        Assert.NotNull(_freeRaise);
        Assert.Equal(_freeRaise, _freeRaiseTaken);
        if (rule == "C")
        {
            Assert.Contains("dropped", _seen);
            Assert.NotEqual(CardType.None, _pressedDrop);
            Assert.Equal(_pressedDrop, _dropped);
        }
        Assert.Empty(_road.Host.Errors);

        var exit = _road.Host.Get(HoldemGameManager.SCENE_NAME + "/UI/TL/btn_exit");
        var button = exit.GetComponent<BtnExit>()!;
        Play(until: () =>
        {
            if (button.isEnable && Time.RealtimeSinceStartupAsDouble >= _nextExitPress)
            {
                Click(exit);
                _nextExitPress = Time.RealtimeSinceStartupAsDouble + 1.2;
            }
            return Scenes.ActiveScene.Name == SceneLobbyLayout.SceneName;
        }, "the lobby after the exit");

        Assert.Equal("ToS_LOBBY", _road.Posted[^1]);
        Assert.False(GameServerIO.GetInstance().IsConnected);
        Assert.Equal(0, EnumeratorQueue.Count);
    }

    private double _nextExitPress;

    /// <summary>
    /// The table's connection drops while the player's turn is open: the lost-connection popup's OK restarts the
    /// client, whose start finds the player still seated, re-enters the table in the middle of the hand with the
    /// player's own cards and the board as they were, and the turn is offered again; the hand then plays on.
    /// </summary>
    [Fact]
    public void A_connection_dropped_in_the_middle_of_a_hand_is_taken_up_again_at_the_held_seat()
    {
        _road.SignIn();
        _pointer = ScriptedInput.Install();
        // The turn waits long enough for the whole restart.
        EnterTable("HOLDEM_01#9!N", turnLimitMs: 120_000);
        Watch();
        _road.StepUntil(() => Scenes.FindFirst<SceneInGameHoldem>() is { } t && OwnTurn(t) is not null && OwnCards(t).Length == 2, "the player's turn");
        var before = Table();
        var cards = OwnCards(before);
        var board = BoardCards(before);
        int step = GameServerData.GetInstance().game_step;
        int posted = _road.Posted.Count;

        GameServerIO.GetInstance().Close();
        _road.StepUntil(() => Common() is not null, "the lost-connection popup");
        Click(Common()!.btn_submit!.Node);
        _road.StepUntil(() => Scenes.FindFirst<SceneInGameHoldem>() is { } t && !ReferenceEquals(t, before) && OwnTurn(t) is not null,
            "the table again with the player's turn");

        var table = Table();
        // The restart began a new session, whose connection and events know nothing of the first one's listeners.
        Watch();
        // The start's own reply brings the table back: no new entry is asked for.
        var restart = _road.Posted.Skip(posted).ToList();
        Assert.Contains("ToS_INIT", restart);
        Assert.DoesNotContain("ToS_ENTER_GAME", restart);
        Assert.Equal(step, GameServerData.GetInstance().game_step);
        Assert.Equal(Road.Data.authData.userId, table.seats[0].playerId);
        Assert.Equal(cards, OwnCards(table));
        Assert.Equal(board, BoardCards(table));

        Play(until: () => _seen.Contains("result"), "the hand played on to its result");
        Assert.Empty(_road.Host.Errors);
    }

    private static CardType[] OwnCards(SceneInGameHoldem table) =>
        table.seats[0].MyCards().Where(c => c is not CardType.None and not CardType.Back).ToArray();

    private static CardType[] BoardCards(SceneInGameHoldem table) =>
        table.board.communityCards.lstCardObj.Where(c => c.IsLive() && c.data is { isFront: true } && !c.IsRotating).Select(c => c!.GetIndex()).ToArray();

    private static BtnBetting? OwnTurn(SceneInGameHoldem table) =>
        table.uiBettingList?.list_btnBetting.Find(b => b.Node.ActiveInHierarchy && b.IsEnable && b.type is BettingType.Check or BettingType.Call);

    private static PopCommon? Common() =>
        PopupManager.GetInstance()?.Get(PopCommon.TEMPLATE) is { ActiveInHierarchy: true } node ? node.GetComponent<PopCommon>() : null;

    public void Dispose()
    {
        GameServerManager.connectGame_save = null;
        _road.Dispose();
    }

    /// <summary>The room created as the lobby's creation popup asks for it: the enter-game request, its connection, the table scene.</summary>
    private void EnterTable(string room, int turnLimitMs = 10_000)
    {
        var auth = Road.Data.authData;
        var server = _road.Server;
        server.Server.Store.Goods.SetGoods(auth.userId!, GoodsKind.Coin, 1_000_000);
        Assert.True(server.TableGames.TryGet(CardTableGames.Holdem, out var served));
        // The dealer waits no animation of its own (the client paces itself); bots decide at once.
        ((TableGameRunner)served).Pacing = TablePacing.Immediate with { ResultMs = 300, BreakMs = 300, StartWaitMs = 300, TurnLimitMs = turnLimitMs };
        var manager = HoldemGameManager.GetInstance()!;
        manager.SendHoldemRoomCreateAndFastIngame(HoldemGameManager.ROOM_CREATE, room);
        _road.StepUntil(() => Scenes.ActiveScene.Name == HoldemGameManager.SCENE_NAME, "the table scene");
        Assert.Equal("ToS_ENTER_GAME", _road.Posted[^1]);
    }

    private void Watch()
    {
        HoldemGameManager.OnShowResult += _ => _seen.Add("result");
        var io = GameServerIO.GetInstance();
        string me = Road.Data.authData.userId!;
        io.Subscribe<GS2C_NOTI_DRAW_CARD>(MessageId.GS2C_NotiDrawCard, draw =>
        {
            if (draw.GameStep == (int)HoldemGameStep.Showdown)
            {
                _seen.Add("showdown");
            }
        });
        io.Subscribe<GS2C_CHOICE_CARDS_RESULT>(MessageId.GS2C_ChoiceCardsResult, choice =>
        {
            if (choice.PlayerId == me)
            {
                _seen.Add("dropped");
                _dropped = (CardType)choice.DropCard;
            }
        });
        io.Subscribe<GS2C_NOTI_CHANGE_INFO>(MessageId.GS2C_NotiChangeInfo, change =>
        {
            for (int i = 0; i < change.EmotiInfoLength; i++)
            {
                if (change.EmotiInfo(i) is { } emoticon && emoticon.PlayerId == me)
                {
                    _emoticonRelayed = emoticon.Emotion;
                }
            }
        });
        io.Subscribe<GS2C_BETTING_RESULT>(MessageId.GS2C_BettingResult, bet =>
        {
            if (bet.PlayerId == me)
            {
                _seen.Add("sent " + (BettingType)bet.Select);
                if ((BettingType)bet.Select == BettingType.HoldemFree)
                {
                    _freeRaiseTaken = bet.BetMoney;
                }
            }
        });
    }

    private static SceneInGameHoldem Table() =>
        Scenes.FindFirst<SceneInGameHoldem>() ?? throw new InvalidOperationException("The table scene is gone.");

    /// <summary>
    /// Plays as a player until the condition holds: the first card on the choice panel; once, a free raise by the
    /// slider one step above its smallest amount; else check or call.
    /// </summary>
    private void Play(Func<bool> until, string what)
    {
        _road.StepUntil(() =>
        {
            if (until())
            {
                return true;
            }
            if (Scenes.FindFirst<SceneInGameHoldem>() is { } table)
            {
                Observe(table);
                Act(table);
            }
            return false;
        }, what);
    }

    private void Observe(SceneInGameHoldem table)
    {
        int faceUp = table.board.communityCards.lstCardObj.Count(c => c.IsLive() && c.data is { isFront: true } && !c.IsRotating);
        _mostBoardFaceUp = Math.Max(_mostBoardFaceUp, faceUp);
        var own = table.seats[0].MyCards();
        _ownCardsDealt = Math.Max(_ownCardsDealt, own.Count);
        _ownCardsFaceUp |= own.Count >= 2 && !own.Contains(CardType.Back) && !own.Contains(CardType.None);
        if (_emoticonRelayed is { } relayed && _road.Host.FindComponent<HD_EmotiControl>() is { } emoticons)
        {
            var seat = emoticons.lst_Emoti[0];
            _emoticonOnOwnSeat |= seat.viewBubbleEmoti!.Node.ActiveSelf && seat.viewBubbleEmoti.Content.Length > 0
                || seat.viewGirlEmoti!.Node.ActiveSelf && seat.viewGirlEmoti.type == relayed;
        }
    }

    private void Act(SceneInGameHoldem table)
    {
        if (!_emoticonSent && PopupManager.GetInstance() is { } popups && popups.IsReady(PopEmotiBottom.CLSS)
            && popups.Get(PopEmotiBottom.CLSS)!.GetComponent<PopEmotiBottom>() is { state: PopEmoti.State.OPEN } strip)
        {
            Click(strip.list[0]);
            _emoticonSent = true;
            return;
        }
        if (table.pokerSelect is { } choice && choice.Node.ActiveInHierarchy && choice.list[0].Node.ActiveInHierarchy)
        {
            _pressedDrop = choice.list[0].type;
            Click(choice.list[0].bg!.Node);
            return;
        }
        if (FreeRaise(table))
        {
            return;
        }
        var bar = table.uiBettingList!;
        foreach (var type in new[] { BettingType.Check, BettingType.Call })
        {
            if (bar.list_btnBetting.Find(b => b.Node.ActiveSelf && b.IsEnable && b.type == type) is { } button)
            {
                Click(button.Node);
                return;
            }
        }
    }

    private bool FreeRaise(SceneInGameHoldem table)
    {
        if (_freeRaise is null && table.btn_bettingslide is { } opener && opener.Node.ActiveInHierarchy)
        {
            Click(opener.Node);
            return true;
        }
        if (table.betting_slide is not { } slide || !slide.Node.ActiveInHierarchy)
        {
            return false;
        }
        if (!_slidStepped && slide.btn_plus!.Node.ActiveInHierarchy)
        {
            Click(slide.btn_plus.Node);
            _slidStepped = true;
            return true;
        }
        _freeRaise = slide.cur_coin;
        Click(slide.btn_confirm!.Node);
        return true;
    }

    private void Click(Node node) => _road.Tap(_pointer, node);
}
