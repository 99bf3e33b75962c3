using Cardlume.CardRooms;
using Cardlume.Widgets;

namespace Cardlume.Poker;

/// <summary>
/// Routes taps on the card table's seat views to the player information popup: a tap on a seat whose content is
/// shown opens the popup for that seat; an empty seat opens nothing. One for the process.
/// </summary>
public sealed class PopPlayerInfoManager
{
    private static readonly SessionValue<PopPlayerInfoManager?> s_instance = new();

    /// <summary>The table's seat views in local seat order.</summary>
    public readonly List<Playarea> list = new();

    private readonly Action<Node> _onClick;

    private PopPlayerInfoManager() => _onClick = OnClickSeat;

    public static PopPlayerInfoManager GetInstance() => s_instance.Value ??= new PopPlayerInfoManager();

    /// <summary>Keeps the seat views and follows their taps.</summary>
    public void Init(IReadOnlyList<Playarea> views)
    {
        ArgumentNullException.ThrowIfNull(views);
        Remove();
        foreach (var view in views)
        {
            list.Add(view);
            EventListenerCanvas.Get(view.Node).onClick += _onClick;
        }
    }

    /// <summary>Stops following the seat views' taps.</summary>
    public void Remove()
    {
        foreach (var view in list)
        {
            if (view.IsLive() && view.Node.GetComponent<EventListenerCanvas>() is { } listener)
            {
                listener.onClick -= _onClick;
            }
        }
        list.Clear();
    }

    private void OnClickSeat(Node node)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i].Node, node))
            {
                if (list[i].IsEnable())
                {
                    PopPlayerInfo.Create(i);
                }
                return;
            }
        }
    }
}
