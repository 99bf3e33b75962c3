using Cardlume.CardRooms;
using Quenzor.Protocol;

namespace Cardlume.Holdem;

/// <summary>
/// The table's nine seat views by seat slot (the seat model's local index: slot 0 is the own seat). Every other
/// part of the table reaches a seat through it, by player id or by slot; unseated ids and slots outside 0 to 8
/// find nothing. While shown it puts the fold mark on a seat whose player folds.
/// </summary>
public sealed class HD_PlayerControl : cSingletonDestroyObject<HD_PlayerControl>
{
    public const int MAX = 9;

    public readonly HD_Playarea[] arrUIPlayer = new HD_Playarea[MAX];

    private Action<int, BettingType>? _onBetting;

    private static PlayerInfoManager Seats => PlayerInfoManager.GetInstance();

    /// <summary>The seat view's node name of a slot: the own seat, the left side (1 to 5) or the right side (6 to 8).</summary>
    public static string ViewName(int slot) => slot switch
    {
        0 => "HDPlayarea",
        <= 5 => "HDPlayareaLeft",
        _ => "HDPlayareaRight",
    };

    public HD_Playarea? GetUIPlayerOrNull(string? pid) => GetUIPlayerIdxOrNull(Seats.GetIdToIndex(pid));

    public HD_Playarea? GetUIPlayerIdxOrNull(int index) => index is >= 0 and < MAX ? arrUIPlayer[index] : null;

    /// <summary>A seated player's view takes the player, then the player's state bits.</summary>
    public void UpdatePlayerInfo(C_PlayerInfo playerInfo, long time)
    {
        ArgumentNullException.ThrowIfNull(playerInfo);
        if (GetUIPlayerOrNull(playerInfo.PlayerId) is { } view)
        {
            view.UpdatePlayerInfo();
            view.InitPlayerState(playerInfo.State, time);
        }
    }

    /// <summary>The views of slots no listed player holds are hidden; each listed player's view is refreshed, in list order.</summary>
    public void UpdatePlayerInfos(IReadOnlyList<C_PlayerInfo> lst, long time)
    {
        ArgumentNullException.ThrowIfNull(lst);
        for (int slot = 0; slot < MAX; slot++)
        {
            bool held = false;
            for (int i = 0; i < lst.Count && !held; i++)
            {
                held = Seats.GetIdToIndex(lst[i].PlayerId) == slot;
            }
            if (!held)
            {
                arrUIPlayer[slot].SetVisible(false);
            }
        }
        foreach (var player in lst)
        {
            UpdatePlayerInfo(player, time);
        }
    }

    public void RemovePlayer(int index) => GetUIPlayerIdxOrNull(index)?.SetVisible(false);

    /// <summary>Each view shows its slot's player, or is hidden.</summary>
    public void InitPlayersInfo()
    {
        for (int slot = 0; slot < MAX; slot++)
        {
            if (Seats.GetInfo(slot) is not null)
            {
                arrUIPlayer[slot].UpdatePlayerInfo();
            }
            else
            {
                arrUIPlayer[slot].SetVisible(false);
            }
        }
    }

    /// <summary>The player's view goes to its turn; another shown view in its turn goes back to none; the rest keep their state.</summary>
    public void SetTurn(string? pid)
    {
        var turn = GetUIPlayerOrNull(pid);
        foreach (var view in arrUIPlayer)
        {
            if (ReferenceEquals(view, turn))
            {
                view.InitPlayareaState(PlayareaState.Turn);
            }
            else if (view.Node.ActiveSelf && view.State == PlayareaState.Turn)
            {
                view.InitPlayareaState(PlayareaState.None);
            }
        }
    }

    public void GameEnd()
    {
        foreach (var view in arrUIPlayer)
        {
            view.GameEnd();
        }
    }

    public void BreakTimeAllPlayarea()
    {
        foreach (var view in arrUIPlayer)
        {
            view.BreakTime();
        }
    }

    /// <summary>The player's made hand kept in the seat model and shown on the view, with its fanfare.</summary>
    public void SetMadeString(string? id, int holdemHand, IReadOnlyList<CardType>? hand_cards)
    {
        if (Seats.GetPlayerInfo(id) is not { } player)
        {
            return;
        }
        player.Hand = holdemHand;
        if (GetUIPlayerOrNull(id) is { } view)
        {
            view.DisplayMade(GameType.Holdem, holdemHand, hand_cards);
            view.MadeVoiceSound(player, hand_cards);
        }
    }

    /// <summary>
    /// Every playing player's made hand on the seats. A player who folded keeps the fold mark without one: the
    /// server deals on for the players still in the hand only, so a folded player's last made hand would no longer
    /// be the board's.
    /// </summary>
    public void ShowHandMade()
    {
        for (int slot = 0; slot < MAX; slot++)
        {
            if (Seats.GetInfo(slot) is { } player && (player.State & (uint)PlayerState.Play) != 0 && player.Betting != BettingType.Die)
            {
                SetMadeString(player.PlayerId, player.Hand, player.HandCards);
            }
        }
    }

    public void WaitingAll()
    {
        foreach (var view in arrUIPlayer)
        {
            view.InitPlayareaState(PlayareaState.Wait);
        }
    }

    public void WaitingUser(int index) => GetUIPlayerIdxOrNull(index)?.InitPlayareaState(PlayareaState.Wait);

    /// <summary>The host crown on the host's view only; an unseated id leaves the crowns as they are.</summary>
    public void MasterPlayer(string? pid)
    {
        if (GetUIPlayerOrNull(pid) is not { } host)
        {
            return;
        }
        foreach (var view in arrUIPlayer)
        {
            view.SetMaster(ReferenceEquals(view, host));
        }
    }

    protected override void OnWake()
    {
        base.OnWake();
        for (int slot = 0; slot < MAX; slot++)
        {
            string path = "Player" + (slot + 1) + "/" + ViewName(slot);
            var view = Node.Find(path)?.GetComponent<HD_Playarea>() ?? throw new InvalidOperationException("The table has no seat view \"" + path + "\".");
            view.Index = slot;
            view.Create();
            arrUIPlayer[slot] = view;
        }
    }

    protected override void OnShow()
    {
        _onBetting ??= OnBetting;
        ViewBet.OnBetting += _onBetting;
    }

    protected override void OnHide() => ViewBet.OnBetting -= _onBetting;

    private void OnBetting(int index, BettingType type)
    {
        if (type == BettingType.Die)
        {
            GetUIPlayerIdxOrNull(index)?.SetDie();
        }
    }
}
