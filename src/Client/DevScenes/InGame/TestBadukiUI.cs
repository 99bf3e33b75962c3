/*
 * Plays Baduki exchange rounds on the real table views without a server. Setup finds the table's
 * parts, fills the deck and starts the first Deal a second later. Deal hands out the cards on
 * timers, sorts the player's hand and leads to StartSelecting, which marks cards through
 * AutoSelect. From there the select panel's events take over: submit runs Exchange and pass runs
 * OnPass, both reporting to CountExchange. Index 0 of list_hand is the player, and hands and deck
 * are shared by all these steps.
 */
using Cardlume.CardRooms;
using Cardlume.Core;
using Cardlume.Poker;
using Quenzor.Protocol;

namespace Cardlume.DevScenes;

/// <summary>
/// The Baduki exchange played locally with a shuffled deck: the staggered four-card deal to five seats, the ace-low
/// sort, the automatic selection of the cards that break a Baduki, the exchange (new cards face down), the round
/// markers, the exchange counts over the player's seat and the turn passing round the seats.
/// </summary>
public sealed class TestBadukiUI : DevButtons
{
    public const string SceneName = nameof(TestBadukiUI);
    public const int Seats = 5;
    public const int Cards = 4;
    public const float DealStep = 0.1f;

    public static readonly bool isHidden = true;

    public Node? scene;
    public ViewBadukiStep? viewBadukiStep;
    public UILowbaSelect? lowbaSelect;
    public PlayareaNums? playareaNums;
    public readonly List<HandObject> list_hand = new();
    public readonly List<Playarea> list_playarea = new();
    public int turn = -1;

    /// <summary>
    /// Both delegates are made once in the constructor, so OnDestroy can remove the same instances
    /// that Setup added.
    /// </summary>
    private readonly Action _submit;
    private readonly Action _pass;

    public TestBadukiUI()
    {
        _submit = () => StartRoutine(Exchange());
        _pass = OnPass;
    }

    protected override int ButtonCount => 8;

    // After the table's own start in the same frame, which resets its seats' counts.
    protected override System.Collections.IEnumerator? OnStart()
    {
        StartRoutine(CommonCallback.SetEndOfFrame(Setup));
        return null;
    }

    private void Setup()
    {
        // When no table is found, every lookup below yields null or an empty list, and Deal then
        // returns without doing anything.
        scene ??= Scenes.FindFirst<SceneInGameBaduki>()?.Node;
        viewBadukiStep = scene?.Find("BG_UI/viewBadukiStep")?.GetComponent<ViewBadukiStep>();
        lowbaSelect = scene?.Find("UI/BC2/select")?.GetComponent<UILowbaSelect>();
        playareaNums = scene?.Find("UI/CC/nums1")?.GetComponent<PlayareaNums>();
        scene?.Find("area")?.GetComponentsInChildren(true, list_hand);
        scene?.Find("UI/CC")?.GetComponentsInChildren(true, list_playarea);
        HandObject.SetOption(Cards, 290);
        playareaNums?.Reset();
        if (list_hand.Count > 0)
        {
            lowbaSelect?.Init(list_hand[0].data);
        }
        // Two counts are shown from the start, so the first exchange or pass adds the third and
        // the one after it clears the row.
        playareaNums?.AddNum(2, false);
        playareaNums?.AddNum(0, false);
        if (lowbaSelect is not null)
        {
            lowbaSelect.OnSubmit += _submit;
            lowbaSelect.OnPass += _pass;
        }
        // The deck is set up once here. Later deals and exchanges go on popping from the same
        // deck.
        DeckManager.GetInstance().InitDeck();
        StartRoutine(CommonCallback.SetTimeout(Deal, 1f));
    }

    protected override void OnDestroy()
    {
        // The panel belongs to the table, a separate root that can outlive this component, so its
        // events must not keep calling in here.
        if (lowbaSelect is not null)
        {
            lowbaSelect.OnSubmit -= _submit;
            lowbaSelect.OnPass -= _pass;
        }
    }

    public override void OnButton(int number)
    {
        switch (number)
        {
            case >= 1 and <= 3:
                viewBadukiStep?.SetRound(number);
                break;
            case 4:
                viewBadukiStep?.VisibleOff();
                break;
            case 5:
                viewBadukiStep?.SetRound(0);
                break;
            case 6:
                Deal();
                break;
            case 7:
                foreach (var hand in list_hand.Take(Seats))
                {
                    hand.SetCardDataList([], true);
                }
                break;
            case 8:
                // turn starts at -1, so the first press picks seat 0, and with five seats 4 wraps
                // to 0. Math.Max keeps the modulo from dividing by zero when no seat was found.
                turn = (turn + 1) % Math.Max(1, list_playarea.Count);
                for (int i = 0; i < list_playarea.Count; i++)
                {
                    list_playarea[i].InitPlayareaState(i == turn ? PlayareaState.Turn : PlayareaState.None);
                }
                break;
        }
    }

