namespace Cardlume.Core;

/// <summary>Receives the keyed events that designers put in animation clips and passes their keys on.</summary>
public sealed class ClipAnimationHandler : Component, IAnimationEventReceiver
{
    public const string FunctionName = "_OnCustomEvent";

    public event Action<string>? OnCustomEvent;

    public void _OnCustomEvent(string key) => OnCustomEvent?.Invoke(key);

    void IAnimationEventReceiver.OnAnimationEvent(AnimationEvent animationEvent)
    {
        if (animationEvent.FunctionName == FunctionName)
        {
            _OnCustomEvent(animationEvent.StringParameter);
        }
    }

    protected override void OnClone(Component source, CloneContext context)
    {
        base.OnClone(source, context);
        OnCustomEvent = null;
    }
}
