namespace Cardlume.DevScenes;

/// <summary>The settings test scene's component: it has no behaviour of its own.</summary>
public sealed class TestSetting : Component
{
    public const string SceneName = nameof(TestSetting);
}
