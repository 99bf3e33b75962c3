/*
 * Shows one inbox page's messages as a collapsible group of reusable rows. OnWake finds the child
 * nodes, hides the row template and records the starting size; InitData must come after it and
 * does all the filling. It hides the existing rows, clones the template until there is one row per
 * id, then binds the ids in order to data from MessageManager. The arrow hides the rows, or
 * expands by running InitData again on the stored ids. Collecting only sends a request to
 * MessageManager; the rows are not touched here.
 */
using System.Globalization;

namespace Cardlume.Social;

/// <summary>
/// The collapsible group of the gifts and purchase pages: its icon, the count of its messages, the collect-all
/// button and a row per message, rows made only when more are needed and reused otherwise. The arrow collapses
/// and expands it; the group's height follows its rows.
/// </summary>
public sealed class InboxCommonInfoItem : Component
{
    public UIInboxBase.E_STATE inbox_state;
    public Button? btn_arrow;
    public Node? img_arrow;
    public Button? btn_collectAll;
    public Text? tf_collect;
    public Node? img_gift;
    public Node? img_purchase;
    public Text? tf_count;
    public Text? tf_expired;
    public RectTransform? object_rect;
    public Node? grid_rect;
    public Node? gift_item;
    public List<InboxCommonItem> list_gift_item = [];
    /// <summary>
    /// Size at wake, before any row was made. Resize adds the grid's height to this value and not
    /// to the current one, so repeated calls do not make the group grow further.
    /// </summary>
    public System.Numerics.Vector2 origin_sizedelta;
    public bool is_show_item;
    public List<string> list_key = [];

    private Action? _arrow;
    private Action? _collect;

    public void InitData(List<string> keys, int state)
    {
        // Copied, because the page clears and refills the list it passes in, and because
        // OnClickArrow passes this very field back.
        list_key = [.. keys];
        inbox_state = (UIInboxBase.E_STATE)state;
        is_show_item = true;
        if (object_rect is not null)
        {
            object_rect.SizeDelta = origin_sizedelta;
        }
        // Every row is hidden first and only the needed ones are shown again below, so with 5 rows
        // and 2 ids the last 3 stay hidden for later reuse.
        foreach (var row in list_gift_item)
        {
            row.Node.SetActive(false);
        }
        Resize();
        int made = 0;
        // Only the shortfall is cloned: with 3 rows and 5 ids, two are made, named "0" and "1",
        // since the names count from this call and not from the list's length.
        while (gift_item is not null && grid_rect is not null && list_gift_item.Count < list_key.Count)
        {
            var node = EngineObject.Instantiate(gift_item, grid_rect, false);
            node.Name = made.ToString(CultureInfo.InvariantCulture);
            node.LocalScale = System.Numerics.Vector3.One;
            node.LocalPosition = System.Numerics.Vector3.Zero;
            // The template was deactivated in OnWake, so its clone has to be switched on.
            node.SetActive(true);
            if (node.GetComponent<InboxCommonItem>() is { } item)
            {
                list_gift_item.Add(item);
            }
            made++;
        }
        if (made > 0 && img_arrow is not null)
        {
            img_arrow.LocalRotation = Rotation.AroundZ(180f);
        }
        if (tf_count is not null)
        {
            tf_count.Content = list_key.Count.ToString(CultureInfo.InvariantCulture) + " " + LocalizingManager.GetStr("r_scene_inbox_event_reward");
        }
        // Any other state leaves both icons as they are.
        if (inbox_state == UIInboxBase.E_STATE.PRODUCT)
        {
            img_purchase?.SetActive(true);
            img_gift?.SetActive(false);
        }
        else if (inbox_state == UIInboxBase.E_STATE.SYSTEM)
        {
            img_purchase?.SetActive(false);
            img_gift?.SetActive(true);
        }
        var messages = MessageManager.GetInstance().dicMessages;
        // Bounded by both lists, as there can be more rows than ids. The last flag is true for the
        // final id only (index 2 of 3), which gives that row its end background.
        for (int i = 0; i < list_key.Count && i < list_gift_item.Count; i++)
        {
            var row = list_gift_item[i];
            row.Node.SetActive(true);
            row.Init(list_key[i], messages.GetValueOrDefault(list_key[i]), (int)inbox_state, i == list_key.Count - 1);
        }
        // Measured again now that the needed rows are visible; the call above saw the grid while
        // they were hidden.
        Resize();
    }

