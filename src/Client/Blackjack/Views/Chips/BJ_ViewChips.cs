using System.Numerics;

namespace Cardlume.Blackjack;

/// <summary>A stack of chips showing an amount: its ten largest chips at most, the smallest kept at the bottom, 4 units apart.</summary>
public sealed class BJ_ViewChips : Component
{
    public const int MaxChips = 10;
    public const float ChipStep = 4f;

    private const float DropHeight = 50f;
    private const float DropSeconds = 0.25f;
    private const float DropStagger = 0.02f;
    private const float FadeSeconds = 0.1f;

    public readonly List<Node> list_go = [];
    public readonly List<int> list_index = [];

    /// <summary>The number of chips of the amount before any capping.</summary>
    public int len;

    public void SetData(long amount)
    {
        BJ_GameData.GetInstance().GetCoinSplit(amount, list_index);
        len = list_index.Count;
    }

    public void Init(long amount, bool isTween)
    {
        SetData(amount);
        Display(isTween);
    }

    public int GetLenght() => Math.Min(len, MaxChips);

    /// <summary>Builds the stack; with the drop, each chip falls into place and fades in, one after the other.</summary>
    public void Display(bool isTween)
    {
        RemoveAll();
        if (list_index.Count > MaxChips)
        {
            list_index.RemoveRange(MaxChips, list_index.Count - MaxChips);
        }
        bool drop = isTween && !BJ_TimeData.isEnter;
        var factory = BJ_ChipFactory.GetInstance();
        int count = list_index.Count;
        for (int i = 0; i < count; i++)
        {
            var chip = factory.Create(Node, list_index[count - 1 - i]);
            var target = new Vector3(0f, ChipStep * i, 0f);
            if (drop)
            {
                chip.Node.LocalPosition = target + new Vector3(0f, DropHeight, 0f);
                chip.SetAlpha(0f);
                chip.Node.TweenLocalMove(target, DropSeconds).SetEase(Ease.OutBounce).SetDelay(DropStagger * i);
                if (chip.image is not null)
                {
                    chip.image.TweenFade(1f, FadeSeconds).SetDelay(DropStagger * i);
                }
            }
            else
            {
                chip.Node.LocalPosition = target;
            }
            list_go.Add(chip.Node);
        }
    }

    /// <summary>Every chip back to the pool, opaque and still.</summary>
    public void RemoveAll()
    {
        var factory = BJ_ChipFactory.GetInstance();
        foreach (var node in list_go)
        {
            Tweens.Kill(node);
            node.GetComponent<BJ_Chip>()?.SetAlpha(1f);
            factory.RemoveObject(node);
        }
        list_go.Clear();
    }

    public void Reset() => RemoveAll();
}
