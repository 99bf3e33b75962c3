using System.Globalization;
using System.Numerics;

namespace Cardlume.CardRooms;

/// <summary>
/// The pot in the middle of the table as piles of chips: one pile per non-zero digit among the first twelve
/// characters of the amount, of that digit's number of chips of its power of ten, each pile on a place of its own
/// (the view's children, in order) with a shadow under it. The view remembers the last count per power, so a
/// pot that grows drops only the chips it added.
/// </summary>
public sealed class ViewChips : Component
{
    public const int MaxCharacters = 12;

    private const float ChipStep = 4f;
    private const float DropHeight = 50f;
    private const float DropTime = 0.25f;
    private const float DropStagger = 0.05f;

    /// <summary>The pile places: the local positions of the view's children when created.</summary>
    public readonly List<Vector3> list_pos = new();

    /// <summary>Chips shown.</summary>
    public readonly List<Node> list = new();

    /// <summary>Shadows shown.</summary>
    public readonly List<Node> list_shadow = new();

    /// <summary>Power of ten -> number of chips last shown for it.</summary>
    public readonly Dictionary<int, int> dic = new();

    /// <summary>Draws the piles of a pot.</summary>
    public void Init(long amount)
    {
        Release();
        try
        {
            Build(amount);
        }
        catch (Exception e)
        {
            Log.Warning("The pot piles could not be drawn: " + e.Message);
        }
    }

    /// <summary>Clears the piles and their memory, so the next pot is drawn without drops.</summary>
    public void Reset()
    {
        Release();
        dic.Clear();
    }

    protected override void OnWake()
    {
        list_pos.Clear();
        for (int i = 0; i < Node.ChildCount; i++)
        {
            list_pos.Add(Node.GetChild(i).LocalPosition);
        }
    }

    private void Build(long amount)
    {
        var chips = ChipFactory.GetInstance();
        var shadows = ChipFactoryShadow.GetInstance();
        if (chips is null || shadows is null)
        {
            return;
        }
        string text = amount.ToString(CultureInfo.InvariantCulture);
        int length = Math.Min(text.Length, MaxCharacters);
        int pile = 0;
        for (int position = 0; position < length; position++)
        {
            char c = text[position];
            if (c is < '1' or > '9')
            {
                continue;
            }
            int digit = c - '0';
            int power = text.Length - 1 - position;
            int previous = dic.TryGetValue(power, out int held) && held < digit ? held : -1;
            dic[power] = digit;
            if (pile >= list_pos.Count)
            {
                continue;
            }
            var place = list_pos[pile];
            pile++;
            var shadow = shadows.Create(Node);
            shadow.LocalPosition = place;
            list_shadow.Add(shadow);
            int dropped = 0;
            for (int i = 0; i < digit; i++)
            {
                var chip = chips.Create(Node, power);
                var spot = place + new Vector3(0f, ChipStep * i, 0f);
                list.Add(chip);
                if (previous >= 0 && i > previous)
                {
                    chip.LocalPosition = spot + new Vector3(0f, DropHeight, 0f);
                    chip.TweenLocalMove(spot, DropTime).SetEase(Ease.OutBounce).SetDelay(dropped * DropStagger);
                    dropped++;
                }
                else
                {
                    chip.LocalPosition = spot;
                }
            }
        }
    }

    private void Release()
    {
        var chips = ChipFactory.GetInstance();
        for (int i = 0; i < list.Count; i++)
        {
            Tweens.Kill(list[i]);
            chips?.ReleaseObject(list[i]);
        }
        list.Clear();
        var shadows = ChipFactoryShadow.GetInstance();
        for (int i = 0; i < list_shadow.Count; i++)
        {
            shadows?.ReleaseObject(list_shadow[i]);
        }
        list_shadow.Clear();
    }
}
