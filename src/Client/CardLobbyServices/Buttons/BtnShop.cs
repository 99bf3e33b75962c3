using Cardlume.Lobby;

namespace Cardlume.CardLobbyServices;

/// <summary>A shop button: a press goes, behind the screen transition, to the shop on its ruby tab.</summary>
public sealed class BtnShop : Component
{
    public const string Shortcut = "RUBY";

    private Action<Node>? _click;

    /// <summary>Sets the shop's next tab to rubies and shows the shop sub-screen, behind the transition.</summary>
    public static void Go() => SceneTransition.GetInstance().Run(static () =>
    {
        SceneShop.strShortcut = Shortcut;
        GameSceneManager.GetInstance()?.Go(SceneShop.SceneName);
    });

    protected override void OnShow()
    {
        _click ??= static _ => Go();
        EventListenerCanvas.Get(Node).onClick += _click;
    }

    protected override void OnHide()
    {
        if (GetComponent<EventListenerCanvas>() is { } listener)
        {
            listener.onClick -= _click;
        }
    }
}
