using System.Numerics;
using Cardlume.CardRooms;

namespace Cardlume.Rewards;

/// <summary>
/// The emoticon picker at the card tables that carry the in-game overlay: a panel that slides in from the left with
/// four tabs of picture emoticons. A press sends the emoticon by the table's own send (while the web session is
/// signed in), slides the panel
/// out and pauses the tables' emoticon buttons for a second; the server relays it to everybody at the table.
/// </summary>
public sealed class PopEmoticon : PopupBase
{
    protected override void OnClone(Component source, CloneContext context)
    {
        base.OnClone(source, context);
        OverlayClone.Rebind(this, source);
    }

    public const string TEMPLATE = "pop_emoticon";
    public static readonly float MOVE = -500f;
    public const float SlideSeconds = 0.25f;

    public enum State
    {
        CLOSE = 0,
        OPENING = 1,
        OPEN = 2,
    }

    public Node? go;
    public Button? btn_close;
    public readonly List<Toggle> list_toggle = [];
    public readonly List<Button> list_emoticon = [];
    public readonly List<Image?> list_image = [];
    public int index_tab;
    public State state;

    private readonly Action _closeNow;
    private readonly List<Action> _presses = [];
    private readonly List<Action<bool>> _tabs = [];
    private readonly Action _opened;
    private readonly Action _closed;

    public PopEmoticon()
    {
        _closeNow = CloseNow;
        _opened = () => state = State.OPEN;
        _closed = () => base.Close();
    }

    /// <summary>Opens the picker and slides its panel in.</summary>
    public static PopEmoticon? Create()
    {
        var popup = PopupManager.GetInstance()?.Open(TEMPLATE).GetComponent<PopEmoticon>();
        popup?.Open();
        return popup;
    }

    protected override void OnWake()
    {
        go = Node.Find("LT/go");
        btn_close = go?.Find("btn_close")?.GetComponent<Button>();
        for (int t = 0; t < EmoticonIds.Tabs; t++)
        {
            if (go?.Find("tab/toggle_" + t)?.GetComponent<Toggle>() is { } toggle)
            {
                int tab = t;
                list_toggle.Add(toggle);
                _tabs.Add(on =>
                {
                    if (on)
                    {
                        index_tab = tab;
                        Display();
                    }
                });
            }
        }
        if (go?.Find("grid") is { } grid)
        {
            list_emoticon.AddRange(grid.GetComponentsInChildren<Button>(includeInactive: true));
        }
        for (int i = 0; i < list_emoticon.Count; i++)
        {
            int position = i;
            list_image.Add(list_emoticon[i].Node.Find("spr")?.GetComponent<Image>());
            _presses.Add(() => Press(position));
        }
    }

    protected override void OnShow()
    {
        base.OnShow();
        Display();
        btn_close?.OnClick.AddListener(_closeNow);
        for (int t = 0; t < list_toggle.Count; t++)
        {
            list_toggle[t].OnValueChanged.AddListener(_tabs[t]);
        }
        for (int i = 0; i < list_emoticon.Count; i++)
        {
            list_emoticon[i].OnClick.AddListener(_presses[i]);
        }
    }

    protected override void OnHide()
    {
        base.OnHide();
        btn_close?.OnClick.RemoveListener(_closeNow);
        foreach (var toggle in list_toggle)
        {
            toggle.OnValueChanged.RemoveAllListeners();
        }
        foreach (var button in list_emoticon)
        {
            button.OnClick.RemoveAllListeners();
        }
    }

    /// <summary>Slides the panel in; only from the closed state, so a second opening does not restart it.</summary>
    public void Open()
    {
        if (state != State.CLOSE || go is null)
        {
            return;
        }
        state = State.OPENING;
        Tweens.Kill(go);
        Place(MOVE);
        Slide(0f).OnComplete(_opened);
    }

    /// <summary>Slides the panel out, then closes the popup; only from the open state (the back key waits for the slide in).</summary>
    public override void Close()
    {
        if (state != State.OPEN || go is null)
        {
            return;
        }
        state = State.CLOSE;
        Tweens.Kill(go);
        Place(0f);
        Slide(MOVE).OnComplete(_closed);
    }

    /// <summary>Each grid picture shows its tab's emoticon at that position, at the picture's own size.</summary>
    public void Display()
    {
        int folder = EmoticonIds.FolderOfTab(index_tab);
        for (int i = 0; i < list_image.Count; i++)
        {
            if (list_image[i] is { } image)
            {
                image.SpriteName = EmoticonIds.Name(folder, i);
                image.SetNativeSize();
            }
        }
    }

    /// <summary>Sends the emoticon at a grid position of the current tab to the table, then slides out and pauses the emoticon buttons.</summary>
    public void Press(int position)
    {
        int id = EmoticonIds.Id(index_tab, position);
        if (WebServerManager.GetInstance()?.IsConnected() == true)
        {
            CardTables.Current?.Overlay?.SendEmoticon?.Invoke(id);
        }
        CloseNow();
        BtnEmoticon.StartDelay();
    }

    // The close button and a press act also while the panel is still sliding in.
    private void CloseNow()
    {
        state = State.OPEN;
        Close();
    }

    private void Place(float x)
    {
        if (go?.Rect is { } rect)
        {
            rect.AnchoredPosition = new Vector2(x, rect.AnchoredPosition.Y);
        }
    }

    private Tween Slide(float x)
    {
        var panel = go!;
        return panel.TweenAnchorPos(new Vector2(x, panel.Rect?.AnchoredPosition.Y ?? 0f), SlideSeconds).SetEase(Ease.InOutExpo);
    }
}
