/*
 * Lets the player reorder the betting keys by swapping two tiles. A tile's place in list_button
 * matches its action's place in list_type, and the number of picks in list_SelectedOrder decides
 * what a click does and what DisplayUI shows. A click goes through OnClickKeyBtns to
 * SelectFirstKey or SelectSecondKey; the second swaps two entries of list_type and stores the
 * joined order. That path redraws nothing itself: OnChangeKeyOrder, subscribed from OnShow to
 * OnHide, clears the picks and reads the stored order back into the tiles.
 */
using System.Globalization;

namespace Cardlume.CardLobbyServices;

/// <summary>
/// The betting key order page: one tile per betting action in the stored order; the player picks two tiles and
/// they swap places in the stored order, which the tables' betting bar follows at once. Default restores the
/// built-in order; cancel drops a half-made choice.
/// </summary>
public sealed class UISettingButton : Component
{
    public readonly List<keySettingItem> list_button = [];
    public Button? btnDefault;
    public Button? btnCancel;
    public Node? objSelectChangeFromBtn;
    public Text? tf_Notice;
    public Node? objSelectChangeToBtn;
    public keySettingItem? selected;
    public Text? tf_ChangeSelect;
    public readonly List<keySettingItem> list_SelectedOrder = new(2);
    /// <summary>
    /// Entry i is the action type of tile i in list_button. DisplayKeyOrder rebuilds the list from
    /// the stored order, so a change made here lasts only once it is written to Settings.KeyOrder.
    /// </summary>
    public readonly List<int> list_type = [];

    /// <summary>
    /// Each handler captures its own tile, so the delegate is kept beside its button and OnHide can
    /// remove the very one that OnShow added.
    /// </summary>
    private readonly List<(Button Button, Action Click)> _keyClicks = [];
    private bool _created;
    private Action? _default;
    private Action? _cancel;
    private Action? _changed;

    private static PlayerSettingData Settings => PlayerSettingData.GetInstance();

    public void OnClickKeyBtns(keySettingItem button)
    {
        // A second click on the picked tile is ignored rather than undoing the pick; dropping it
        // is the cancel button's work.
        if (list_SelectedOrder.Contains(button))
        {
            return;
        }
        if (list_SelectedOrder.Count == 1)
        {
            SelectSecondKey(button);
        }
        else
        {
            SelectFirstKey(button);
        }
    }

    public void OnClickDefaultKeyOrder() => Settings.ResetKeyOrder();

    public void OnClickCancelKeyOrder()
    {
        InitData();
        DisplayUI();
    }

    public void OnChangeKeyOrder()
    {
        InitData();
        DisplayUI();
        DisplayKeyOrder();
    }

    /// <summary>The tiles show the stored order; a part that is not a number shows as type 0, and a tile without an entry keeps its last action.</summary>
    public void DisplayKeyOrder()
    {
        // Reading the order first: an empty stored order is reset by the read, which redraws this page.
        var order = Settings.KeyOrder;
        // Clearing has to come after the read: if the read redraws the page, the nested call has
        // already filled this list, and clearing earlier would leave every entry in it twice.
        list_type.Clear();
        foreach (var part in order.Split(','))
        {
            list_type.Add(int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : 0);
        }
        for (int i = 0; i < list_button.Count && i < list_type.Count; i++)
        {
            list_button[i].SetData(list_type[i]);
        }
    }

    public void DisplayUI()
    {
        // Two picks match no case, so the page keeps its look until OnChangeKeyOrder or a cancel
        // empties the list and draws the first case again.
        switch (list_SelectedOrder.Count)
        {
            case 0:
                objSelectChangeFromBtn?.SetActive(true);
                btnDefault?.Node.SetActive(true);
                objSelectChangeToBtn?.SetActive(false);
                btnCancel?.Node.SetActive(false);
                foreach (var tile in list_button)
                {
                    tile.IsSelected = false;
                    tile.IsActive = false;
                }
                break;
            case 1:
                var picked = list_SelectedOrder[0];
                objSelectChangeFromBtn?.SetActive(false);
                btnDefault?.Node.SetActive(false);
                objSelectChangeToBtn?.SetActive(true);
                btnCancel?.Node.SetActive(true);
                foreach (var tile in list_button)
                {
                    tile.IsSelected = tile == picked;
                    tile.IsActive = tile != picked;
                }
                // The prompt holds a tile of its own, outside the grid, which repeats the label
                // and colour of the picked action.
                selected?.SetData(picked.type);
                break;
        }
    }

