namespace Cardlume.DevScenes;

/// <summary>The text helpers' test scene component; its creation step is empty.</summary>
public sealed class TestStringUtil : Component
{
    public const string SceneName = nameof(TestStringUtil);
}
