using Cardlume.Dating;
using Cardlume.Net;
using Cardlume.CardLobbyServices;

namespace Cardlume.DevScenes;

/// <summary>
/// The profile screen after a developer sign-in: while signed out, a panel (a 15-character id and "Auth", each 40% of
/// the screen wide and 5% high) signs in with the developer id; once signed in the lobby is asked for and the profile
/// screen redrawn with the common record. Before sign-in the loss-limit panel's change button opens the loss-limit
/// popup on canned limits.
/// </summary>
public sealed class TestPlayerProfile : DevPanel
{
    public const string SceneName = nameof(TestPlayerProfile);
    public const int IdLength = 15;

    /// <summary>The canned loss-limit data the change button installs before sign-in.</summary>
    public static readonly IReadOnlyDictionary<string, string> LossLimits = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["LIMIT_TYPE"] = "10",
        ["BLOCK_HOUR"] = "6",
        ["LEFT_COUNT"] = "2",
        ["LIMIT_TYPE_LIST"] = "10=50조&20=100조&30=150조&40=200조&50=250조",
        ["BLOCK_HOUR_LIST"] = "6=6시간&12=12시간&24=24시간",
    };

    public int width;
    public int height;
    public string player_id = "5001";
    public Node? profile;

    private Button? _change;
    private readonly Action _onChange;
    private readonly Action<ToC_INIT> _onInit;

    public TestPlayerProfile()
    {
        _onChange = OnClickChange;
        _onInit = OnInitComplete;
    }

    protected override System.Collections.IEnumerator? OnStart()
    {
        width = (int)Math.Round(Screen.Width * 0.4, MidpointRounding.ToEven);
        height = (int)Math.Round(Screen.Height * 0.05, MidpointRounding.ToEven);
        profile ??= Node.Find(ScenePlayerProfile.SceneName);
        if (WebServerManager.GetInstance() is { } web)
        {
            web.Hello();
            web.OnInitComplete += _onInit;
        }
        _change = profile?.GetComponentInChildren<UIProfileLosingMoney>(true)?.btn_change;
        _change?.OnClick.AddListener(_onChange);
        return null;
    }

    protected override void OnDestroy()
    {
        if (WebServerManager.GetInstance() is { } web)
        {
            web.OnInitComplete -= _onInit;
        }
        _change?.OnClick.RemoveListener(_onChange);
        base.OnDestroy();
    }

    protected override void OnDevGui()
    {
        if (WebServerManager.GetInstance()?.IsConnected() != false)
        {
            return;
        }
        DevGui.BeginArea(new Rect(0f, 0f, width, Screen.Height));
        player_id = DevGui.TextField(player_id, IdLength, width, height);
        if (DevGui.Button("Auth", width, height))
        {
            Auth();
        }
        DevGui.EndArea();
    }

    /// <summary>Signs in with the developer id; an empty id does nothing.</summary>
    public void Auth()
    {
        if (player_id.Length == 0 || WebServerManager.GetInstance() is not { } web)
        {
            return;
        }
        web.IdpUserId = GameServerData.GetTestIDP(player_id);
        web.InitProcess(null, "");
    }

    /// <summary>Signed in: the lobby, then the common record, then the profile screen hidden and shown so its pages redraw.</summary>
    private void OnInitComplete(ToC_INIT init)
    {
        if (WebServerManager.GetInstance() is not { } web)
        {
            return;
        }
        web.Lobby(false).OnComplete += _ => ScenePlayerProfile.reqPlayerGameInfo(ScenePlayerProfile.Common, () =>
        {
            if (profile is { } screen && screen.IsLive())
            {
                screen.SetActive(false);
                screen.SetActive(true);
            }
        });
    }

    /// <summary>The loss-limit change button: before sign-in, the loss-limit popup on the canned limits.</summary>
    public void OnClickChange()
    {
        if (WebServerManager.GetInstance()?.IsConnected() == true)
        {
            return;
        }
        ScenePlayerProfile.dicGameInfo[ScenePlayerProfile.Common] = new P_PlayerInfo();
        LossLimitManager.GetInstance().Init(new Dictionary<string, string>(LossLimits, StringComparer.Ordinal));
        PopupManager.GetInstance()?.Open(PopLossLimit.TEMPLATE)?.GetComponent<PopLossLimit>()?.Init();
    }
}
