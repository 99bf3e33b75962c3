using System.Numerics;
using Cardlume.Widgets;

namespace Cardlume.Baccarat;

/// <summary>
/// Keeps the seat views of the current table and their places, and opens the player information popup when a
/// seated player is touched. One instance for the process (the engine reset makes a new one).
/// </summary>
public sealed class BCR_NL_PopPlayerInfoManager
{
    private static readonly SessionValue<BCR_NL_PopPlayerInfoManager?> s_instance = new();

    public readonly List<BCR_NL_ViewPlayer> list = [];
    public readonly List<Vector3> list_pos = [];

    private Action<Node>? _onClick;

    public static BCR_NL_PopPlayerInfoManager GetInstance() => s_instance.Value ??= new BCR_NL_PopPlayerInfoManager();

    /// <summary>Takes the table's seat views, their places, and listens to their clicks.</summary>
    public void Init(IReadOnlyList<BCR_NL_ViewPlayer> views)
    {
        list.Clear();
        list_pos.Clear();
        _onClick ??= OnClickSeat;
        foreach (var view in views)
        {
            list.Add(view);
            list_pos.Add(view.Node.LocalPosition);
            var listener = EventListenerCanvas.Get(view.Node);
            listener.onClick -= _onClick;
            listener.onClick += _onClick;
        }
    }

    /// <summary>The place of seat view i; zero outside the list.</summary>
    public Vector3 GetPosition(int i) => i >= 0 && i < list_pos.Count ? list_pos[i] : Vector3.Zero;

    private void OnClickSeat(Node node)
    {
        var view = node.GetComponent<BCR_NL_ViewPlayer>();
        if (view?.GetData() is not { } player)
        {
            return;
        }
        BCR_NL_PopPlayerInfo.Create(player.SeatIndex);
        SoundManager.GetInstance().PlaySFX("Sys_Mouse_Click");
    }
}
