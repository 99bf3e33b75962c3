using System.Collections;

namespace Cardlume.Holdem;

/// <summary>
/// The boss (dealer) marker of the table ("go"): at the seat slot of the room's boss, placed by the table's
/// per-slot positions; a six-seat room adds its offsets for slots 3 to 5. It redraws at the end of the frame of a
/// boss change, once that frame's seats are in place; no boss or a boss without a seat hides it.
/// </summary>
public sealed class HD_ViewBoss : Component
{
    public Node? go;

    private Action? _onChange;

    public void Display()
    {
        if (go is null)
        {
            return;
        }
        string boss = GameServerData.GetInstance().id_boss;
        int slot = string.IsNullOrEmpty(boss) ? -1 : PlayerInfoManager.GetInstance().GetIdToIndex(boss);
        if (slot < 0 || slot >= HD_DataInfo.Get().BossUIPos.Length)
        {
            go.SetActive(false);
            return;
        }
        go.SetActive(true);
        go.LocalPosition = PlaceOf(slot, HoldemGameManager.GetInstance()?.maxPlayerCnt ?? HoldemGameManager.MAX);
    }

    /// <summary>
    /// Developer preview: the marker shown at a seat slot of a room of <paramref name="playerCount"/> seats, placed as a
    /// boss there would have it.
    /// </summary>
    public void Show_Edit(int index, int playerCount)
    {
        if (go is null || index < 0 || index >= HD_DataInfo.Get().BossUIPos.Length)
        {
            return;
        }
        go.SetActive(true);
        go.LocalPosition = PlaceOf(index, playerCount);
    }

    /// <summary>The slot's place; a six-seat room moves slots 3 to 5 by the same offsets as their seats.</summary>
    private static System.Numerics.Vector3 PlaceOf(int slot, int playerCount)
    {
        var data = HD_DataInfo.Get();
        var at = data.BossUIPos[slot];
        if (playerCount == 6 && slot is >= 3 and <= 5)
        {
            at += data.PosMaxPlayer6[slot - 3];
        }
        return at;
    }

    public void OnChangeBoss() => StartRoutine(DisplayAtFrameEnd());

    protected override void OnWake()
    {
        go = Node.Find("go");
        go?.SetActive(false);
    }

    protected override void OnShow()
    {
        _onChange ??= OnChangeBoss;
        GameServerData.GetInstance().OnChangeBoss += _onChange;
    }

    protected override void OnHide()
    {
        GameServerData.GetInstance().OnChangeBoss -= _onChange;
        StopAllRoutines();
    }

    private IEnumerator DisplayAtFrameEnd()
    {
        yield return WaitForEndOfFrame.Instance;
        Display();
    }
}
