using Cardlume.Client.Tests.SlotEngine;
using Cardlume.Engine;
using Cardlume.SlotEngine;
using Cardlume.Slots.Glimmerdeep;

namespace Cardlume.Slots.Tests.Glimmerdeep;

/// <summary>
/// The Glimmerdeep scene in a headless host, its requests answered by a <see cref="FakeSlotServer"/> with replies shaped
/// as the stand-in server's: 5 reels, 3 rows and 2 buffer rows; line 0 the middle row; 10 the wild, 11 the scatter, 12
/// the bonus chest.
/// </summary>
public sealed class GlimmerdeepRig : SlotThemeRig
{
    public const string Rules =
        """
        {"MaxBetLine":20,"buyFreeSpinsPriceRate100":39,"buyFreeSpinsVoucherPriceRate100":6,
         "slotState":{"nextSubGameKey":"base"},
         "payLines":[[1,1,1,1,1],[0,0,0,0,0],[2,2,2,2,2]],
         "PayTable":{"Data":[[0,0,0,12,38,125]],"WildData":{"10":[]},"WildIdList":["10"]},
         "MaxSpinMultiple":5000,"Revision":1,"prevWindow":null,"prevResult":null}
        """;

    private GlimmerdeepRig((HeadlessHost Host, FakeSlotServer Server) scene) : base(scene.Host, scene.Server)
    {
    }

    public SlotManager_Glimmerdeep Manager => SM_Glimmerdeep.Instance!;

    public SlotResultManager_Glimmerdeep Results => SlotResultManager_Glimmerdeep.GetInstance()!;

    public BonusGame_Glimmerdeep Board => Manager.bonusGame!;

    public static GlimmerdeepRig Open(string rules = Rules)
    {
        var rig = new GlimmerdeepRig(OpenScene(new GlimmerdeepTheme(), Consts_Glimmerdeep.MachineId, rules, "100|200|500"));
        rig.Host.Step(2);
        return rig;
    }

    /// <summary>
    /// Every text under <paramref name="node"/>, shown or not, and every word printed into its generated pictures that
    /// holds an English word of three letters or more, each after its node's name.
    /// </summary>
    public static List<string> EnglishWords(Node node) =>
        node.GetComponentsInChildren<Text>(includeInactive: true).Select(static text => text.Node.Name + ": " + text.PlainText)
            .Concat(node.GetComponentsInChildren<Image>(includeInactive: true)
                .SelectMany(static image => (image.ActiveSprite is { IsPlaceholder: false } sprite ? sprite.Texture.Drawing?.Shapes ?? [] : [])
                    .Where(static shape => shape.Kind == VectorShapeKind.Text)
                    .Select(shape => image.Node.Name + " (picture): " + shape.Text)))
            .Where(static line => System.Text.RegularExpressions.Regex.IsMatch(
                System.Text.RegularExpressions.Regex.Replace(line[(line.IndexOf(": ", StringComparison.Ordinal) + 2)..], "<[^>]*>", " "), "[A-Za-z]{3,}"))
            .ToList();

    /// <summary>The visible rows of each reel (top first) with a buffer row of 0 above and below.</summary>
    public static int[][] Full(int[][] window) => [.. window.Select(column => new[] { 0 }.Concat(column).Concat(new[] { 0 }).ToArray())];

    /// <summary>A spin result text with an option map and a "hood" block.</summary>
    public static string SpinText(int[][] window, string option = "{}", string subGame = "base", string next = "base", long win = 0,
        string wins = "[]", string scatters = "[]", string hood = "{}", int freeSpinPrice = 0, int addFreeSpins = 0)
    {
        string text = SlotReplies.Result(Full(window), win, wins, scatters, 2_000, subGame, next, addFreeSpins);
        return text.Replace("\"option\":{}", "\"option\":" + option, StringComparison.Ordinal)
            .Replace("\"hood\":{}", "\"hood\":" + hood, StringComparison.Ordinal)
            .Replace("\"freeSpinPrice\":0", "\"freeSpinPrice\":" + freeSpinPrice, StringComparison.Ordinal);
    }

    /// <summary>A pick's reply: the turned cards "value:position|multi:M|pay:P", the picks and the end.</summary>
    public static string PickText(string[] list, bool complete, string next = Consts_Glimmerdeep.GAME_TYPE_FREE_HOOD_BONUS, long win = 0)
    {
        var user = string.Join(',', list.Select(entry => entry.Split('|')[0].Split(':')[1]));
        var hood = "{\"list\":[" + string.Join(',', list.Select(entry => "\"" + entry + "\"")) + "],\"user\":\"" + user + "\",\"Complete\":" + (complete ? "true" : "false") + "}";
        return SpinText([[0, 1, 2], [3, 4, 5], [6, 7, 0], [1, 2, 3], [4, 5, 6]], subGame: Consts_Glimmerdeep.GAME_TYPE_FREE_HOOD_BONUS, next: next, win: win, hood: hood);
    }

    public void Parse(string text) => Results.ParseSlotResultData(SlotReplies.Spin(text));

    /// <summary>Steps the fake clock until <paramref name="condition"/> holds (at most <paramref name="seconds"/>); whether it held.</summary>
    public bool StepUntil(Func<bool> condition, double seconds = 20)
    {
        for (double t = 0; t < seconds && !condition(); t += 0.05)
        {
            Host.StepSeconds(0.05);
        }
        return condition();
    }
}
