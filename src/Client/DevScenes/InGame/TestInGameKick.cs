using Cardlume.Core;
using Cardlume.Lobby;
using Cardlume.Net;
using Cardlume.Poker;
using Cardlume.Widgets;

namespace Cardlume.DevScenes;

/// <summary>
/// The kick feature: five canned players are seated (a click on a seat opens that player's information) and the kick
/// feature is on; one button switches it off and on (its label shows the new state), the other shows the toast that
/// a kick vote was earned.
/// </summary>
public sealed class TestInGameKick : NamedButtons
{
    public const string SceneName = nameof(TestInGameKick);
    public const string Channel = "CPP10K";
    public const string Toast = "[000417]3번 게임플레이를 하여 [D72253]강퇴 투표권[-]이 생성되었습니다.[-]";
    public const int Seats = 5;

    protected override void OnWake()
    {
        ChannelData.GetInstance().SetChannelName(Channel);
        var players = PlayerInfoManager.GetInstance();
        for (int i = 0; i < Seats; i++)
        {
            players.UpdatePlayerInfo(i % Seats, new C_PlayerInfo { PlayerId = "5933", Nickname = "Kick Tester", TableIdx = 1, Money = 9_999_775_625, State = 0 },
                GameServerData.GetInstance().time_server);
        }
    }

    protected override void OnShow()
    {
        base.OnShow();
        StartRoutine(CommonCallback.SetEndOfFrame(() =>
        {
            var seats = new List<Cardlume.CardRooms.Playarea>();
            Node.Find("scene/UI/CC")?.GetComponentsInChildren(true, seats);
            PopPlayerInfoManager.GetInstance().Init(seats);
            var kick = KickManager.GetInstance();
            kick.Init();
            kick.kickable = true;
        }));
    }

    protected override IEnumerable<(string Path, Action Click)> Buttons() =>
    [
        ("btn_test0", Switch),
        ("btn_test1", static () => PopToast.Create(Toast)),
    ];

    /// <summary>Flips the kick feature and writes its new state on the button.</summary>
    public void Switch()
    {
        var kick = KickManager.GetInstance();
        kick.kickable = !kick.kickable;
        if (Node.Find("btn_test0/tf")?.GetComponent<Text>() is { } label)
        {
            label.Content = kick.kickable ? "On" : "Off";
        }
    }
}
