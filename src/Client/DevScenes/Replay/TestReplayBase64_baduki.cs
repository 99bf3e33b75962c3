namespace Cardlume.DevScenes;

/// <summary>Replays recorded Baduki traffic into the table of its scene, one message a second.</summary>
public sealed class TestReplayBase64_baduki : ReplayBase64Player
{
    public const string SceneName = nameof(TestReplayBase64_baduki);

    public TestReplayBase64_baduki() => caseName = BadukiReplayCases.ActivationCase;

    public override float Step => 1f;

    public override IReadOnlyList<ReplayCase> Cases => BadukiReplayCases.All;

    /// <summary>Reads the two recorded betting results, without dispatching them.</summary>
    public static void TestDebug() => BadukiReplayCases.ReadDebugResults();
}
