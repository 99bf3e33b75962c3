/*
 * Drives one popup through a static pair, PopOpen and PopClose: the first gets it from the popup
 * manager, the second acts on the instance OnWake stored for the session. The state field gates
 * the slides, so Open acts only from CLOSE and Close only from OPEN or OPENING. Buttons and their
 * entries are read once on wake; press handlers are attached on show and detached on hide.
 */
using Cardlume.Widgets;
using System.Numerics;

namespace Cardlume.Poker;

/// <summary>
/// The emoticon strip rising from the bottom between hands: text-labelled buttons (whatever the type setting) that
/// send the emoticon of their entry by the setting, then hide the strip and pause every emoticon button.
/// </summary>
public sealed class PopEmotiBottom : PopupBase
{
    public const string CLSS = "pop_emoti_bottom";
    public const string LIST_KEY = "ingame_emoti_bottom_list_index";
    public const float SLIDE = 0.25f;

    /// <summary>
    /// Local Y of the lowered position; the slides run between it and 0.
    /// </summary>
    public const float MOVE = -160f;

    private static readonly SessionValue<PopEmotiBottom?> s_created = new();

    public Node? widget;
    public Node? go;
    public Node? uiEmotiList;
    public readonly List<Node> list = new();
    public int[] list_index = [];
    public PopEmoti.State state = PopEmoti.State.CLOSE;

    private Action<Node>? _onPress;

    /// <summary>Opens the strip and slides it up, when emoticons are on.</summary>
    public static void PopOpen()
    {
        if (!PlayerSettingData.GetInstance().isEnableEmoti)
        {
            return;
        }
        var popup = PopupManager.GetInstance()?.Open(CLSS).GetComponent<PopEmotiBottom>();
        popup?.Open();
    }

    /// <summary>Closes a strip that was ever created: slides it out, or hides it at once when emoticons are off.</summary>
    public static void PopClose()
    {
        if (!s_created.Value.IsLive())
        {
            return;
        }
        if (PlayerSettingData.GetInstance().isEnableEmoti)
        {
            s_created.Value!.Close();
        }
        else
        {
            s_created.Value!.HideNow();
        }
    }

    public void Open()
    {
        if (state != PopEmoti.State.CLOSE || go is null)
        {
            return;
        }
        // Set before the slide starts, so a second Open during it is refused.
        state = PopEmoti.State.OPENING;
        go.LocalPosition = new Vector3(go.LocalPosition.X, MOVE, go.LocalPosition.Z);
        // Close sets CLOSE when its slide-out begins, so Open can arrive while that tween, which
        // ends in base.Close, is still running.
        Tweens.Kill(go, false);
        go.TweenLocalMoveY(0f, SLIDE).SetEase(Ease.InOutExpo).OnComplete(() => state = PopEmoti.State.OPEN);
    }

    public override void Close()
    {
        switch (state)
        {
            case PopEmoti.State.OPEN when go is not null:
                state = PopEmoti.State.CLOSE;
                go.LocalPosition = new Vector3(go.LocalPosition.X, 0f, go.LocalPosition.Z);
                Tweens.Kill(go, false);
                go.TweenLocalMoveY(MOVE, SLIDE).SetEase(Ease.InOutExpo).OnComplete(() => base.Close());
                break;
            // Still sliding in: hidden at once, without a slide-out. In CLOSE no case matches and
            // nothing happens.
            case PopEmoti.State.OPENING:
                HideNow();
                break;
        }
    }

    protected override void OnWake()
    {
        s_created.Value = this;
        widget = Node.Find("BC");
        go = widget?.Find("go");
        uiEmotiList = go?.Find("uiEmotiList");
        state = PopEmoti.State.CLOSE;
        list_index = PopEmoti.ParseIndexes(LIST_KEY);
        // The frame spans the popup's width.
        widget?.Rect.SetAnchors(new Vector2(0f, 0f), new Vector2(1f, 0f));
        if (widget is not null)
        {
            // Zero horizontal offsets put the sides on the anchors just set; the Y offsets are
            // kept.
            widget.Rect.OffsetMin = new Vector2(0f, widget.Rect.OffsetMin.Y);
            widget.Rect.OffsetMax = new Vector2(0f, widget.Rect.OffsetMax.Y);
        }
        for (int k = 0; uiEmotiList is not null && k < uiEmotiList.ChildCount; k++)
        {
            var button = uiEmotiList.GetChild(k);
            list.Add(button);
            // Buttons beyond the parsed list fall back to entry 0: with "3,5" and three buttons
            // the entries are 3, 5 and 0. OnPress uses the same rule, so label and sent entry
            // agree.
            int entry = k < list_index.Length ? list_index[k] : 0;
            if (button.Find("tf")?.GetComponent<Text>() is { } label)
            {
                label.Content = LocalizingManager.GetStr("ingame_emoti_btn_" + entry);
            }
        }
    }

    protected override void OnShow()
    {
        base.OnShow();
        _onPress ??= OnPress;
        foreach (var button in list)
        {
            EventListenerCanvas.Get(button).onClick += _onPress;
        }
    }

    protected override void OnHide()
    {
        base.OnHide();
        foreach (var button in list)
        {
            if (button.GetComponent<EventListenerCanvas>() is { } listener)
            {
                listener.onClick -= _onPress;
            }
        }
    }

    /// <summary>
    /// Ends any slide and deactivates the node without going through base.Close; resetting to CLOSE
    /// lets the next Open run.
    /// </summary>
    private void HideNow()
    {
        if (go is not null)
        {
            Tweens.Kill(go, false);
        }
        state = PopEmoti.State.CLOSE;
        Node.SetActive(false);
    }

    private void OnPress(Node node)
    {
        int k = list.IndexOf(node);
        if (k < 0)
        {
            return;
        }
        // No game type is excluded here, but Send still needs the web server connection. Entry 3
        // goes out as code 4 for text or 14 for pictures.
        PopEmoti.Send(k < list_index.Length ? list_index[k] : 0, allowed: true);
        HideNow();
        BtnEmoti.StartDelay();
    }
}
