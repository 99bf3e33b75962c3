using System.Collections;

namespace Cardlume.Poker;

/// <summary>
/// The boss mark over one seat: shown exactly when the seat's player is the room's boss. It redraws at the end of
/// the frame of a change, once the seats of that frame are in place.
/// </summary>
public sealed class ViewBoss : Component
{
    public int tableIdx;
    public Node? go;

    private Action? _onChange;

    public void Display()
    {
        var table = GameServerData.GetInstance();
        var player = PlayerInfoManager.GetInstance().GetInfo(tableIdx);
        go?.SetActive(player is not null && !string.IsNullOrEmpty(table.id_boss) && player.PlayerId == table.id_boss);
    }

    protected override void OnWake() => go = Node.Find("go");

    protected override void OnShow()
    {
        _onChange ??= () => StartRoutine(DisplayAtFrameEnd());
        GameServerData.GetInstance().OnChangeBoss += _onChange;
        Display();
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
