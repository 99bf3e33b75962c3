/*
 * Deals one of four fixed hands and opens the card-choice panel on that same hand's data. OnWake
 * finds both by node name, and OnButton does nothing if either is missing or the number is out of
 * range.
 */
using Cardlume.CardRooms;
using Cardlume.Poker;

namespace Cardlume.DevScenes;

/// <summary>A four-card hand under the card-choice panel: each button deals four face-up cards and opens the choice for 10 s.</summary>
public sealed class TestHandStateBigCard : DevButtons
{
    public const string SceneName = nameof(TestHandStateBigCard);

    public static readonly string[] Deals = ["314u 205u 313u 103u", "414u 102u 303u 404u", "101u 201u 301u 401u", "114u 214u 314u 414u"];

    public HandObject? hand;
    public UIPokerSelectBigCard? pokerSelectBigCard;

    /// <summary>
    /// The scene layout also takes its button count from Deals, so a new entry there gets its
    /// button without further change.
    /// </summary>
    protected override int ButtonCount => Deals.Length;

    protected override void OnWake()
    {
        var scene = Node.Find("scene");
        hand = scene?.Find("hand")?.GetComponent<HandObject>();
        pokerSelectBigCard = scene?.Find("UIPokerSelectBigCard")?.GetComponent<UIPokerSelectBigCard>();
        CardFactory.GetInstance();
    }

    public override void OnButton(int number)
    {
        if (hand is null || pokerSelectBigCard is null || number < 1 || number > Deals.Length)
        {
            return;
        }
        // Order matters: old data is cleared before the deal, and the panel receives hand.data
        // only after it is marked selectable.
        hand.data.Clear();
        hand.SetCardDataList(HandStateCards.Parse(Deals[number - 1]), true);
        hand.data.isSelectable = true;
        pokerSelectBigCard.Init(hand.data);
        pokerSelectBigCard.Node.SetActive(true);
        pokerSelectBigCard.SetTimelimit(TimeSpan.FromSeconds(10));
    }
}
