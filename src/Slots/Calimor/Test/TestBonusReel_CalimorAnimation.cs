namespace Cardlume.Slots.Calimor;

/// <summary>A clip-event relay of the bonus-reel developer scene: every clip of its animator reports its end by name, and a clip may report a symbol's appearance.</summary>
public sealed class TestBonusReel_CalimorAnimation : Component, IAnimationEventReceiver
{
    public static event Action? OnAppear;

    public static event Action<string>? OnAnimationComplete;

    public Animator? anim;

    protected override void OnWake() => anim = GetComponent<Animator>();

    protected override void OnShow() => InitClipAnimationEvent();

    /// <summary>Gives every clip of the animator an end event carrying its name (once per clip).</summary>
    public void InitClipAnimationEvent()
    {
        if (anim?.Controller is not { } controller)
        {
            return;
        }
        foreach (var clip in controller.AnimationClips)
        {
            bool has = false;
            foreach (var e in clip.Events)
            {
                has |= e.FunctionName == ClipAnimationAutoAddComplete.FunctionName && e.Time == clip.Length;
            }
            if (!has)
            {
                clip.AddEvent(clip.Length, ClipAnimationAutoAddComplete.FunctionName, clip.Name);
            }
        }
    }

    public void _OnAnimationComplete(string name) => OnAnimationComplete?.Invoke(name);

    public void OnAnimationSymbolAppear() => OnAppear?.Invoke();

    void IAnimationEventReceiver.OnAnimationEvent(AnimationEvent animationEvent)
    {
        if (animationEvent.FunctionName == ClipAnimationAutoAddComplete.FunctionName)
        {
            _OnAnimationComplete(animationEvent.StringParameter);
        }
    }
}
