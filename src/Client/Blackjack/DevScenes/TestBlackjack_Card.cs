/*
 * Drives a single card from five panel buttons: waking finds the card and pairs each button with
 * one card call, and showing and hiding attach and detach those pairs.
 */
using Quenzor.Protocol;

namespace Cardlume.Blackjack;

/// <summary>One card, the seven of spades, turned by hand: open, close, face, back and the flip.</summary>
public sealed class TestBlackjack_Card : Component
{
    public const string SceneName = nameof(TestBlackjack_Card);

    public BJ_Card? card;

    private readonly BJ_TestButtons _buttons = new();

    protected override void OnWake()
    {
        card = Node.Find("card")?.GetComponent<BJ_Card>();
        card?.InitData(new BJ_CardData(CardType.S7));
        // The paths must match the names DevSceneLayouts.BuildCard gives the panel and buttons,
        // because Add silently skips one it cannot find.
        _buttons.Add(Node, "btns/btn_test1", () => card?.Open(null));
        _buttons.Add(Node, "btns/btn_test2", () => card?.Close());
        _buttons.Add(Node, "btns/btn_test3", () => card?.Front());
        _buttons.Add(Node, "btns/btn_test4", () => card?.Back());
        _buttons.Add(Node, "btns/btn_test5", () => card?.OpenFlip(null));
    }

    protected override void OnShow() => _buttons.Subscribe();

    protected override void OnHide() => _buttons.Unsubscribe();
}
