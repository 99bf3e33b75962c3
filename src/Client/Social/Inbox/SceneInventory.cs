/*
 * Runs the inbox screen's tabs, badges and message request. OnShow subscribes to MessageManager
 * and the tabs, empties the store and puts off Open to the end of the frame; Open then settles the
 * tab, sets the labels and requests the list. Each store event recounts the badges through
 * onUpdateAlert. The pages listen to the same store events themselves, so nothing is passed to
 * them from here. OnHide undoes the subscriptions.
 */
using System.Globalization;
using Cardlume.Lobby;
using Cardlume.Widgets;

namespace Cardlume.Social;

/// <summary>
/// The inbox screen: the gifts, purchase and news tabs with their badges, and the pages they show. Each showing
/// empties the message store and asks for the list anew, on the tab chosen for it (the first unless
/// <see cref="QuickSelect"/> chose another).
/// </summary>
public sealed class SceneInventory : Component
{
    /// <summary>
    /// The tab wanted for the next showing; a negative value means none was chosen and opens tab 0.
    /// </summary>
    public int quick_index = -1;
    public int index;
    public UIToggleHandlerEx? toggle_handler;
    public Text? tf_Title;
    public Text? tf_title_shadow;
    public Text? tf_gift_on;
    public Text? tf_gift_off;
    public Text? tf_purchase_on;
    public Text? tf_purchase_off;
    public Text? tf_news_on;
    public Text? tf_news_off;
    public Button? btnBack;
    public Node? gift_alert;
    public Text? tf_gift_alert;
    public Node? purchase_alert;
    public Text? tf_purchase_alert;
    public Node? new_alert;

    private Action? _back;
    private Action? _alert;
    private Action<int>? _onTab;
    private Action? _open;

    /// <summary>A badge's text: the count up to 9, "+9" from 10 on.</summary>
    public static string Badge(int count) => count >= 10 ? "+9" : count.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Takes effect when Open runs at the end of the frame, so PopInbox can call it right after
    /// creating the popup. The handler's index is set to -1 first, so that no tab's number is held
    /// when InitIndex sets the chosen one.
    /// </summary>
    public void QuickSelect(int index)
    {
        if (toggle_handler is not null)
        {
            toggle_handler.Index = -1;
        }
        quick_index = index;
    }

    public void InitIndex(int index)
    {
        if (toggle_handler is not null)
        {
            toggle_handler.Index = index;
        }
    }

    /// <summary>
    /// Uses up the choice: after QuickSelect(2) this gives index 2 and resets quick_index to 0, so
    /// the next showing starts on the first tab unless QuickSelect is called again.
    /// </summary>
    public void InitData()
    {
        index = quick_index < 0 ? 0 : quick_index;
        quick_index = 0;
    }

    /// <summary>Back to the lobby's main sub-screen.</summary>
    public void onClickBack() => SceneTransition.GetInstance().Run(static () => GameSceneManager.GetInstance()?.Go(SceneLobby.SceneName));

    /// <summary>
    /// Counts are read afresh from the store each time, so it can follow any of the three events.
    /// The news badge only shows that something is there and carries no number.
    /// </summary>
    public void onUpdateAlert()
    {
        var messages = MessageManager.GetInstance();
        Badge(gift_alert, tf_gift_alert, messages.GetInboxCountByState((int)UIInboxBase.E_STATE.SYSTEM));
        Badge(purchase_alert, tf_purchase_alert, messages.GetInboxCountByState((int)UIInboxBase.E_STATE.PRODUCT));
        new_alert?.SetActive(messages.GetInboxCountByState((int)UIInboxBase.E_STATE.NOTICE) > 0);
    }

