namespace Cardlume.Holdem;

/// <summary>
/// The starting-hand list ("pop_holdemPocket"): nine rows, the grades 5 down to 1.5 with their hands in the
/// table's order, and a last row of one star for every other hand; the player's own hand is marked.
/// </summary>
public sealed class PopHoldemPocket : PopupBase
{
    public const string TEMPLATE = "pop_holdemPocket";
    public const int ROWS = 9;

    public readonly List<ItemHoldemPoket> list_item = new(ROWS);

    private Action? _onClose;

    /// <summary>Marks the player's hand: in its row, or on the last row's label when it is in no row; an empty key marks nothing.</summary>
    public void SetPocket(float grade, string key)
    {
        _ = grade;
        ArgumentNullException.ThrowIfNull(key);
        bool found = false;
        for (int r = 0; r < list_item.Count - 1; r++)
        {
            int at = list_item[r].lst_Pocket.IndexOf(key);
            found |= at >= 0;
            list_item[r].SetSelect(at);
        }
        if (list_item.Count > 0)
        {
            list_item[^1].SetSelect(key.Length > 0 && !found ? 0 : -1);
        }
    }

    protected override void OnWake()
    {
        base.OnWake();
        SetText("tf_title", "holdem_pocket_title");
        SetText("tf_text", "holdem_pocket_text");
        for (int i = 1; i <= ROWS && Node.Find("Grid/itemHoldemPoket" + i)?.GetComponent<ItemHoldemPoket>() is { } row; i++)
        {
            list_item.Add(row);
        }
        for (int r = 0; r < list_item.Count; r++)
        {
            if (r < HD_PocketGrade.Rows.Length)
            {
                list_item[r].SetData(HD_PocketGrade.Rows[r].Grade, HD_PocketGrade.Rows[r].Keys);
            }
            else
            {
                list_item[r].SetData(HD_PocketGrade.GRADE_OTHER, []);
            }
        }
        _onClose = Close;
        Node.Find("btn_close")?.GetComponent<Button>()?.OnClick.AddListener(_onClose);
    }

    private void SetText(string child, string key)
    {
        if (Node.Find(child)?.GetComponent<Text>() is { } text)
        {
            text.Content = LocalizingManager.GetStr(key);
        }
    }
}
