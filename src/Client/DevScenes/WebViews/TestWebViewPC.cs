namespace Cardlume.DevScenes;

/// <summary>The two buttons of the web view scene, with no action.</summary>
public sealed class TestWebViewPC : DevButtons
{
    public const string SceneName = nameof(TestWebViewPC);

    protected override int ButtonCount => 2;

    protected override void OnWake() => BackManager.GetInstance();

    public override void OnButton(int number)
    {
    }
}
