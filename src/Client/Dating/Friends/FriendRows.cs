using Cardlume.Social;

namespace Cardlume.Dating;

/// <summary>
/// The friend rows of one card-lobby list page: copies of the page's hidden row template, made as needed and
/// hidden when not needed, each bound to one entry and given the page's row type.
/// </summary>
internal sealed class FriendRows
{
    public const string Template = "slot_friend";

    private readonly List<Node> _rows = [];
    private Node? _template;
    private Node? _content;

    /// <summary>Finds the hidden row template under the page's scroll view content.</summary>
    public void Bind(ScrollRect? scroll)
    {
        _content = scroll?.Content;
        _template = _content?.Find(Template);
        _template?.SetActive(false);
    }

    public IReadOnlyList<Node> Rows => _rows;

    /// <summary>Shows one row per entry and the empty panel when there is none.</summary>
    public void Show(List<FriendInfoData> entries, SlotFriend.TYPE type, Node? empty, ScrollRect? scroll)
    {
        empty?.SetActive(entries.Count == 0);
        scroll?.Node.SetActive(entries.Count > 0);
        while (_template is not null && _content is not null && _rows.Count < entries.Count)
        {
            var row = EngineObject.Instantiate(_template, _content, false);
            row.LocalScale = System.Numerics.Vector3.One;
            _rows.Add(row);
        }
        for (int i = 0; i < _rows.Count; i++)
        {
            bool shown = i < entries.Count;
            var row = _rows[i];
            if (!shown)
            {
                row.SetActive(false);
                continue;
            }
            // Shown first: a copy finds its parts when it first wakes, and the entry is drawn into them.
            row.SetActive(true);
            if (row.GetComponent<SlotFriend>() is { } slot)
            {
                slot.Init(entries[i]);
                slot.Type = type;
            }
        }
    }
}
