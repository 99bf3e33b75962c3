namespace Cardlume.DevScenes;

/// <summary>Replays recorded seven-card poker traffic into the table of its scene, one message every half second.</summary>
public sealed class TestReplayBase64_poker : ReplayBase64Player
{
    public const string SceneName = nameof(TestReplayBase64_poker);

    public TestReplayBase64_poker() => caseName = PokerReplayCases.ActivationCase;

    public override float Step => 0.5f;

    public override IReadOnlyList<ReplayCase> Cases => PokerReplayCases.All;

    /// <summary>Reads the four recorded deals as the table would, without dispatching them.</summary>
    public static void TestDebug() => PokerReplayCases.ReadDebugDeals();
}
