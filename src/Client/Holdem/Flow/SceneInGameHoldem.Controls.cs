using Cardlume.Poker;
using Quenzor.Protocol;

namespace Cardlume.Holdem;

/// <summary>The start button of a table waiting for its first hand, the auto-call panel of a player all in, and the kick votes.</summary>
public sealed partial class SceneInGameHoldem
{
    public BtnDelay? btn_start;
    public Node? autoCallPanel;

    private Action<GS2C_NOTI_START_STATUS>? _onStartStatus;
    private Action<Node>? _onClickStart;
    private GameServerIO? _startIo;

    public void SetVisibleStartButton(bool visible) => btn_start?.Node.SetActive(visible);

    public void SetVisibleAutoCallPanel(bool visible) => autoCallPanel?.SetActive(visible);

    /// <summary>The player is all in: the bar goes off and the auto-call panel says the hand plays on by itself.</summary>
    public void ShowAllinIcon()
    {
        uiBettingList?.AllOffBetting();
        CloseBettingSlide();
        SetVisibleAutoCallPanel(true);
    }

    /// <summary>The server offers an early start (or takes it back): the button follows, every seat shows its wait.</summary>
    public void OnStartStatus(GS2C_NOTI_START_STATUS message)
    {
        GameServerData.GetInstance().time_server = message.Time;
        SetVisibleStartButton(message.Start);
        playerControl.WaitingAll();
    }

    public void OnClickStart(Node _) => GameServerManager.GetInstance().SendAction(ActionType.DecideStartGame);

    private void FindControls()
    {
        btn_start = Node.Find("UI/CC/btn_start")?.GetComponent<BtnDelay>();
        autoCallPanel = Node.Find("UI/CC/autoCallPanel");
        if (autoCallPanel?.Find("g/tf_allin")?.GetComponent<Text>() is { } text)
        {
            text.Content = LocalizingManager.GetStr("holdem_auto_call_txt");
        }
        SetVisibleStartButton(false);
        SetVisibleAutoCallPanel(false);
    }

    private void ListenControls(bool on)
    {
        _onStartStatus ??= OnStartStatus;
        _onClickStart ??= OnClickStart;
        if (on)
        {
            _startIo = GameServerIO.GetInstance();
            _startIo.Subscribe(MessageId.GS2C_NotiStartStatus, _onStartStatus);
            KickManager.GetInstance().Init();
        }
        else
        {
            if (_startIo.IsLive())
            {
                _startIo!.Unsubscribe(MessageId.GS2C_NotiStartStatus, _onStartStatus);
            }
            _startIo = null;
            KickManager.GetInstance().Remove();
        }
        Listen(btn_start, _onClickStart, on);
    }
}
