using Cardlume.CardRooms;
using Cardlume.Net;
using Cardlume.Poker;
using Quenzor.Protocol;
using static Cardlume.DevScenes.HandStateCards;

namespace Cardlume.DevScenes;

/// <summary>
/// Steps every seat of a table through a hand's states with the real table's deal spacing: seat 0 is the player's
/// own, every other seat gets the other list. A second after it starts it shows the showdown by itself.
/// </summary>
public sealed class TestHandState2 : DevButtons
{
    public const string SceneName = nameof(TestHandState2);
    public const float DrawSpacing = 0.1f;

    public readonly List<HandObject> list_hand = new();
    public readonly List<int> list_index = new();

    private int _counter;
    private Action? _showdown;

    protected override int ButtonCount => 9;

    protected override void OnWake()
    {
        list_hand.Clear();
        Node.Find("scene/area")?.GetComponentsInChildren(true, list_hand);
        list_index.Clear();
        for (int i = 0; i < list_hand.Count; i++)
        {
            list_index.Add(i);
        }
        CardFactory.GetInstance();
        GameServerData.GetInstance().game_type = GameType.Poker7;
    }

    protected override void OnShow()
    {
        base.OnShow();
        _showdown ??= () => OnButton(8);
        StartRoutine(CommonCallback.SetTimeout(_showdown, 1f));
    }

    public override void OnButton(int number)
    {
        if (list_hand.Count == 0)
        {
            return;
        }
        switch (number)
        {
            case 1:
                StartFunc(Parse(OwnFirstDeal), Parse("0d 0d 0d 0d"));
                list_hand[0].isHiddenHand = false;
                break;
            case 2:
                AllAtOnce(OwnThree, "0d 0d 0d");
                list_hand[0].isHiddenHand = false;
                break;
            case 3:
                AllAtOnce("314d 205d 313u", "0d 0d 403u");
                list_hand[0].isHiddenHand = true;
                break;
            case >= 4 and <= 7:
                DrawFunc(OwnStreets[number - 4].Replace("314u 205d 313d", "314d 205d 313u", StringComparison.Ordinal), OtherStreets[number - 4]);
                list_hand[0].isHiddenHand = true;
                break;
            case 8:
                AllAtOnce(OwnShowdown, OtherShowdown);
                list_hand[0].isHiddenHand = true;
                break;
            case 9:
                AllAtOnce("", "");
                list_hand[0].isHiddenHand = true;
                break;
        }
    }

    /// <summary>The four-card deal: every seat its first card in seat order, then its second, up to four.</summary>
    public void StartFunc(List<CardData> own, List<CardData> other)
    {
        int n = list_hand.Count;
        for (int k = 0; k < 4 * n; k++)
        {
            StartRoutine(CommonCallback.SetTimeout(() =>
            {
                int c = _counter++;
                int seat = list_index[c % n];
                var list = seat == 0 ? own : other;
                if (seat < list_hand.Count)
                {
                    list_hand[seat].SetCardDataList(Copy(list, c / n + 1), true);
                }
            }, k * HandObject.SPREAD_DELAY));
        }
    }

    /// <summary>One street, seat by seat a tenth of a second apart; each seat is dealt only what it does not hold.</summary>
    public void DrawFunc(string own, string other)
    {
        int n = list_hand.Count;
        for (int k = 0; k < n; k++)
        {
            int seat = list_index[k];
            StartRoutine(CommonCallback.SetTimeout(() =>
            {
                list_hand[seat].SetCardDataList(Parse(seat == 0 ? own : other), true);
            }, k * DrawSpacing));
        }
    }

    private void AllAtOnce(string own, string other)
    {
        for (int seat = 0; seat < list_hand.Count; seat++)
        {
            list_hand[seat].SetCardDataList(Parse(seat == 0 ? own : other), true);
        }
    }

    private static List<CardData> Copy(List<CardData> list, int count)
    {
        var copy = new List<CardData>(count);
        for (int i = 0; i < count && i < list.Count; i++)
        {
            copy.Add(new CardData(list[i].type, list[i].isFront));
        }
        return copy;
    }
}
