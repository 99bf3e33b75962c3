using System.Collections;
using Cardlume.CardRooms;
using Cardlume.Net;
using Cardlume.Poker;
using Quenzor.Protocol;

namespace Cardlume.DevScenes;

/// <summary>
/// A seat's hand view driven by twelve buttons (deal, discard, clear, fold, open, a four-card deal, placeholders, the
/// hidden look, the made hand); clicking a card selects it, and the label lists the selection in the order made.
/// </summary>
public sealed class TestHand : DevButtons
{
    public const string SceneName = nameof(TestHand);
    public const int MaxDraws = 20;
    public const float DealStep = 0.1f;

    public HandObject? hand;
    public Text? tf_output;

    protected override int ButtonCount => 12;

    protected override void OnWake()
    {
        hand = Node.Find("hand")?.GetComponent<HandObject>();
        tf_output = Node.Find("tf_output")?.GetComponent<Text>();
        GameServerData.GetInstance().game_type = GameType.Poker7;
        CardFactory.GetInstance();
        if (hand is not null)
        {
            hand.data.Init();
            hand.data.isSelectable = true;
        }
    }

    protected override void OnFrame()
    {
        if (hand.IsLive() && tf_output is not null)
        {
            tf_output.Content = string.Join(",", hand!.data.list_select);
        }
    }

    /// <summary>A random card the hand does not hold; after twenty draws the last one, held or not.</summary>
    public CardType GetRandomType(IReadOnlyCollection<CardType>? held = null)
    {
        held ??= hand?.data.list ?? [];
        var code = DevRandom.CardCode();
        for (int i = 1; i < MaxDraws && held.Contains(code); i++)
        {
            code = DevRandom.CardCode();
        }
        return code;
    }

    public override void OnButton(int number)
    {
        if (hand is null)
        {
            return;
        }
        var data = hand.data;
        switch (number)
        {
            case 1 or 2:
                var code = GetRandomType();
                data.list.Add(code);
                hand.AddCard(code, number == 2);
                break;
            case 3:
                if (data.list.Count > 0)
                {
                    data.Discard(data.list[(int)(data.list.Count * Random.Shared.NextDouble())]);
                }
                break;
            case 4:
                data.Clear();
                data.Init();
                break;
            case 5: data.Die(); break;
            case 6: data.Open(); break;
            case 7: StartRoutine(ProcessTest7()); break;
            case 8: hand.PushBackCard(); break;
            case 9: data.Pop(); break;
            case 10: hand.isHiddenHand = true; break;
            case 11: hand.isHiddenHand = false; break;
            case 12:
                hand.Result(data.list.Where(_ => Random.Shared.NextDouble() < 0.5).ToList());
                break;
        }
    }

    /// <summary>Four new face-up cards handed over one more at a time, a tenth of a second apart.</summary>
    public IEnumerator ProcessTest7()
    {
        // Each card is drawn against the held ones and the ones drawn before it, so the four are four.
        var held = new List<CardType>(hand!.data.list);
        var cards = new List<CardData>();
        for (int i = 0; i < 4; i++)
        {
            var code = GetRandomType(held);
            held.Add(code);
            cards.Add(new CardData(code, true));
        }
        for (int n = 1; n <= cards.Count; n++)
        {
            hand.SetCardDataList(cards.Take(n).Select(c => new CardData(c.type, c.isFront)).ToList(), true);
            yield return CommonCallback.WaitForSecond(DealStep);
        }
    }
}
