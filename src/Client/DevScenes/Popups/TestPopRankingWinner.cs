using Cardlume.Net;
using Cardlume.Social;

namespace Cardlume.DevScenes;

/// <summary>The ranking winner popup in its first, second, third place and plain layouts, from canned entries; the test flag is set.</summary>
public sealed class TestPopRankingWinner : NamedButtons
{
    public const string SceneName = nameof(TestPopRankingWinner);

    public static readonly (string Tag, string Rank, string Subtitle)[] Cases =
    [
        ("BJ", "1", "BLACKJACK Earned of WIN"),
        ("BCR", "2", "BACCARAT Earned of WIN"),
        ("SLT", "3", "SLOTMACHINE Earned of WIN"),
        ("SLTX", "101", "SLOTMACHINE Earned of WINX"),
    ];

    protected override void OnWake() => InitData();

    /// <summary>Sets the test flag.</summary>
    public static void InitData() => TestManager.isTest = true;

    protected override IEnumerable<(string Path, Action Click)> Buttons() =>
        Cases.Select((c, i) => ("btns/btn_test" + (i + 1), (Action)(() => CreatePop(Text(i)))));

    /// <summary>The canned entry text of a case.</summary>
    public static string Text(int index)
    {
        var (tag, rank, subtitle) = Cases[index];
        return "{\"type\":\"RANKING\",\"title\":\"RANKING\",\"text\":\"Congraturations!\\nRanking rewards were paid by mail.\\nWould you like to go by post?\","
            + "\"button\":\"Claim Reward = GAMEUI & OK = CLOSE\",\"options\":{\"TAG\":\"" + tag + "\",\"RANK\":\"" + rank + "\",\"SUBTITLE\":\"" + subtitle + "\"}}";
    }

    public static PopRankingWinner? CreatePop(string text) => PopRankingWinner.Create(WebJson.Deserialize<P_Popup>(text));
}