    public void SelectFirstKey(keySettingItem button)
    {
        if (list_SelectedOrder.Count != 0)
        {
            return;
        }
        list_SelectedOrder.Add(button);
        DisplayUI();
    }

    public void SelectSecondKey(keySettingItem button)
    {
        if (list_SelectedOrder.Count != 1)
        {
            return;
        }
        list_SelectedOrder.Add(button);
        int first = list_button.IndexOf(list_SelectedOrder[0]);
        int second = list_button.IndexOf(button);
        // A tile past the end of the stored order has no entry to swap. With eight tiles and seven
        // stored parts, picking the tile at index 7 drops both picks and stores nothing.
        if (first < 0 || second < 0 || first >= list_type.Count || second >= list_type.Count)
        {
            OnClickCancelKeyOrder();
            return;
        }
        Swap(first, second);
        // With "3,1,2" stored, picking the first and last tiles stores "2,1,3". A part that failed
        // to parse was read as 0 and is written back as 0.
        Settings.KeyOrder = string.Join(",", list_type.Select(static type => type.ToString(CultureInfo.InvariantCulture)));
    }

    /// <summary>
    /// Changes list_type alone; the tiles keep their old labels until DisplayKeyOrder runs.
    /// </summary>
    public void Swap(int first, int second) => (list_type[first], list_type[second]) = (list_type[second], list_type[first]);

    public void InitData() => list_SelectedOrder.Clear();

    public void InitText()
    {
        if (tf_ChangeSelect is not null)
        {
            tf_ChangeSelect.Content = LocalizingManager.GetStr("setting_betting_btn_info_txt");
        }
        if (tf_Notice is not null)
        {
            tf_Notice.Content = LocalizingManager.GetStr("setting_betting_btn_ready_info_txt");
        }
    }

    protected override void OnWake() => EnsureCreated();

    protected override void OnShow()
    {
        EnsureCreated();
        foreach (var (button, click) in _keyClicks)
        {
            button.OnClick.AddListener(click);
        }
        _default ??= OnClickDefaultKeyOrder;
        _cancel ??= OnClickCancelKeyOrder;
        _changed ??= OnChangeKeyOrder;
        btnDefault?.OnClick.AddListener(_default);
        btnCancel?.OnClick.AddListener(_cancel);
        Settings.OnChangeKeyOrder += _changed;
        InitData();
        InitText();
        // The listeners are in place and the picks cleared at once, but the drawing waits for the
        // end of the frame. The order is drawn first, then the state for no picks.
        StartRoutine(CommonCallback.SetEndOfFrame(() =>
        {
            DisplayKeyOrder();
            DisplayUI();
        }));
    }

    protected override void OnHide()
    {
        foreach (var (button, click) in _keyClicks)
        {
            button.OnClick.RemoveListener(click);
        }
        btnDefault?.OnClick.RemoveListener(_default!);
        btnCancel?.OnClick.RemoveListener(_cancel!);
        Settings.OnChangeKeyOrder -= _changed;
    }

    private void EnsureCreated()
    {
        if (_created)
        {
            return;
        }
        _created = true;
        if (Node.Find("contents/grid") is { } grid)
        {
            // The order of the grid's children fixes each tile's index. A tile without a button
            // still takes its place, which keeps the later ones matched to their entries, but it
            // cannot be picked.
            foreach (var child in grid.Children)
            {
                if (child.GetComponent<keySettingItem>() is { } tile)
                {
                    list_button.Add(tile);
                    if (child.GetComponent<Button>() is { } button)
                    {
                        _keyClicks.Add((button, () => OnClickKeyBtns(tile)));
                    }
                }
            }
        }
        btnDefault = Node.Find("btnDefault")?.GetComponent<Button>();
        btnCancel = Node.Find("btnCancel")?.GetComponent<Button>();
        objSelectChangeFromBtn = Node.Find("contents/lbNotice");
        tf_Notice = objSelectChangeFromBtn?.GetComponent<Text>();
        objSelectChangeToBtn = Node.Find("contents/selected");
        selected = objSelectChangeToBtn?.GetComponent<keySettingItem>();
        tf_ChangeSelect = Node.Find("contents/selected/label")?.GetComponent<Text>();
    }
}
