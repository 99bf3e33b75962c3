using Cardlume.Widgets;
using System.Globalization;
using System.Numerics;
using Quenzor.Protocol;

namespace Cardlume.Poker;

/// <summary>
/// The emoticon picker: a panel sliding in from the left with the image or the text buttons, by the player's
/// emoticon type setting. A press sends that emoticon, hides the picker at once and pauses every emoticon button;
/// a touch outside the picker slides it out.
/// </summary>
public sealed class PopEmoti : PopupBase
{
    public const string TEMPLATE = "pop_emoti";
    public const string LIST_KEY = "ingame_emoti_pop_list_index";
    public const float SLIDE = 0.25f;

    public static readonly float MOVE = -500f;

    public enum State
    {
        CLOSE = 0,
        OPENING = 1,
        OPEN = 2,
    }

    public Node? go;
    public Node? btn_close;
    public Node? grid_img;
    public Node? grid_txt;
    public readonly List<Node> list = new();
    public int[] list_index = [];
    public State state = State.CLOSE;

    private Action<Node>? _onClose;
    private Action<Node>? _onPress;

    /// <summary>Opens the picker and slides it in.</summary>
    public static PopEmoti? Create()
    {
        var popup = PopupManager.GetInstance()?.Open(TEMPLATE).GetComponent<PopEmoti>();
        popup?.Open();
        return popup;
    }

    /// <summary>The emoticon indexes of a comma-separated language text; a piece that does not parse counts as 0.</summary>
    public static int[] ParseIndexes(string key)
    {
        string[] pieces = LocalizingManager.GetStr(key).Split(',');
        var indexes = new int[pieces.Length];
        for (int i = 0; i < pieces.Length; i++)
        {
            indexes[i] = int.TryParse(pieces[i].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : 0;
        }
        return indexes;
    }

    /// <summary>The code sent for an emoticon entry by the player's emoticon type setting (0 pictures, else text).</summary>
    public static int CodeFor(int entry) => (int)ViewEmoti.IndexToType(entry, PlayerSettingData.GetInstance().EmotiType != 0);

    /// <summary>Sends an emoticon entry when the player is signed in to the web server.</summary>
    public static void Send(int entry, bool allowed)
    {
        if (allowed && WebServerManager.GetInstance()?.IsConnected() == true)
        {
            GameServerManager.GetInstance().SendEmotion(CodeFor(entry));
        }
    }

    public void Open()
    {
        if (state != State.CLOSE || go is null)
        {
            return;
        }
        state = State.OPENING;
        go.LocalPosition = new Vector3(MOVE, go.LocalPosition.Y, go.LocalPosition.Z);
        Tweens.Kill(go, false);
        go.TweenLocalMoveX(0f, SLIDE).SetEase(Ease.InOutExpo).OnComplete(() => state = State.OPEN);
    }

    public override void Close()
    {
        if (state != State.OPEN || go is null)
        {
            return;
        }
        state = State.CLOSE;
        go.LocalPosition = new Vector3(0f, go.LocalPosition.Y, go.LocalPosition.Z);
        Tweens.Kill(go, false);
        go.TweenLocalMoveX(MOVE, SLIDE).SetEase(Ease.InOutExpo).OnComplete(() => base.Close());
    }

    protected override void OnWake()
    {
        go = Node.Find("LT/go");
        btn_close = go?.Find("btn_close");
        grid_img = go?.Find("grid_img");
        grid_txt = go?.Find("grid_txt");
    }

    protected override void OnShow()
    {
        base.OnShow();
        list_index = ParseIndexes(LIST_KEY);
        bool isText = PlayerSettingData.GetInstance().EmotiType != 0;
        grid_txt?.SetActive(isText);
        grid_img?.SetActive(!isText);
        list.Clear();
        var grid = isText ? grid_txt : grid_img;
        for (int i = 0; grid is not null && i < grid.ChildCount; i++)
        {
            list.Add(grid.GetChild(i));
        }
        if (go?.Find("tf_title")?.GetComponent<Text>() is { } title)
        {
            title.Content = LocalizingManager.GetStr("ingame_emoti_title");
        }
        for (int k = 0; k < list.Count; k++)
        {
            int entry = k < list_index.Length ? list_index[k] : 0;
            if (isText && list[k].Find("tf")?.GetComponent<Text>() is { } label)
            {
                label.Content = LocalizingManager.GetStr("ingame_emoti_btn_" + entry);
            }
            else if (!isText && list[k].GetComponent<BtnEmoticonImg>() is { } picture)
            {
                picture.Init(GirlCharInfoData.DEFAULT, entry);
            }
        }
        _onClose ??= OnCloseButton;
        _onPress ??= OnPress;
        if (btn_close is not null)
        {
            EventListenerCanvas.Get(btn_close).onClick += _onClose;
        }
        foreach (var button in list)
        {
            EventListenerCanvas.Get(button).onClick += _onPress;
        }
    }

    protected override void OnHide()
    {
        base.OnHide();
        if (btn_close?.GetComponent<EventListenerCanvas>() is { } close)
        {
            close.onClick -= _onClose;
        }
        foreach (var button in list)
        {
            if (button.GetComponent<EventListenerCanvas>() is { } listener)
            {
                listener.onClick -= _onPress;
            }
        }
    }

    /// <summary>A touch that begins on something outside the picker closes it; a touch on nothing leaves it open.</summary>
    protected override void OnLateFrame()
    {
        if (!EventSystem.PointerWentDown || go is null || !go.ActiveInHierarchy)
        {
            return;
        }
        var touched = EventSystem.Pointer.PointerCurrentRaycast ?? EventSystem.CurrentSelected;
        if (touched is not null && !touched.IsChildOf(Node))
        {
            Close();
        }
    }

    private void OnCloseButton(Node node)
    {
        state = State.OPEN;
        Close();
    }

    private void OnPress(Node node)
    {
        int k = list.IndexOf(node);
        if (k < 0)
        {
            return;
        }
        int entry = k < list_index.Length ? list_index[k] : 0;
        Send(entry, GameServerData.GetInstance().game_type != GameType.Baccarat);
        state = State.CLOSE;
        if (go is not null)
        {
            Tweens.Kill(go, false);
        }
        Node.SetActive(false);
        BtnEmoti.StartDelay();
    }
}