    public void OnClickArrow()
    {
        if (is_show_item)
        {
            if (img_arrow is not null)
            {
                img_arrow.LocalRotation = Rotation.AroundZ(0f);
            }
            foreach (var row in list_gift_item)
            {
                row.Node.SetActive(false);
            }
            // Runs after the rows are hidden, so the group shrinks to its starting height plus
            // whatever the grid still takes up.
            Resize();
            is_show_item = false;
        }
        else
        {
            is_show_item = true;
            // Turned here because InitData turns the arrow only when it makes new rows, and after
            // a collapse the rows usually exist already.
            if (img_arrow is not null)
            {
                img_arrow.LocalRotation = Rotation.AroundZ(180f);
            }
            InitData(list_key, (int)inbox_state);
        }
        SoundManager.GetInstance().PlayButton(ButtonSoundType.PopupBtn);
    }

    public void OnClickCollectAll()
    {
        // AcceptMessage receives a group word here, where a single row passes its message id.
        // Every state other than SYSTEM sends PURCHASE.
        MessageManager.GetInstance().AcceptMessage(inbox_state == UIInboxBase.E_STATE.SYSTEM ? "GIFTS" : "PURCHASE");
        SoundManager.GetInstance().PlayButton(ButtonSoundType.PopupBtn);
    }

    protected override void OnWake()
    {
        btn_arrow = Node.Find("content/btn_arrow")?.GetComponent<Button>();
        img_arrow = btn_arrow?.Node.Find("arrow");
        btn_collectAll = Node.Find("content/btn_m_blue")?.GetComponent<Button>();
        tf_collect = btn_collectAll?.Node.Find("text")?.GetComponent<Text>();
        img_gift = Node.Find("content/icon/gifts");
        img_purchase = Node.Find("content/icon/purchase");
        tf_count = Node.Find("content/text/text_num")?.GetComponent<Text>();
        tf_expired = Node.Find("content/text/text_num (1)")?.GetComponent<Text>();
        object_rect = Node.Rect;
        grid_rect = Node.Find("grid");
        gift_item = grid_rect?.Find("InboxCommonItem");
        gift_item?.SetActive(false);
        origin_sizedelta = Node.Rect.SizeDelta;
        LocalizedLabel.Set(tf_collect, "r_scene_inbox_collect_all");
        LocalizedLabel.Set(tf_expired, "r_scene_inbox_expire");
    }

    protected override void OnShow()
    {
        // Created once and kept, so OnHide removes the same delegates that were added.
        _arrow ??= OnClickArrow;
        _collect ??= OnClickCollectAll;
        btn_arrow?.OnClick.AddListener(_arrow);
        btn_collectAll?.OnClick.AddListener(_collect);
    }

    protected override void OnHide()
    {
        btn_arrow?.OnClick.RemoveListener(_arrow!);
        btn_collectAll?.OnClick.RemoveListener(_collect!);
    }

    // The group keeps its width; its height is its own at creation plus the grid's now.
    private void Resize()
    {
        // Forces the pending layout through first, so that the grid's size below reflects the rows
        // just shown or hidden. With a starting height of 100 and a grid of 240 the group becomes
        // 340 high.
        Canvas.ForceUpdateCanvases();
        if (object_rect is not null && grid_rect is not null)
        {
            object_rect.SizeDelta = new System.Numerics.Vector2(object_rect.SizeDelta.X, origin_sizedelta.Y + grid_rect.Rect.Size.Y);
        }
    }
}