    protected override void OnWake()
    {
        toggle_handler = Node.Find("contents/tab")?.GetComponent<UIToggleHandlerEx>();
        tf_Title = Label("top/title/title");
        tf_title_shadow = Label("top/title/title_shadow");
        tf_gift_on = Label("contents/tab/01_gifts/on/text");
        tf_gift_off = Label("contents/tab/01_gifts/off/text");
        tf_purchase_on = Label("contents/tab/02_purchase/on/text");
        tf_purchase_off = Label("contents/tab/02_purchase/off/text");
        tf_news_on = Label("contents/tab/03_news/on/text");
        tf_news_off = Label("contents/tab/03_news/off/text");
        btnBack = Node.Find("top/close")?.GetComponent<Button>();
        gift_alert = Node.Find("contents/tab/01_gifts/alert");
        tf_gift_alert = gift_alert?.Find("text")?.GetComponent<Text>();
        purchase_alert = Node.Find("contents/tab/02_purchase/alert");
        tf_purchase_alert = purchase_alert?.Find("text")?.GetComponent<Text>();
        new_alert = Node.Find("contents/tab/03_news/alert");
        // Hidden until the first count, since the messages are not known yet.
        gift_alert?.SetActive(false);
        purchase_alert?.SetActive(false);
        new_alert?.SetActive(false);
    }

    protected override void OnShow()
    {
        _back ??= onClickBack;
        _alert ??= onUpdateAlert;
        _onTab ??= OnChange;
        _open ??= Open;
        btnBack?.OnClick.AddListener(_back);
        var messages = MessageManager.GetInstance();
        // Subscribed before the store is emptied and the list requested, so that changes caused by
        // either reach the badges.
        messages.OnChangeData += _alert;
        messages.OnAcceptMessage += _alert;
        messages.OnNoticeMessage += _alert;
        if (toggle_handler is not null)
        {
            toggle_handler.OnChange += _onTab;
        }
        messages.AllDelete();
        // The delay leaves the rest of the frame for QuickSelect to name a tab.
        StartRoutine(CommonCallback.SetEndOfFrame(_open));
    }

    protected override void OnHide()
    {
        btnBack?.OnClick.RemoveListener(_back!);
        var messages = MessageManager.GetInstance();
        messages.OnChangeData -= _alert;
        messages.OnAcceptMessage -= _alert;
        messages.OnNoticeMessage -= _alert;
        if (toggle_handler is not null)
        {
            toggle_handler.OnChange -= _onTab;
        }
    }

    private void Open()
    {
        // index must be set before the handler is: if setting the handler raises OnChange, the
        // numbers match and no click sound plays.
        InitData();
        InitIndex(index);
        foreach (var (on, off, key) in new[]
        {
            (tf_gift_on, tf_gift_off, "r_scene_inbox_gifts"),
            (tf_purchase_on, tf_purchase_off, "r_scene_inbox_purchase"),
            (tf_news_on, tf_news_off, "r_scene_inbox_news"),
        })
        {
            LocalizedLabel.Set(on, key);
            LocalizedLabel.Set(off, key);
        }
        LocalizedLabel.Set(tf_Title, "r_scene_inbox_title");
        LocalizedLabel.Set(tf_title_shadow, "r_scene_inbox_title");
        // Goes through the shared request so that advertising changes brought by the reply do not
        // make the pages ask again.
        UIInboxBase.RequestList();
    }

    private void OnChange(int i)
    {
        // Filters out the tab already current, so the sound is heard only on a real switch.
        if (i == index)
        {
            return;
        }
        index = i;
        SoundManager.GetInstance().PlayButton(ButtonSoundType.PopupBtn);
    }

    /// <summary>
    /// At 0 the badge is hidden and its text left alone; 9 shows "9" and 10 shows "+9".
    /// </summary>
    private static void Badge(Node? badge, Text? label, int count)
    {
        badge?.SetActive(count > 0);
        if (label is not null && count > 0)
        {
            label.Content = Badge(count);
        }
    }

    /// <summary>
    /// Gives null when the node or its text is absent, which the fields allow for.
    /// </summary>
    private Text? Label(string path) => Node.Find(path)?.GetComponent<Text>();
}