    /// <summary>The deal: the player's four cards face up, the others' four placeholders, handed out a card a seat every tenth of a second.</summary>
    public void Deal()
    {
        // The timers below index all five hands, so a table with fewer is not dealt to at all.
        if (list_hand.Count < Seats)
        {
            return;
        }
        var deck = DeckManager.GetInstance();
        var lists = new List<CardData>[Seats];
        // ToList pops the player's cards now. The timers then only reveal longer parts of a fixed
        // list and draw nothing themselves.
        lists[0] = Enumerable.Range(0, Cards).Select(_ => new CardData(deck.Pop(), true)).ToList();
        for (int seat = 1; seat < Seats; seat++)
        {
            lists[seat] = Enumerable.Range(0, Cards).Select(_ => new CardData(CardType.None, false)).ToList();
        }
        int handed = 0;
        for (int k = 0; k < Seats * Cards; k++)
        {
            StartRoutine(CommonCallback.SetTimeout(() =>
            {
                // The callbacks count with handed because they share the loop variable k, which
                // has reached its end by the time they run. Cards go round the seats: at handed 7
                // the seat is 2 and it shows 7 / 5 + 1 = 2 cards. Each step passes the whole list
                // so far, not just the new card.
                int seat = handed % Seats;
                list_hand[seat].SetCardDataList(lists[seat].Take(handed / Seats + 1).ToList(), true);
                handed++;
            }, k * DealStep));
        }
        // The last card goes out at 19 * 0.1 = 1.9 seconds, so the sort at 2 seconds finds a full
        // hand. More cards or a longer DealStep need a later time here.
        StartRoutine(CommonCallback.SetTimeout(() =>
        {
            list_hand[0].data.AlignLow();
            StartRoutine(CommonCallback.SetTimeout(StartSelecting, 0.25f));
        }, 2f));
    }

    /// <summary>Selects in the player's hand every card whose rank or suit repeats one kept before it.</summary>
    public static void AutoSelect(HandData hand)
    {
        var ranks = new HashSet<int>();
        var suits = new HashSet<int>();
        for (int i = 0; i < hand.list.Count; i++)
        {
            // The code splits into rank (code % 100) and suit (code / 100). With 101, 102, 202 the
            // first is kept, 102 is selected for repeating suit 1, and 202 is kept, since a
            // selected card's rank and suit are not recorded. The result depends on the order,
            // which is why Deal sorts low first.
            int code = (int)hand.list[i];
            int rank = code % 100;
            int suit = code / 100;
            if (ranks.Contains(rank) || suits.Contains(suit))
            {
                hand.Select(i, true);
                continue;
            }
            ranks.Add(rank);
            suits.Add(suit);
        }
    }

    private void StartSelecting()
    {
        if (lowbaSelect is not null)
        {
            lowbaSelect.IsEnable = true;
        }
        var hand = list_hand[0].data;
        hand.isSelectable = true;
        AutoSelect(hand);
    }

    private System.Collections.IEnumerator Exchange()
    {
        var hand = list_hand[0];
        // The selection is walked while cards leave the hand, and its count then sets how many are
        // drawn, so it must not change along with the hand. An empty selection skips both loops
        // and only shows a count of 0.
        var selected = hand.data.GetSelect();
        hand.data.isSelectable = false;
        CountExchange(selected.Count);
        var deck = DeckManager.GetInstance();
        foreach (var card in selected)
        {
            hand.data.Discard(card);
            deck.Discard(card);
            yield return new WaitForSecondsRealtime(HandObject.SPREAD_DELAY);
        }
        for (int i = 0; i < selected.Count; i++)
        {
            var code = deck.Pop();
            // The hand's data and its view are updated separately, so both calls are needed to
            // keep them in step. The card is added face down because isHidden is true.
            hand.data.list.Add(code);
            hand.AddCard(code, !isHidden);
            yield return new WaitForSecondsRealtime(HandObject.SPREAD_DELAY);
        }
    }

    private void OnPass()
    {
        CountExchange(0);
        // A pass exchanges nothing, so the panel is simply enabled again after a second for the
        // next try.
        StartRoutine(CommonCallback.SetTimeout(() =>
        {
            if (lowbaSelect is not null)
            {
                lowbaSelect.IsEnable = true;
            }
        }, 1f));
    }

    /// <summary>More than two counts shown: all cleared; otherwise the count is shown as the next one.</summary>
    private void CountExchange(int count)
    {
        if (playareaNums is null)
        {
            return;
        }
        // The call that finds three counts only clears them, and its own count is not shown. From
        // two counts, three calls leave three, none and then one.
        if (playareaNums.GetLength() > 2)
        {
            playareaNums.Reset();
        }
        else
        {
            playareaNums.AddNum(count, false);
        }
    }
}
