namespace Cardlume.Core;

/// <summary>
/// What the executable calls once, on the main thread, after the engine is reset and before the first frame:
/// <see cref="Register"/> puts the client's scenes in place and connects the plain services to the engine;
/// then the host loads <see cref="FirstScene"/>, the rating splash, from which the client carries on alone.
/// </summary>
public static class ClientBootstrap
{
    /// <summary>The first scene of the client; nothing else loads it.</summary>
    public const string FirstScene = SceneGrade.SceneName;

    /// <summary>Registers the start-up scenes and the transit scene, and wires the services the stores and texts read.</summary>
    public static void Register()
    {
        Scenes.Register(SceneGrade.SceneName, static _ => SceneGradeLayout.Build());
        Scenes.Register(SceneIntro.SceneName, static _ => SceneIntroLayout.Build());
        Scenes.Register(SceneLoadManager.SCENE_EMPTY, static _ => SceneEmptyLayout.Build());
        Scenes.Register(SceneEnterGame.SceneName, static _ => SceneEnterGameLayout.Build());
        Scenes.Register(SceneLobbyLayout.SceneName, static _ => SceneLobbyLayout.Build());
        PopupServices.Register();
        BuiltInTextResources.Install();

        var services = WebDataServices.Default;
        services.RealtimeSource = static () => Time.RealtimeSinceStartup;
        services.LocalNowSource = static () => Clock.Now;
        services.Settings = new EngineSettingsStore();
        UtilHooks.LocalText = LocalizingManager.GetStr;
        UtilHooks.ApplicationVersion = static () => Device.AppVersion;
        GameServerHooks.CurrentSceneName = static () => GameSceneManager.sceneName;
        services.ChannelMin = static (id, money) => ChannelData.GetInstance().UpdateMinData(id, money);
        services.ChannelMax = static (id, money) => ChannelData.GetInstance().UpdateMaxData(id, money);
        ManagerWiring.Wire();
    }
}
