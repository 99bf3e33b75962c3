using System.Numerics;
using Cardlume.Net;
using Cardlume.Rewards;

namespace Cardlume.DevScenes;

/// <summary>
/// The daily, instant and turbo reward popups on fabricated entries, and a label that flips between "x20" and
/// "Max" every two seconds once "Text" is pressed (each press starts one more flip loop).
/// </summary>
public sealed class TestPopRewardEvent : NamedButtons
{
    public const string SceneName = nameof(TestPopRewardEvent);
    public const string First = "x20";
    public const string Second = "Max";
    public const float HalfTurn = 0.5f;
    public const float Cycle = 2f;

    public Text? label;

    protected override void OnWake()
    {
        label = Node.Find("Text (TMP)")?.GetComponent<Text>();
        if (label is not null)
        {
            label.Content = First;
        }
    }

    protected override IEnumerable<(string Path, Action Click)> Buttons() =>
    [
        ("Daily", () => PopRewardDaily.Create(Entry("COIN:280000", "2"))),
        ("Instant", () => PopRewardInstant.Create(Entry("COIN:280000", null))),
        ("Turbo", () => PopRewardTurbo.Create(Entry("COIN:900000", null))),
        ("Text", FlipAndChangeText),
    ];

    public static P_Popup Entry(string reward, string? pick)
    {
        var options = new Dictionary<string, string>(StringComparer.Ordinal) { ["BET_MONEY"] = "10000000", ["RWD"] = reward };
        if (pick is not null)
        {
            options["PICK_ID"] = pick;
        }
        return new P_Popup { options = options };
    }

    /// <summary>Starts one more flip loop of the label: a quarter turn, the text switched, back, every two seconds.</summary>
    public void FlipAndChangeText()
    {
        if (label is not null)
        {
            StartRoutine(Flip(label));
        }
    }

    private static System.Collections.IEnumerator Flip(Text text)
    {
        var node = text.Node;
        while (node.IsLive())
        {
            Tweens.Sequence()
                .Append(node.TweenLocalRotate(new Vector3(90f, 0f, 0f), HalfTurn).OnComplete(() => text.Content = text.Content == Second ? First : Second))
                .Append(node.TweenLocalRotate(Vector3.Zero, HalfTurn));
            yield return new WaitForSeconds(Cycle);
        }
    }
}
