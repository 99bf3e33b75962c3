using System.Numerics;

namespace Cardlume.Baccarat;

/// <summary>
/// A stack of chips on a bet area (or a flying group of them): the chips of an amount's coin split, at most the
/// ten largest, the smallest at the bottom, 4 units apart, optionally on a shadow; redrawn either in place or
/// dropping in one after the other.
/// </summary>
public sealed class BCR_NL_ViewCoinObject : Component
{
    public const int MAX_CHIPS = 10;
    public const float CHIP_GAP = 4f;

    public readonly List<Node> list_go = [];
    public Node? shadow;
    public readonly List<int> list_index = [];
    public bool useShadow;

    /// <summary>The number of coins of the amount before the cut to ten.</summary>
    public int len;

    /// <summary>The chips of an amount (the coin split of the table's chip list).</summary>
    public void SetData(long amount)
    {
        BCR_NL_GameData.GetInstance().FillCoinSplit(amount, list_index);
        len = list_index.Count;
    }

    /// <summary>The number of chips the stack shows: <see cref="len"/> cut to ten.</summary>
    public int GetLenght() => Math.Min(len, MAX_CHIPS);

    /// <summary>Gives back every chip (opaque again, tweens stopped) and the shadow.</summary>
    public void RemoveAll()
    {
        for (int n = 0; n < list_go.Count; n++)
        {
            var chip = list_go[n];
            if (!chip.IsLive())
            {
                continue;
            }
            Tweens.Kill(chip, false);
            chip.GetComponent<BCR_NL_ChipObject>()?.SetAlpha(1f);
            BCR_NL_ChipFactory.ReleaseObject(chip);
        }
        list_go.Clear();
        if (useShadow && shadow is not null)
        {
            BCR_NL_ChipFactoryShadow.ReleaseObject(shadow);
            shadow = null;
        }
    }

    /// <summary>Draws the stack: with <paramref name="isTween"/> each chip drops 50 units and fades in, 0.02 s after the one below.</summary>
    public void Display(bool isTween)
    {
        RemoveAll();
        if (list_index.Count > 0 && useShadow)
        {
            shadow = BCR_NL_ChipFactoryShadow.Create(Node);
            if (shadow is not null)
            {
                shadow.LocalPosition = Vector3.Zero;
            }
        }
        if (list_index.Count > MAX_CHIPS)
        {
            list_index.RemoveRange(MAX_CHIPS, list_index.Count - MAX_CHIPS);
        }
        int count = list_index.Count;
        for (int i = 0; i < count; i++)
        {
            var chip = BCR_NL_ChipFactory.Create(Node, list_index[count - 1 - i]);
            if (chip is null)
            {
                continue;
            }
            var node = chip.Node;
            var place = new Vector3(0f, CHIP_GAP * i, 0f);
            if (isTween)
            {
                node.LocalPosition = place + new Vector3(0f, 50f, 0f);
                chip.SetAlpha(0f);
                float delay = 0.02f * i;
                node.TweenLocalMove(place, 0.25f).SetEase(Ease.OutBounce).SetDelay(delay);
                if (chip.spr is not null)
                {
                    chip.spr.TweenFade(1f, 0.1f).SetDelay(delay);
                }
            }
            else
            {
                node.LocalPosition = place;
            }
            list_go.Add(node);
        }
    }
}
