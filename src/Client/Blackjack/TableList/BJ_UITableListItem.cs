/*
 * Draws one table of the list and handles the click that enters it. BJ_UITableList.GetItem calls
 * SetData, which stores the position and table and redraws everything through Display, so an item
 * can be given another table at any time. A click goes to BJ_TableListManager, either entering at
 * once or leaving the current table first.
 */
using System.Globalization;

namespace Cardlume.Blackjack;

/// <summary>One listed table: its number, the shoe, its four seats (seat 3 first) and a checkerboard background; a click enters it.</summary>
public sealed class BJ_UITableListItem : Component
{
    public const int maxSeatCount = 4;

    public Button? btn_enter;
    public Text? tf_roomIndex;
    public Text? tf_cardNum;
    public readonly List<BJ_ViewPlayerPreviewTableList> list_preview = [];
    public Node? bg_able;
    public Node? bg_able1;
    public Node? bg_disable;
    public BJ_C_TableData? data;
    public int index;

    private Action? _onEnter;

    public void SetData(int position, BJ_C_TableData table)
    {
        index = position;
        data = table;
        Display();
    }

    public void Display()
    {
        // Looking the parts up here too means SetData does not depend on OnWake having run.
        FindParts();
        if (data is null)
        {
            return;
        }
        bg_able?.SetActive(false);
        bg_able1?.SetActive(false);
        bg_disable?.SetActive(false);
        if (!data.enterable)
        {
            bg_disable?.SetActive(true);
        }
        else
        {
            // The pattern assumes two items per row and repeats every four: positions 0 and 3 get
            // bg_able, 1 and 2 get bg_able1. For position 3, a is 3 / 2 % 2 = 1 and the index is
            // odd, so first is true.
            int a = index / 2 % 2;
            bool first = index % 2 == 0 ? a == 0 : a == 1;
            (first ? bg_able : bg_able1)?.SetActive(true);
        }
        if (tf_roomIndex is not null)
        {
            tf_roomIndex.Content = data.roomNo.ToString(CultureInfo.InvariantCulture);
        }
        for (int i = 0; i < list_preview.Count; i++)
        {
            // View 0 takes seat 3 and view 3 takes seat 0; a seat missing from dic_info gives
            // null, which Init shows as empty.
            list_preview[i].Init(data.dic_info.GetValueOrDefault(maxSeatCount - 1 - i));
        }
        if (tf_cardNum is not null)
        {
            tf_cardNum.Content = string.Format(CultureInfo.InvariantCulture, "<color=#f0e5f8>{0}</color>/{1}", data.card_current, data.card_total);
        }
    }

    /// <summary>A full table takes no click; in the lobby the table is entered, at a table the room moves to it.</summary>
    public void OnClickEnter()
    {
        // The count is of occupied seats, not players: one player on seats "0,1" uses up two of
        // the four.
        if (data is null || data.dic_info.Count >= maxSeatCount || BJ_TableListManager.GetInstance() is not { } tables)
        {
            return;
        }
        if (GameSceneManager.sceneName == BJ_GameManager.SceneLobby)
        {
            tables.EnterRoom(data);
        }
        else
        {
            // The move runs only at the exit notice, and SetData may have replaced the data field
            // by then; the local keeps the table that was clicked.
            var table = data;
            tables.MoveRoom(() => BJ_TableListManager.GetInstance()?.EnterRoom(table));
            BJ_PopMoveRoom.CloseMoveRoom();
        }
        SoundManager.GetInstance().PlayButton(ButtonSoundType.PopupBtn);
    }

    protected override void OnWake() => FindParts();

    protected override void OnShow()
    {
        _onEnter ??= OnClickEnter;
        btn_enter?.OnClick.AddListener(_onEnter);
    }

    protected override void OnHide() => btn_enter?.OnClick.RemoveListener(_onEnter!);

    private void FindParts()
    {
        // A found button marks the lookup as done. Until then each call searches again, which is
        // why the preview list is cleared before it is refilled.
        if (btn_enter is not null)
        {
            return;
        }
        btn_enter = Node.Find("go")?.GetComponent<Button>();
        tf_roomIndex = Node.Find("go/tf_roomIndex")?.GetComponent<Text>();
        tf_cardNum = Node.Find("go/tf_cardrNum")?.GetComponent<Text>();
        bg_able = Node.Find("go/Bg_able");
        bg_able1 = Node.Find("go/Bg_able02");
        bg_disable = Node.Find("go/Bg_disable");
        list_preview.Clear();
        if (Node.Find("go/Table") is { } seats)
        {
            for (int i = 0; i < seats.ChildCount; i++)
            {
                // Child order decides which seat a view shows, so reordering the children of
                // "go/Table" changes the seats; children without the view component are skipped
                // and take no index.
                if (seats.GetChild(i).GetComponent<BJ_ViewPlayerPreviewTableList>() is { } view)
                {
                    list_preview.Add(view);
                }
            }
        }
    }
}
