/*
 * Draws one table's data and takes the player there on a touch. SetData keeps the table for the
 * later click and refreshes the road, the texts and the share bars; it can run many times on one
 * row, because lists reuse rows. Waking has to come first, as it finds the nodes that SetData
 * fills, and any node not found is left out.
 */
using System.Globalization;
using System.Numerics;
using Cardlume.Widgets;

namespace Cardlume.Baccarat;

/// <summary>
/// One table of a table list: room number, players, the table's big road and the shares of player wins, ties and
/// banker wins. A touch enters the table from the lobby, or moves to it from inside a table.
/// </summary>
public sealed class BCR_NL_UITableListItem : Component
{
    public Node? btn_enter;
    public Text? tf_roomIndex;
    public Text? tf_playerNum;
    public BCR_NL_ViewScoreboard_R? viewScoreboard;
    public Node? percent;
    public Node? spr_player;
    public Node? spr_tie;
    public Node? spr_banker;
    public Text? tf_player;
    public Text? tf_tie;
    public Text? tf_banker;
    public BCR_NL_TableData? data;

    private Action<Node>? _onClick;

    protected override void OnWake()
    {
        btn_enter = Node.Find("go");
        tf_roomIndex = btn_enter?.Find("tf_roomIndex")?.GetComponent<Text>();
        tf_playerNum = btn_enter?.Find("tf_playerNum")?.GetComponent<Text>();
        viewScoreboard = btn_enter?.Find("viewScoreboard")?.GetComponent<BCR_NL_ViewScoreboard_R>();
        percent = btn_enter?.Find("Percent");
        spr_player = percent?.Find("spr_player");
        spr_tie = percent?.Find("spr_tie");
        spr_banker = percent?.Find("spr_banker");
        tf_player = percent?.Find("tf_player")?.GetComponent<Text>();
        tf_tie = percent?.Find("tf_tie")?.GetComponent<Text>();
        tf_banker = percent?.Find("tf_banker")?.GetComponent<Text>();
    }

    protected override void OnShow()
    {
        _onClick ??= OnClick;
        if (btn_enter is not null)
        {
            EventListenerCanvas.Get(btn_enter).onClick += _onClick;
        }
    }

    protected override void OnHide()
    {
        if (btn_enter?.GetComponent<EventListenerCanvas>() is { } listener)
        {
            listener.onClick -= _onClick;
        }
    }

    public void SetData(BCR_NL_TableData table)
    {
        // Kept for OnClick, which enters whichever table was set last.
        data = table;
        viewScoreboard?.Init(table.scoreboard);
        if (tf_roomIndex is not null)
        {
            tf_roomIndex.Content = table.roomNum.ToString(CultureInfo.InvariantCulture);
        }
        if (tf_playerNum is not null)
        {
            // Only the number of players is coloured: 3 of 7 gives a coloured 3 followed by "/7".
            tf_playerNum.Content = string.Format(CultureInfo.InvariantCulture, "<color=#f0e5f8>{0}</color>/{1}", table.playCount, table.maxCount);
        }
        DrawBar(table);
    }

    /// <summary>The shares as three bars side by side, each with its percentage at its middle; a share of 0 shows neither.</summary>
    private void DrawBar(BCR_NL_TableData table)
    {
        // The bars are placed relative to one another, so nothing is drawn unless the panel and
        // all three bars exist.
        if (percent is null || spr_player is null || spr_tie is null || spr_banker is null)
        {
            return;
        }
        float width = percent.Rect.Size.X;
        // The player bar's own x is the starting point. Part writes the same x back, so repeated
        // drawing does not shift the bars.
        float x0 = spr_player.LocalPosition.X;
        float y = spr_player.LocalPosition.Y;
        float z = spr_player.LocalPosition.Z;
        // Cut to whole units, so the bars may fall slightly short of the panel: at width 201,
        // shares of 0.5, 0.125 and 0.375 give 100, 25 and 75, together 200.
        float wp = MathF.Truncate(table.playerWinRate * width);
        float wt = MathF.Truncate(table.tieWinRate * width);
        float wb = MathF.Truncate(table.bankerWinRate * width);
        Part(spr_player, tf_player, table.playerWinRate, x0, wp, y, z);
        // Each bar starts where the previous one ends; with those widths the tie bar is at x0 +
        // 100 and the banker bar at x0 + 125.
        Part(spr_tie, tf_tie, table.tieWinRate, x0 + wp, wt, y, z);
        Part(spr_banker, tf_banker, table.bankerWinRate, x0 + wp + wt, wb, y, z);
    }

    private static void Part(Node bar, Text? label, float share, float x, float width, float y, float z)
    {
        bar.LocalPosition = new Vector3(x, y, z);
        bar.Rect.SizeDelta = new Vector2(width, bar.Rect.SizeDelta.Y);
        bool shown = share > 0f;
        bar.SetActive(shown);
        if (label is null)
        {
            return;
        }
        label.Node.SetActive(shown);
        // A bar at x 100 with width 25 has its label at 112.5. This centres the label only if the
        // bar's x is its left edge.
        label.Node.LocalPosition = new Vector3(x + width / 2f, 0f, 0f);
        // At most one decimal, and none when it is zero: 0.125 reads "12.5%" and 0.5 reads "50%".
        label.Content = string.Format(CultureInfo.InvariantCulture, "{0:0.#}%", share * 100f);
    }

    private void OnClick(Node node)
    {
        // A touch before any table is set does nothing, not even the sound.
        if (data is not { } table)
        {
            return;
        }
        var tables = BCR_NL_TableListManager.Instance;
        if (GameSceneManager.sceneName == Consts.SCENE_LOBBY)
        {
            tables.EnterRoom(table);
        }
        else
        {
            // Entering is passed as a callback for MoveRoom to run. It captures the local table,
            // so reusing this row for another table meanwhile does not change the destination.
            tables.MoveRoom(() => tables.EnterRoom(table));
            BCR_NL_PopMoveRoom.CloseMoveRoom();
        }
        SoundManager.GetInstance().PlayButton(ButtonSoundType.PopupBtn);
    }
}
