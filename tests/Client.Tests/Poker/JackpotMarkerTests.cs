using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.Poker;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Poker;

/// <summary>The seat markers of a jackpot won in the hand just ended.</summary>
public sealed class JackpotMarkerTests : IDisposable
{
    private const int Seats = 5;
    private const int MyServerSeat = 3;

    private readonly HeadlessHost _host = HeadlessHost.Start();
    private readonly IconJackpot[] _icons = new IconJackpot[Seats];

    public JackpotMarkerTests()
    {
        // The player sits at server seat 3, which the table shows at the bottom (local seat 0).
        GameServerData.GetInstance().InitTableIndex(MyServerSeat, Seats);
        // The winners of these hands have already left: the seat model holds nobody.
        PlayerInfoManager.GetInstance().Init();
        var icons = new UiNode[Seats];
        for (int i = 0; i < Seats; i++)
        {
            int index = i;
            icons[i] = Ui.Node("icon" + i).Size(48f, 48f).Children(Ui.Node("marker").Size(48f, 48f))
                .With<IconJackpot>(icon => icon.tableIdx = index);
        }
        var canvas = Ui.Canvas("jackpot_canvas").Children(icons).Build();
        for (int i = 0; i < Seats; i++)
        {
            _icons[i] = canvas.Find("icon" + i)!.GetComponent<IconJackpot>()!;
        }
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    private static GS2C_NOTI_GAME_END End(params (int ServerSeat, long Jackpot)[] players)
    {
        var wire = TableWire.GameEnd(0, 900, [], [], Array.ConvertAll(players,
            p => new WirePlayer("p" + p.ServerSeat, p.ServerSeat) { JackpotMoney = p.Jackpot }));
        return GS2C_NOTI_GAME_END.GetRootAsGS2C_NOTI_GAME_END(MessageBody.Open(wire.Body));
    }

    private bool[] Lit() => Array.ConvertAll(_icons, icon => icon.marker!.ActiveSelf);

    public static TheoryData<(int, long)[], bool[]> Cases => new()
    {
        // The winner at server seat 4 sits one to the left of the player: local seat 1.
        { [(MyServerSeat, 0), (4, 50_000), (0, 0)], [false, true, false, false, false] },
        // The player's own jackpot lights the bottom marker.
        { [(MyServerSeat, 80_000), (4, 0)], [true, false, false, false, false] },
        // No jackpot in the hand: every marker of the last hand goes out.
        { [(MyServerSeat, 0), (4, 0)], [false, false, false, false, false] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_marker_lights_only_at_the_seat_the_jackpot_winner_played_from((int, long)[] players, bool[] lit)
    {
        foreach (var icon in _icons)
        {
            icon.marker!.SetActive(true);
        }

        IconJackpot.Init(End(players));

        Assert.Equal(lit, Lit());
    }
}
