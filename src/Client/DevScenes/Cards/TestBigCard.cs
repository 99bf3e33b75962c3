using Cardlume.Lobby;
using Cardlume.Poker;
using Cardlume.Widgets;

namespace Cardlume.DevScenes;

/// <summary>The big card of the card-choice panel: its button shows a random card on it.</summary>
public sealed class TestBigCard : Component
{
    public const string SceneName = nameof(TestBigCard);

    public Node? btn_test;
    public BigCard? card;

    private Action<Node>? _onClick;

    protected override void OnWake()
    {
        btn_test = Node.Find("UI/btn_test");
        card = Node.Find("UI")?.GetComponentInChildren<BigCard>(true);
    }

    protected override void OnShow()
    {
        if (btn_test is not null)
        {
            _onClick ??= _ => Deal();
            EventListenerCanvas.Get(btn_test).onClick += _onClick;
        }
    }

    protected override void OnHide()
    {
        if (btn_test.IsLive() && btn_test!.GetComponent<EventListenerCanvas>() is { } listener)
        {
            listener.onClick -= _onClick;
        }
    }

    /// <summary>A random card on the big card.</summary>
    public void Deal()
    {
        if (card is not null)
        {
            card.type = DevRandom.CardCode();
        }
    }
}
