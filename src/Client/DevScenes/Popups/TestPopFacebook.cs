using Cardlume.Net;
using Cardlume.Platform;

namespace Cardlume.DevScenes;

/// <summary>The Facebook link invitation (its event panel off) and the link reward, on fabricated entries.</summary>
public sealed class TestPopFacebook : NamedButtons
{
    public const string SceneName = nameof(TestPopFacebook);
    public const string Reward = "2400000";

    public static readonly string[] Paths = ["facebookConnect", "facebookComplete"];

    protected override IEnumerable<(string Path, Action Click)> Buttons() =>
    [
        ("facebookConnect", () => PopFacebookConnect.Create(Connect())),
        ("facebookComplete", () => PopFacebookComplete.Create(Complete())),
    ];

    public static P_Popup Connect() => new()
    {
        options = new Dictionary<string, string>(StringComparer.Ordinal) { ["EVENT"] = "False", ["REWARD"] = Reward, ["REWARD_EVENT"] = "74000000" },
    };

    /// <summary>The reward's amount under "reward", the key the reward popup reads.</summary>
    public static P_Popup Complete() => new()
    {
        options = new Dictionary<string, string>(StringComparer.Ordinal) { ["reward"] = Reward },
    };
}
