/*
 * Fills one slot history row from a HistoryData record and replays that spin from its button.
 * InitData stores the record and draws it through Display, while the button is wired on show and
 * unwired on hide.
 */
using Cardlume.Lobby;

namespace Cardlume.Social;

/// <summary>A slot history row: the machine, the time, the win and its multiple, the bet and the replay button.</summary>
public sealed class RankingHistorySlotItem : Component
{
    public HistoryData? history_data;
    public Button? btn_replay;

    private Action? _replay;

    public void InitData(HistoryData data)
    {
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
        Set("slots", UIChannelListSlot.GetSlotName(data.SLOTTYPE ?? ""));
        Set("time", TimeUtil.TimestampToDateString(data.PLAYTIME));
        Set("win", StringUtil.GetComma(data.REWARD));
        Set("winx", StringUtil.GetComma(data.MULTIPLE) + "x");
        Set("bet", StringUtil.GetComma(data.BET_TOTAL));
    }

    protected override void OnWake() => btn_replay = Node.Find("Replay")?.GetComponent<Button>();

    protected override void OnShow()
    {
        // Created once and kept, because OnHide must remove the same delegate that was added. It
        // looks up history_data when clicked, so it follows a later InitData.
        _replay ??= () => RankingRowReplay.Slot(this, history_data);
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
