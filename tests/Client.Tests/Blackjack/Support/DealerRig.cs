using Cardlume.Blackjack;
using Cardlume.Engine;
using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Tables;
using Cardlume.LocalServer.Tables.Blackjack;
using Cardlume.LocalServer.Tables.Cards;
using Cardlume.Net;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Blackjack;

/// <summary>
/// The stand-in's Blackjack dealer at a headless table, played by the client table: the table's actions go to the
/// dealer, and what the dealer tells the signed-in player reaches the table through the game-server dispatcher.
/// The dealer's clock follows the client's frames, so the server's pacing and the table's playback meet as live.
/// </summary>
public sealed class DealerRig
{
    private readonly HeadlessHost _host;
    private readonly string _player;
    private int _delivered;
    private double _clientMs;

    public DealerRig(HeadlessHost host, string player, string channel = "BJ_01", int seed = 7, TablePacing? pacing = null)
    {
        _host = host;
        _player = player;
        Dealer = new BlackjackDealer(new TableRoomSetup(CardTableGames.Blackjack, Channels.Find(channel)!, 1, pacing ?? TablePacing.Client)
        {
            Shuffle = new SeededShuffleSource(seed),
            Random = new Random(seed),
            BotFill = 0,
        });
        Table = new HeadlessTable(Dealer);
    }

    public BlackjackDealer Dealer { get; }

    public HeadlessTable Table { get; }

    /// <summary>Every message id the player was told, in order.</summary>
    public IEnumerable<MessageId> Told => Table.Inbox(_player).Select(m => m.Id);

    /// <summary>Puts the cards on top of the shoe, in the order they are drawn.</summary>
    public void Stack(params CardType[] cards) =>
        Dealer.StackShoe([.. cards.Select(code => Card.TryFromCode((int)code, out var card) ? card : throw new ArgumentException(code.ToString()))]);

    /// <summary>Another player's action at the table.</summary>
    public void Act(string player, BJActionType action, int seat = 0, int sub = 0) =>
        Table.Send(player, MessageId.C2GS_BlackJackAction, MessageBody.Build(builder =>
            C2GS_BLACKJACK_ACTION.CreateC2GS_BLACKJACK_ACTION(builder, 0, action, seat, sub)));

    /// <summary>The player asks to leave the table (2003 ExitGame).</summary>
    public void Exit() =>
        Table.Send(_player, MessageId.C2GS_Action, MessageBody.Build(builder => C2GS_ACTION.CreateC2GS_ACTION(builder, 0, ActionType.ExitGame)));

    /// <summary>The actions the client sends go to the dealer as the player's.</summary>
    public void Connect()
    {
        BJ_NetworkManager.Send = (type, seat, sub) =>
        {
            Table.Send(_player, MessageId.C2GS_BlackJackAction, MessageBody.Build(builder =>
                C2GS_BLACKJACK_ACTION.CreateC2GS_BLACKJACK_ACTION(builder, 0, type, seat, sub)));
            return true;
        };
    }

    /// <summary>The player enters the dealer's table with a balance.</summary>
    public void Enter(long money = 10_000_000, string? id = null) =>
        Table.Enter(new TablePlayer(id ?? _player, "Player " + (id ?? _player), "AVT00", VoiceType.VCE_M1, money));

    /// <summary>Delivers what the player has been told and not yet seen.</summary>
    public void Deliver()
    {
        var inbox = Table.Inbox(_player);
        var io = GameServerIO.GetInstance();
        while (_delivered < inbox.Count)
        {
            var message = inbox[_delivered++];
            io.DispatchEvent(message.Id, MessageBody.Open(message.Body));
        }
    }

    /// <summary>Frames of the client with the dealer's clock moving along, delivering as it goes.</summary>
    public void Run(double seconds)
    {
        int frames = (int)Math.Ceiling(seconds * 60);
        for (int i = 0; i < frames; i++)
        {
            Frame();
        }
    }

    /// <summary>Runs frames until the condition holds; false when it did not within the limit.</summary>
    public bool RunUntil(Func<bool> condition, double limitSeconds = 120)
    {
        int frames = (int)Math.Ceiling(limitSeconds * 60);
        for (int i = 0; i < frames; i++)
        {
            if (condition())
            {
                return true;
            }
            Frame();
        }
        return condition();
    }

    private void Frame()
    {
        Deliver();
        _host.Step();
        _clientMs += 1000.0 / 60.0;
        long due = (long)_clientMs;
        if (due > 0)
        {
            Table.Wait(due);
            _clientMs -= due;
        }
    }
}
