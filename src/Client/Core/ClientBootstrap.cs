namespace Cardlume.Core;

/// <summary>
/// What the executable calls once, on the main thread, after the engine is reset and before the first frame:
/// <see cref="Register"/> starts the client session (<see cref="ClientSession"/>), puts the application core's own
/// scenes, templates and services in place, then walks
/// the entries of the subsystems it is given (the composition list lives with the executable, not here), so
/// that each brings its own scenes, templates, popup openers, handlers and screens; then the host loads
/// <see cref="FirstScene"/>, the rating splash, from which the client carries on alone.
/// </summary>
public static class ClientBootstrap
{
    /// <summary>The first scene of the client; nothing else loads it.</summary>
    public const string FirstScene = SceneGrade.SceneName;

    /// <summary>The application core, then every subsystem of the list in its order; returns the registry walked.</summary>
    public static ClientRegistry Register(IEnumerable<IClientSubsystem> subsystems)
    {
        ArgumentNullException.ThrowIfNull(subsystems);
        ClientSession.Begin();
        var registry = new ClientRegistry();
        RegisterCore(registry);
        registry.Walk(subsystems);
        return registry;
    }

    private static void RegisterCore(ClientRegistry registry)
    {
        registry.Scene(SceneGrade.SceneName, SceneGradeLayout.Build);
        registry.Scene(SceneIntro.SceneName, SceneIntroLayout.Build);
        registry.Scene(SceneLoadManager.SCENE_EMPTY, SceneEmptyLayout.Build);
        registry.Scene(SceneEnterGame.SceneName, SceneEnterGameLayout.Build);
        PopupLayouts.Register(registry);
        registry.ServerPopup(nameof(PopMaxAlert), ServerPopupManager.OpenMaxAlert);
        registry.ServerPopup(nameof(ProductPopupManager), ServerPopupManager.OpenProductPopup);
        ServerPopupRoutes.SwitchScreen = ServerPopupRoutes.SwitchLobbyScreen;
        ServerPopupRoutes.Transition = static action => SceneTransition.GetInstance().Run(action);
        ContentHooks.Analytics = static name => LogManager.Log(name);
        BuiltInTextResources.Install();
        Art.AvatarFaceArt.Register();
        UtilHooks.LocalText = LocalizingManager.GetStr;
        UtilHooks.ApplicationVersion = static () => Device.AppVersion;
    }
}
