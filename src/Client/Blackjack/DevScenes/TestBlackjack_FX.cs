using System.Numerics;

namespace Cardlume.Blackjack;

/// <summary>
/// Fourteen effects of the table, each restarted by its button: the effect spends a frame far out of view,
/// deactivated and activated again, and is put back at its place at the end of the frame.
/// </summary>
public sealed class TestBlackjack_FX : Component
{
    public const string SceneName = nameof(TestBlackjack_FX);

    /// <summary>The effects under "fx", in the order of the buttons.</summary>
    public static readonly string[] Effects =
    [
        "fx_arrow", "fx_blackjack", "fx_dealerbusted", "fx_goodluck", "fx_perfect", "fx_bust", "fx_doublewin",
        "fx_lose", "fx_push", "fx_win", "fx_allin", "fx_crown", "fx_straightwin", "fx_timer",
    ];

    /// <summary>Where an effect waits for the frame in which it restarts.</summary>
    public static readonly Vector3 Away = new(99_999f, 0f, 0f);

    public readonly Node?[] list_fx = new Node?[Effects.Length];

    private readonly BJ_TestButtons _buttons = new();

    protected override void OnWake()
    {
        for (int i = 0; i < Effects.Length; i++)
        {
            var fx = Node.Find("fx/" + Effects[i]);
            list_fx[i] = fx;
            _buttons.Add(Node, "btns/btn_test" + (i + 1), () => SimpleTest(fx));
        }
        _buttons.Add(Node, "btn_reset", () =>
        {
            foreach (var fx in list_fx)
            {
                fx?.SetActive(false);
            }
        });
    }

    protected override void OnShow() => _buttons.Subscribe();

    protected override void OnHide() => _buttons.Unsubscribe();

    /// <summary>Restarts any object's effect (see <see cref="ProcessTest"/>).</summary>
    public void SimpleTest(Node? fx)
    {
        if (fx is not null)
        {
            StartRoutine(ProcessTest(fx));
        }
    }

    public static System.Collections.IEnumerator ProcessTest(Node fx)
    {
        ArgumentNullException.ThrowIfNull(fx);
        var rest = fx.Position;
        fx.Position = Away;
        fx.SetActive(false);
        fx.SetActive(true);
        yield return CommonCallback.SetEndOfFrame(null);
        fx.Position = rest;
    }
}
