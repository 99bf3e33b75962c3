/*
 * Finds its nodes by name on waking and hides the panel, then keeps both click listeners attached
 * only while the component is shown; a missing node just leaves its part without effect.
 */
namespace Cardlume.SlotEngine;

/// <summary>Developer scene driver: "btn_test" shows the win-effect panel "pop_winEffect", its "btn_close" hides it.</summary>
public sealed class TestSlotmachineWinEffect : Component
{
    public Button? btn_test;
    public Node? pop_winEffect;
    public Button? btn_close;

    private Action? _open;
    private Action? _close;

    protected override void OnWake()
    {
        btn_test = Node.Find("btn_test")?.GetComponent<Button>();
        pop_winEffect = Node.Find("pop_winEffect");
        btn_close = pop_winEffect?.Find("btn_close")?.GetComponent<Button>();
        pop_winEffect?.SetActive(false);
    }

    protected override void OnShow()
    {
        // Each delegate is created once and kept, so that OnHide removes the same instance that
        // was added; a fresh lambda there would match no listener.
        _open ??= () => pop_winEffect?.SetActive(true);
        _close ??= () => pop_winEffect?.SetActive(false);
        btn_test?.OnClick.AddListener(_open);
        btn_close?.OnClick.AddListener(_close);
    }

    protected override void OnHide()
    {
        if (_open is not null)
        {
            btn_test?.OnClick.RemoveListener(_open);
        }
        if (_close is not null)
        {
            btn_close?.OnClick.RemoveListener(_close);
        }
    }
}
