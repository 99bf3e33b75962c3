using Cardlume.Social;

namespace Cardlume.Dating;

/// <summary>
/// The shared drawing of the card lobby's request pages: a row per cached entry of the page's status, the empty
/// panel "empty" (its text "empty/txt"), the page's explanation "txt" and the counter "count/tf_friendCount".
/// </summary>
public abstract class UIFriendListRequests : UIFriendListBase
{
    public Text? tf_count;
    public Text? tf_empty;
    public Text? tf_info;

    private readonly FriendRows _rows = new();

    /// <summary>The counter's text key (formatted with the number of entries), or empty for none.</summary>
    protected abstract string CountKey { get; }

    protected abstract string EmptyKey { get; }

    protected abstract string InfoKey { get; }

    internal IReadOnlyList<Node> Rows => _rows.Rows;

    public override void Display()
    {
        var entries = GerFriends();
        _rows.Show(entries, SlotFriend.ParseType((int)type_slot), none, scrollview);
        if (tf_count is not null && CountKey.Length > 0)
        {
            tf_count.Content = LocalizingManager.GetStr(CountKey, entries.Count);
        }
    }

    protected override void OnWake()
    {
        base.OnWake();
        none = Node.Find("empty");
        tf_count = Node.Find("count/tf_friendCount")?.GetComponent<Text>();
        tf_empty = Node.Find("empty/txt")?.GetComponent<Text>();
        tf_info = Node.Find("txt")?.GetComponent<Text>();
        _rows.Bind(scrollview);
        if (tf_count is not null)
        {
            tf_count.Content = "";
        }
        if (tf_empty is not null)
        {
            tf_empty.Content = LocalizingManager.GetStr(EmptyKey);
        }
        if (tf_info is not null && InfoKey.Length > 0)
        {
            tf_info.Content = LocalizingManager.GetStr(InfoKey);
        }
    }

    protected override void OnShow()
    {
        base.OnShow();
        Display();
    }
}
