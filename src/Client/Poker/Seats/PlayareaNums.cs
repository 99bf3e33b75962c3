using System.Globalization;
using System.Numerics;

namespace Cardlume.Poker;

/// <summary>
/// The Baduki exchange counts over a seat: up to three labels, a count of one or more in light yellow, a zero
/// (no exchange) in orange with a short effect before it shows.
/// </summary>
public sealed class PlayareaNums : Component
{
    public const int MaxCounts = 3;
    public const string NumSizeState = "Num_Size_01";

    private const float ZeroRevealDelay = 0.86f;

    public static readonly Color32 COLOR_NUM = new(255, 232, 134, 255);
    public static readonly Color32 COLOR_ZERO = new(255, 150, 0, 255);

    public Node? fx;
    public readonly List<Text> list_tf = new();
    public readonly List<Animator?> list_anim = new();
    public readonly List<int> list_num = new();

    public int GetLength() => list_num.Count;

    /// <summary>Does nothing: the counts are added one by one.</summary>
    public void SetNums(List<int> nums)
    {
    }

    /// <summary>Shows the next count; a fourth count shows nothing.</summary>
    public void AddNum(int num, bool isQuick)
    {
        if (list_num.Count >= MaxCounts || list_num.Count >= list_tf.Count)
        {
            return;
        }
        int slot = list_num.Count;
        list_num.Add(num);
        var label = list_tf[slot];
        label.Content = num.ToString(CultureInfo.InvariantCulture);
        fx?.SetActive(false);
        if (num >= 1)
        {
            label.Color = Color.FromRgba32(COLOR_NUM.R, COLOR_NUM.G, COLOR_NUM.B, COLOR_NUM.A);
            return;
        }
        if (num < 0)
        {
            return;
        }
        label.Color = Color.FromRgba32(COLOR_ZERO.R, COLOR_ZERO.G, COLOR_ZERO.B, COLOR_ZERO.A);
        if (isQuick)
        {
            return;
        }
        label.Node.SetActive(false);
        if (fx is not null)
        {
            fx.SetActive(true);
            fx.LocalPosition = label.Node.LocalPosition;
        }
        StartRoutine(CommonCallback.SetTimeout(() => Reveal(slot), ZeroRevealDelay));
    }

    /// <summary>Empties every label and forgets the counts.</summary>
    public void Reset()
    {
        foreach (var label in list_tf)
        {
            label.Content = "";
        }
        list_num.Clear();
    }

    protected override void OnWake()
    {
        fx = Node.Find("fx");
        fx?.SetActive(false);
        Node.GetComponentsInChildren(true, list_tf);
        foreach (var label in list_tf)
        {
            var animator = label.GetComponent<Animator>();
            if (animator is not null)
            {
                animator.Enabled = false;
            }
            list_anim.Add(animator);
        }
    }

    private void Reveal(int slot)
    {
        var label = list_tf[slot];
        label.Node.SetActive(true);
        if (list_anim[slot] is { } animator)
        {
            animator.Enabled = true;
            animator.Play(NumSizeState);
        }
    }
}
