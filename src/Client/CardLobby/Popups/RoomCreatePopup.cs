using System.Numerics;
using Cardlume.Lobby;
using Cardlume.Widgets;

namespace Cardlume.CardLobby;

/// <summary>
/// What the two room-creation popups share: rows of choice buttons found by their parents, the channel row with
/// its seed, outline, enterable and locked marks, the chosen-button marks of the other rows, and the wiring of the
/// presses while shown. The first enterable channel drawn after opening is not kept: the last enterable channel
/// of the row ends up chosen.
/// </summary>
public abstract class RoomCreatePopup : PopupBase
{
    public static readonly Color SeedColor = new(1f, 1f, 1f, 1f);
    public static readonly Color SeedLockedColor = new(167f / 255f, 167f / 255f, 167f / 255f, 1f);

    public int seed_select;
    public bool isFirstOpen;
    public readonly List<string> list_channel_data = [];
    public readonly List<Node> list_seed = [];

    protected Button? btn_create;
    protected Button? btn_close;

    private readonly List<(Node Button, Action<Node> Press)> _presses = [];
    private Action? _onCreate;
    private Action? _onClose;

    public abstract void OnClickCreate();

    public void OnClickClose() => Close();

    /// <summary>The position of a pressed object in its row; 0 when it is none of the row.</summary>
    public static int IndexIn(List<Node> row, Node pressed)
    {
        int index = row.IndexOf(pressed);
        return index < 0 ? 0 : index;
    }

    /// <summary>The buttons of a row: the children of its parent that carry the chosen mark, in child order.</summary>
    protected static List<Node> Row(Node? parent)
    {
        var row = new List<Node>();
        if (parent is null)
        {
            return row;
        }
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.Find("bg_select") is not null || child.Find("img_select") is not null)
            {
                row.Add(child);
            }
        }
        return row;
    }

    /// <summary>The chosen button shows "bg_select", the others "bg_noselect".</summary>
    protected static void DrawChoice(List<Node> row, int chosen)
    {
        for (int i = 0; i < row.Count; i++)
        {
            row[i].Find("bg_select")?.SetActive(i == chosen);
            row[i].Find("bg_noselect")?.SetActive(i != chosen);
        }
    }

    protected static void SetText(Node? node, string path, string text)
    {
        if (node?.Find(path)?.GetComponent<Text>() is { } label)
        {
            label.Content = text;
        }
    }

    /// <summary>Marks the channel row: enterable or locked, the chosen outline, and on the first drawing the choice itself.</summary>
    protected void DrawChannelRow(Func<int, Text?[]> seedTexts)
    {
        var channels = ChannelData.GetInstance();
        for (int i = 0; i < list_seed.Count && i < list_channel_data.Count; i++)
        {
            var button = list_seed[i];
            bool enterable = channels.IsActive(list_channel_data[i]);
            button.Find("img_select")?.SetActive(enterable);
            button.Find("img_limite")?.SetActive(!enterable);
            if (enterable)
            {
                button.Find("img_outline")?.SetActive(!isFirstOpen && i == seed_select);
                if (isFirstOpen)
                {
                    seed_select = i;
                }
            }
            else
            {
                button.Find("img_outline")?.SetActive(false);
            }
            foreach (var text in seedTexts(i))
            {
                if (text is not null)
                {
                    text.Color = enterable ? SeedColor : SeedLockedColor;
                }
            }
        }
        if (isFirstOpen)
        {
            if (seed_select < list_seed.Count)
            {
                list_seed[seed_select].Find("img_outline")?.SetActive(true);
                list_seed[seed_select].Find("img_select")?.SetActive(true);
            }
            isFirstOpen = false;
        }
    }

    /// <summary>A channel button may be chosen when it is not locked.</summary>
    protected static bool IsLocked(Node button) => button.Find("img_limite")?.ActiveSelf ?? false;

    protected void FindButtons()
    {
        btn_create = Node.Find("btn_create")?.GetComponent<Button>();
        btn_close = Node.Find("btn_close")?.GetComponent<Button>();
        _onCreate ??= OnClickCreate;
        _onClose ??= OnClickClose;
        btn_create?.OnClick.AddListener(_onCreate);
        btn_close?.OnClick.AddListener(_onClose);
    }

    /// <summary>Attaches a row's press while shown; <see cref="OnHide"/> detaches every one.</summary>
    protected void Attach(List<Node> row, Action<Node> press)
    {
        foreach (var button in row)
        {
            EventListenerCanvas.Get(button).onClick += press;
            _presses.Add((button, press));
        }
    }

    protected override void OnHide()
    {
        base.OnHide();
        foreach (var (button, press) in _presses)
        {
            if (button.IsLive() && button.GetComponent<EventListenerCanvas>() is { } listener)
            {
                listener.onClick -= press;
            }
        }
        _presses.Clear();
    }

    protected static void Place(Text? text, float y)
    {
        if (text is not null)
        {
            text.Node.LocalPosition = new Vector3(0f, y, 0f);
        }
    }
}
