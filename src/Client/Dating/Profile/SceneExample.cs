namespace Cardlume.Dating;

/// <summary>
/// The smallest lobby sub-screen: nothing but a way back to the lobby's main sub-screen, by its close object
/// (when the layout has one) or by the back key.
/// </summary>
public sealed class SceneExample : Component
{
    /// <summary>The close object, set on the layout; possibly absent.</summary>
    public Node? btn_close;

    private Action<Node>? _onClick;
    private Action? _onBack;

    public void Back() => SceneTransition.GetInstance().Run(static () => GameSceneManager.GetInstance()?.Go(ScenePlayerProfile.SceneLobbyName));

    public void OnClickBack(object? sender) => Back();

    public void OnBack() => Back();

    protected override void OnShow()
    {
        if (btn_close is not null)
        {
            Widgets.EventListenerCanvas.Get(btn_close).onClick += _onClick ??= node => OnClickBack(node);
        }
        BackManager.GetInstance()?.AddEvent(Node, _onBack ??= OnBack);
    }

    protected override void OnHide()
    {
        if (btn_close?.GetComponent<Widgets.EventListenerCanvas>() is { } listener)
        {
            listener.onClick -= _onClick;
        }
        BackManager.GetInstance()?.RemoveEvent(Node);
    }
}
