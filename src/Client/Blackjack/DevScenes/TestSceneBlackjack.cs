namespace Cardlume.Blackjack;

/// <summary>The driver of the test login scene: shows the login popup, and ends the test road when the scene closes.</summary>
public sealed class TestSceneBlackjack : Component
{
    public const string SceneName = "TestSceneBlackjack";

    public BJ_PopTestLogin? pop_testLogin;

    protected override void OnWake()
    {
        var popup = Node.Find("pop_testLogin");
        popup?.SetActive(true);
        pop_testLogin = popup?.GetComponent<BJ_PopTestLogin>();
    }

    protected override void OnDestroy() => BJ_TestManager.GetInstance()?.EndTestRoad();
}
