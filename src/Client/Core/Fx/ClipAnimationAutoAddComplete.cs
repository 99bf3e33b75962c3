namespace Cardlume.Core;

/// <summary>
/// Raises <see cref="OnAnimationComplete"/> with a clip's name whenever a clip of its animator reaches
/// its end, by giving every clip an event at its length.
/// </summary>
/// <remarks>
/// The events live in the clips, which all animators of a controller share; a clip that has the
/// end event already is not given a second one, so that a clip does not report its end twice when
/// several such components (or several copies of one template) use the same controller.
/// </remarks>
public sealed class ClipAnimationAutoAddComplete : Component, IAnimationEventReceiver
{
    public const string FunctionName = "_OnAnimationComplete";

    public Animator? anim;

    public event Action<string>? OnAnimationComplete;

    public void _OnAnimationComplete(string name) => OnAnimationComplete?.Invoke(name);

    void IAnimationEventReceiver.OnAnimationEvent(AnimationEvent animationEvent)
    {
        if (animationEvent.FunctionName == FunctionName)
        {
            _OnAnimationComplete(animationEvent.StringParameter);
        }
    }

    protected override void OnWake()
    {
        anim = GetComponent<Animator>();
        if (anim?.Controller is not { } controller)
        {
            return;
        }
        foreach (var clip in controller.AnimationClips)
        {
            if (!HasEndEvent(clip))
            {
                clip.AddEvent(clip.Length, FunctionName, clip.Name);
            }
        }
    }

    protected override void OnClone(Component source, CloneContext context)
    {
        base.OnClone(source, context);
        OnAnimationComplete = null;
    }

    private static bool HasEndEvent(AnimationClip clip)
    {
        foreach (var e in clip.Events)
        {
            if (e.FunctionName == FunctionName && e.Time == clip.Length && e.StringParameter == clip.Name)
            {
                return true;
            }
        }
        return false;
    }
}
