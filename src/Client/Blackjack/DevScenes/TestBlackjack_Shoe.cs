/*
 * Drives the shoe held by the shared game data and keeps no card state of its own. Waking sets the
 * maximum and fills the shoe, then registers five handlers, each of which fetches the game data
 * again when pressed.
 */
using Quenzor.Protocol;

namespace Cardlume.Blackjack;

/// <summary>The shoe, discard pile and cut card of the table, driven by hand: fill, draw one or fifty, overfill, discard.</summary>
public sealed class TestBlackjack_Shoe : Component
{
    public const string SceneName = nameof(TestBlackjack_Shoe);

    /// <summary>Eight decks.</summary>
    public const int FullShoe = 416;

    private readonly BJ_TestButtons _buttons = new();

    protected override void OnWake()
    {
        var data = BJ_GameData.GetInstance();
        data.max_shoe = FullShoe;
        data.InitShoe(FullShoe);
        _buttons.Add(Node, "btn_test1", static () => BJ_GameData.GetInstance().InitShoe(FullShoe));
        _buttons.Add(Node, "btn_test2", static () => BJ_GameData.GetInstance().UseShoe(CardType.Back));
        _buttons.Add(Node, "btn_test3", static () =>
        {
            // Fifty single draws, so whatever UseShoe does for one card happens fifty times within
            // one press.
            for (int i = 0; i < 50; i++)
            {
                BJ_GameData.GetInstance().UseShoe(CardType.Back);
            }
        });
        // Asks for 500 cards while max_shoe stays at 416, which is 84 above the maximum.
        _buttons.Add(Node, "btn_test4", static () => BJ_GameData.GetInstance().InitShoe(500));
        _buttons.Add(Node, "btn_test5", static () => BJ_GameData.GetInstance().UpdateDiscardShoe(false));
    }

    protected override void OnShow() => _buttons.Subscribe();

    protected override void OnHide() => _buttons.Unsubscribe();
}
