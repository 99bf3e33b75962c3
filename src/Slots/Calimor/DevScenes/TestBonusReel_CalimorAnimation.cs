namespace Cardlume.Slots.Calimor;

/// <summary>A clip-event relay of the bonus-reel developer scene: every clip of its animator reports its end by name, and a clip may report a symbol's appearance.</summary>
public sealed class TestBonusReel_CalimorAnimation : Component, IAnimationEventReceiver
{
    private static readonly SessionValue<Action?> s_onAppearSession = new();

    public static event Action? OnAppear
    {
        add => s_onAppearSession.Value += value;
        remove => s_onAppearSession.Value -= value;
    }

    private static readonly SessionValue<Action<string>?> s_onAnimationCompleteSession = new();

    public static event Action<string>? OnAnimationComplete
    {
        add => s_onAnimationCompleteSession.Value += value;
        remove => s_onAnimationCompleteSession.Value -= value;
    }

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

    public void _OnAnimationComplete(string name) => s_onAnimationCompleteSession.Value?.Invoke(name);

    public void OnAnimationSymbolAppear() => s_onAppearSession.Value?.Invoke();

    void IAnimationEventReceiver.OnAnimationEvent(AnimationEvent animationEvent)
    {
        if (animationEvent.FunctionName == ClipAnimationAutoAddComplete.FunctionName)
        {
            _OnAnimationComplete(animationEvent.StringParameter);
        }
    }
}
