using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Jessamund;

/// <summary>
/// An effect that plays once each time it is shown and then hides itself: its picture swells from half its size
/// and fades out over <see cref="Duration"/>. The vanish effects and the multi-reel effects are these, so a pool
/// finds them hidden again when they are done.
/// </summary>
public sealed class JessamundBurst : Component
{
    public float Duration = 0.5f;
    public float EndScale = 1.4f;

    private Image? _image;
    private Action _hide;

    public JessamundBurst()
    {
        _hide = HideSelf;
    }

    protected override void OnClone(Component source, CloneContext context)
    {
        base.OnClone(source, context);
        _hide = HideSelf;
    }

    protected override void OnWake() => _image = Node.GetComponent<Image>();

    protected override void OnShow()
    {
        Tweens.Kill(Node);
        Node.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        Node.TweenScale(new Vector3(EndScale, EndScale, 1f), Duration).SetEase(Ease.OutQuad);
        if (_image is not null)
        {
            _image.Color = _image.Color with { A = 1f };
            Tweens.Kill(_image);
            _image.TweenFade(0f, Duration);
        }
        StartRoutine(SlotCommonCallback.SetTimeout(_hide, Duration));
    }

    private void HideSelf() => Node.SetActive(false);
}
