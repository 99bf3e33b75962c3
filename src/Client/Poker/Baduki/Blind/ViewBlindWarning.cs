using System.Numerics;
using Quenzor.Protocol;

namespace Cardlume.Poker;

/// <summary>
/// The blind warning beside the fold button: shown to a seated player who plays a blind hand during its start and
/// first betting step (a Baduki room with the blind option, a Hold'em room with the blind rule), and gone as soon as
/// the player's cards are shown (5021).
/// </summary>
public sealed class ViewBlindWarning : Component
{
    public const string BADUKI_KEY = "ingame_baduki_blind_warning";
    public const string HOLDEM_KEY = "ingame_holdem_blind_warning";
    public const string HOLDEM_BLIND_RULE = "B";

    private const int HoldemStart = 1;
    private const int HoldemBetting1 = 3;

    public Node? go;
    public UIBettingList? uiBettingList;

    private Action? _display;
    private Action<GS2C_CHECK_PLAYER_CARDS>? _onCheck;
    private GameServerIO? _io;

    public void Init(UIBettingList list) => uiBettingList = list;

    public bool IsBlind()
    {
        var table = GameServerData.GetInstance();
        if (table.game_type == GameType.Baduki && !table.blindBet)
        {
            return false;
        }
        if (table.game_type == GameType.Holdem && table.hdRule != HOLDEM_BLIND_RULE)
        {
            return false;
        }
        var seats = PlayerInfoManager.GetInstance();
        string me = WebServerData.GetInstance().authData.userId ?? "";
        if (seats.GetIdToIndex(me) < 0 || seats.GetPlayerInfo(me) is not { } player || player.IsStateWaitGame())
        {
            return false;
        }
        return table.game_type switch
        {
            GameType.Baduki => table.game_step is (int)BadukiGameStep.Start or (int)BadukiGameStep.Betting1,
            GameType.Holdem => table.game_step is HoldemStart or HoldemBetting1,
            _ => false,
        };
    }

    public void Display()
    {
        if (go is null)
        {
            return;
        }
        if (!IsBlind())
        {
            go.SetActive(false);
            return;
        }
        go.SetActive(true);
        InitPosition();
    }

    /// <summary>Places the warning at the centre of the fold button; without bar or button it stays where it is.</summary>
    public void InitPosition()
    {
        if (go is null || uiBettingList?.GetBtnBetting(BettingType.Die) is not { } fold)
        {
            return;
        }
        var centre = fold.Node.Rect.GetWorldRect().Center;
        go.Position = new Vector3(centre.X, centre.Y, go.Position.Z);
    }

    protected override void OnWake()
    {
        go = Node.Find("go");
        uiBettingList ??= Node.Root.GetComponentInChildren<UIBettingList>(true);
        string key = GameServerData.GetInstance().game_type == GameType.Baduki ? BADUKI_KEY : HOLDEM_KEY;
        if (go?.Find("tf")?.GetComponent<Text>() is { } text)
        {
            text.Content = LocalizingManager.GetStr(key);
        }
    }

    protected override void OnShow()
    {
        _display ??= Display;
        _onCheck ??= _ => go?.SetActive(false);
        Display();
        GameServerData.GetInstance().OnChangeGameStep += _display;
        _io = GameServerIO.GetInstance();
        _io.Subscribe(MessageId.GS2C_CheckPlayerCards, _onCheck);
    }

    protected override void OnHide()
    {
        GameServerData.GetInstance().OnChangeGameStep -= _display;
        if (_io.IsLive() && _onCheck is not null)
        {
            _io!.Unsubscribe(MessageId.GS2C_CheckPlayerCards, _onCheck);
        }
        _io = null;
    }
}
