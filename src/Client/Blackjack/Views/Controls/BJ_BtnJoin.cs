using System.Numerics;
using Quenzor.Protocol;

namespace Cardlume.Blackjack;

/// <summary>
/// A seat's join button: free seats may be taken by a player without a seat; at a multi-seat channel a seated
/// player may take the seats beside the main one. Taken seats put the button away.
/// </summary>
public sealed class BJ_BtnJoin : Component
{
    public static readonly Vector3 AwayPosition = new(0f, 1000f, 0f);

    public int index_seat;
    public Node? go;
    public Node? go_on;
    public Node? go_off;
    public BJ_BtnDelay? btn;
    public Node? fx_private;

    private Action<Node>? _onPress;
    private Action<int, C_BJPlayerSeatInfo>? _onSeat;

    /// <summary>Whether the button is in place (not put away) with its enabled face.</summary>
    public bool IsOffered => go is not null && go.LocalPosition == Vector3.Zero && go_on is not null && go_on.LocalPosition == Vector3.Zero;

    public void Display()
    {
        int main = BJ_Me.MainSeat;
        bool onFace;
        bool effect;
        if (main == -1)
        {
            onFace = true;
            effect = false;
        }
        else if (BJ_GameData.GetInstance().isMultiSeat)
        {
            onFace = Math.Abs(index_seat - main) <= 1;
            effect = onFace;
        }
        else
        {
            onFace = false;
            effect = false;
        }
        Place(go_on, onFace);
        Place(go_off, !onFace);
        fx_private?.SetActive(effect);
        bool taken = BJ_PlayerSeatManager.GetInstance().GetPlayerSeatData(index_seat) is not null;
        Place(go, !taken);
    }

    public void Press() => BJ_NetworkManager.GetInstance().BlackjackSendAction(BJActionType.PlayerSitIn, index_seat, 0);

    protected override void OnWake()
    {
        go = Node.Find("go");
        go_on = Node.Find("go/on");
        go_off = Node.Find("go/off");
        btn = go_on?.GetComponent<BJ_BtnDelay>();
        fx_private = Node.Find("go/on/fx_private");
    }

    protected override void OnShow()
    {
        _onPress ??= _ => Press();
        _onSeat ??= (_, _) => Display();
        if (btn is not null)
        {
            btn.OnClick += _onPress;
        }
        var seats = BJ_PlayerSeatManager.GetInstance();
        seats.OnAdd += _onSeat;
        seats.OnRemove += _onSeat;
        Display();
    }

    protected override void OnHide()
    {
        if (btn is not null)
        {
            btn.OnClick -= _onPress;
        }
        var seats = BJ_PlayerSeatManager.GetInstance();
        seats.OnAdd -= _onSeat;
        seats.OnRemove -= _onSeat;
    }

    private static void Place(Node? node, bool shown)
    {
        if (node is not null)
        {
            node.LocalPosition = shown ? Vector3.Zero : AwayPosition;
        }
    }
}
