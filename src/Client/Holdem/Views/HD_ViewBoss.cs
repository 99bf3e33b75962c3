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
        var data = HD_DataInfo.Get();
        if (slot < 0 || slot >= data.BossUIPos.Length)
        {
            go.SetActive(false);
            return;
        }
        go.SetActive(true);
        var at = data.BossUIPos[slot];
        if (HoldemGameManager.GetInstance()?.maxPlayerCnt == 6 && slot is >= 3 and <= 5)
        {
            at += data.PosMaxPlayer6[slot - 3];
        }
        go.LocalPosition = at;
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
