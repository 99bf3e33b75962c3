/*
 * Fills one card-game history row from a HistoryData record and replays that record from its
 * button. InitData stores the rank and record and draws them through Display. The click listener
 * is attached on show and detached on hide, and it reads the stored record at click time, so a row
 * can be refilled without rewiring.
 */
using System.Globalization;
using Cardlume.Lobby;

namespace Cardlume.Social;

/// <summary>A card-game history row: the rank, the stage and bet in short money, the win, the time, the table kind and the replay button.</summary>
public sealed class RankingHistoryBoardItem : Component
{
    public HistoryData? history_data;
    public int rank;
    public Button? btn_replay;

    private Action? _replay;

    public void InitData(int index, HistoryData data)
    {
        // The index counts from 0, so index 0 is shown as rank 1.
        rank = index + 1;
        history_data = data;
        Display();
    }

    public void Display()
    {
        var data = history_data;
        if (data is null)
        {
            return;
        }
        Set("rank", rank.ToString(CultureInfo.InvariantCulture));
        Set("stage", StringUtil.ParseMoney(data.LIMIT_HAVE_MONEY));
        Set("bet", StringUtil.ParseMoney(data.BET_TOTAL));
        Set("win", StringUtil.GetComma(data.REWARD));
        Set("time", TimeUtil.TimestampToDateString(data.PLAYTIME));
        // Only the exact text "0" reads Standard; a null mode, like any other value, reads Super6.
        Set("game", data.MODE == "0" ? "Standard" : "Super6");
    }

    protected override void OnWake() => btn_replay = Node.Find("Replay")?.GetComponent<Button>();

    protected override void OnShow()
    {
        _replay ??= () => RankingRowReplay.Table(history_data);
        btn_replay?.OnClick.AddListener(_replay);
    }

    protected override void OnHide() => btn_replay?.OnClick.RemoveListener(_replay!);

    private void Set(string path, string text)
    {
        if (Node.Find(path)?.GetComponent<Text>() is { } label)
        {
            label.Content = text;
        }
    }
}
