namespace Cardlume.Baccarat;

/// <summary>
/// The cover of the squeezed reveal: its clip slides the cover off a card, and the clip's end event runs every
/// completion added since the last end. While the cover is hidden at that end nothing runs, and the completions
/// wait for the next end, so an interrupted reveal finishes together with the next one.
/// </summary>
public sealed class BCR_NL_AnimHidden : Component, IAnimationEventReceiver
{
    public const string CLIP = "hidden_reveal";
    public const string END_EVENT = "OnHiddenEnd";

    public LegacyAnimation? anim;
    public readonly List<Action> OnComplete = [];

    private readonly List<Action> _running = [];

    protected override void OnWake() => anim = GetComponent<LegacyAnimation>();

    /// <summary>Starts the cover's clip from its beginning.</summary>
    public void Play()
    {
        anim ??= GetComponent<LegacyAnimation>();
        if (anim is null || !anim.Play(CLIP))
        {
            // Without the clip the reveal ends at once.
            End();
        }
    }

    public void OnAnimationEvent(AnimationEvent animationEvent)
    {
        if (animationEvent.FunctionName == END_EVENT)
        {
            End();
        }
    }

    private void End()
    {
        if (!Node.ActiveInHierarchy)
        {
            return;
        }
        _running.AddRange(OnComplete);
        OnComplete.Clear();
        for (int n = 0; n < _running.Count; n++)
        {
            _running[n]();
        }
        _running.Clear();
    }
}
