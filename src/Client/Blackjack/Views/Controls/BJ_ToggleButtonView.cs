/*
 * Drives a two-state switch whose state lives in isOn. Init sets it and Press flips it; both go
 * through Display, which moves the knob, fades the lit face and then raises onClick. Listeners are
 * therefore called by Init as well as by a press.
 */
using System.Numerics;

namespace Cardlume.Blackjack;

/// <summary>A sliding on/off switch: a press flips it, the knob slides and its lit face fades; the state is reported on every change and every <see cref="Init"/>.</summary>
public sealed class BJ_ToggleButtonView : Component
{
    public Button? click_button;
    public Node? btn;
    public Image? btn_on;
    public float btnMovePosX = 64f;
    public float displayTime = 0.15f;
    public bool isOn;

    private Action? _onPress;

    public event Action<bool>? onClick;

    public void Init(bool on)
    {
        FindParts();
        isOn = on;
        Display(false);
    }

    public void Press()
    {
        isOn = !isOn;
        Display(true);
    }

    protected override void OnWake() => FindParts();

    protected override void OnShow()
    {
        _onPress ??= Press;
        click_button?.OnClick.AddListener(_onPress);
    }

    protected override void OnHide() => click_button?.OnClick.RemoveListener(_onPress!);

    private void Display(bool animate)
    {
        float t = animate ? displayTime : 0f;
        if (btn is not null)
        {
            // The running slide is stopped first, so a quick second press does not leave two
            // tweens pulling the knob to opposite sides; by default these are x = 64 for on and x
            // = -64 for off.
            Tweens.Kill(btn);
            btn.TweenLocalMove(new Vector3(isOn ? btnMovePosX : -btnMovePosX, 0f, 0f), t);
        }
        if (btn_on is not null)
        {
            var face = btn_on;
            Tweens.Value(face, isOn ? 0f : 1f, isOn ? 1f : 0f, t, a => face.Color = face.Color.WithAlpha(a));
        }
        onClick?.Invoke(isOn);
    }

    private void FindParts()
    {
        click_button ??= Node.Find("spr_bg")?.GetComponent<Button>();
        btn ??= Node.Find("btn");
        btn_on ??= Node.Find("btn/on")?.GetComponent<Image>();
    }
}
