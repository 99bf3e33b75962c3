namespace Cardlume.DevScenes;

/// <summary>The attendance test scene's component; it has no behaviour.</summary>
public sealed class TestAttend : Component
{
    public const string SceneName = nameof(TestAttend);
}
