using Cardlume.CardRooms;
using Cardlume.Lobby;
using Cardlume.Widgets;

namespace Cardlume.CardLobbyServices;

/// <summary>
/// The settings page of one card game's table background: one option per background code ("B", "G", "R"), the
/// page's children in order; the stored code's option shows its "on" highlight. The table's definition gives the
/// player setting the page reads and stores (<see cref="CardTableBackground"/>), whose change event repaints the open
/// tables.
/// </summary>
public sealed class UISettingBackground : Component
{
    /// <summary>The place of the page's row, which is the place of its table's background row (<see cref="CardTableBackground.Place"/>).</summary>
    public int type;

    public List<string> list = ["B", "G", "R"];
    public List<Node> list_go = [];
    public List<Node?> list_spr = [];

    private bool _created;
    private Action<Node>? _onClickBtn;

    /// <summary>The stored code of the page's table; empty when no table of the build has a background row at that place.</summary>
    public new string GetType() => Table()?.Chosen() ?? "";

    public void Display()
    {
        Create();
        int position = list.IndexOf(GetType());
        if (position < 0)
        {
            return;
        }
        for (int i = 0; i < list_spr.Count; i++)
        {
            list_spr[i]?.SetActive(i == position);
        }
    }

    public void OnClickBtn(Node option)
    {
        Create();
        int position = list_go.IndexOf(option);
        if (position < 0)
        {
            return;
        }
        SetType(position);
        Display();
    }

    /// <summary>Stores the code at <paramref name="index"/> for the page's table kind; an index past the codes stores nothing.</summary>
    public void SetType(int index)
    {
        if (index < 0 || index >= list.Count)
        {
            return;
        }
        Table()?.Choose(list[index]);
    }

    private CardTableBackground? Table() =>
        CardTables.Backgrounds().Select(static table => table.Background!).FirstOrDefault(row => row.Place == type);

    protected override void OnWake() => Create();

    protected override void OnShow()
    {
        Create();
        _onClickBtn ??= OnClickBtn;
        foreach (var option in list_go)
        {
            EventListenerCanvas.Get(option).onClick += _onClickBtn;
        }
        Display();
    }

    protected override void OnHide()
    {
        foreach (var option in list_go)
        {
            if (option.IsLive() && option.GetComponent<EventListenerCanvas>() is { } listener)
            {
                listener.onClick -= _onClickBtn;
            }
        }
    }

    protected override void OnClone(Component source, CloneContext context)
    {
        base.OnClone(source, context);
        list = [.. list];
        list_go = [];
        list_spr = [];
        _onClickBtn = null;
        _created = false;
    }

    private void Create()
    {
        if (_created)
        {
            return;
        }
        _created = true;
        list_go.Clear();
        list_spr.Clear();
        for (int i = 0; i < Node.ChildCount; i++)
        {
            var option = Node.GetChild(i);
            list_go.Add(option);
            list_spr.Add(option.Find("on"));
        }
    }
}
