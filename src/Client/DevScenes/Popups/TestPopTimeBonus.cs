using Cardlume.Net;
using Cardlume.Rewards;

namespace Cardlume.DevScenes;

/// <summary>The time bonus popup in four phases, from canned reward replies; the test flag is set.</summary>
public sealed class TestPopTimeBonus : NamedButtons
{
    public const string SceneName = nameof(TestPopTimeBonus);

    /// <summary>Per button: the base reward, the level bonus, the reply's phase and the store's next phase.</summary>
    public static readonly (int Base, int LevelBonus, int Phase, int NextPhase)[] Cases = [(100000, 2000, 1, 2), (200000, 4000, 2, 3), (300000, 6000, 3, 4), (300000, 6000, 4, 5)];

    protected override void OnWake() => InitData();

    public static void InitData() => TestManager.isTest = true;

    protected override IEnumerable<(string Path, Action Click)> Buttons() =>
        Cases.Select((c, i) => ("btns/btn_test" + (i + 1), (Action)(() => CreatePop(Text(i)))));

    public static string Text(int index)
    {
        var (reward, bonus, phase, next) = Cases[index];
        return FormattableString.Invariant(
            $"{{\"rewardBase\":{reward},\"rewardVipRate\":0,\"rewardLevelBonus\":{bonus},\"vipRewardRate\":0,\"levelBonusRate\":2,\"phase\":{phase},\"C_TimeBonusData\":{{\"PHASE\":{next},\"REWARDTIME\":335}}}}");
    }

    /// <summary>Reads the reply, takes its phase into the time bonus store and opens the popup with it.</summary>
    public static PopTimeBonus? CreatePop(string text)
    {
        var reply = WebJson.Deserialize<ToC_TIMEBONUS_REWARD>(text);
        var store = WebServerData.GetInstance().timeBonusData;
        if (reply.C_TimeBonusData?.TryGetValue(TimeBonusData.PHASE, out long phase) == true)
        {
            store.phase = phase;
        }
        return PopTimeBonus.Create(reply);
    }
}
