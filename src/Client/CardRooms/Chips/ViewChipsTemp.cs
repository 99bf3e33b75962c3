using System.Globalization;
using System.Numerics;

namespace Cardlume.CardRooms;

/// <summary>
/// A pile of the pot that the result-chips popup carries to a winner: built like the pot piles, but of chips of
/// its own (the popup lives only for the result), and with the bottom chip of each pile spreading out as the pile
/// travels, further when it spreads the way the pile goes.
/// </summary>
public sealed class ViewChipsTemp : Component
{
    private const float ChipStep = 4f;
    private const float Tiny = 0.00001f;

    public readonly List<Vector3> list_pos = new();

    public readonly Dictionary<int, int> dic = new();

    /// <summary>The chips the view made and owns.</summary>
    public readonly List<Node> list = new();

    /// <summary>The view's own local position when created.</summary>
    public Vector3 pos_init;

    /// <summary>Builds the piles of an amount that will be carried to the target (in the space of the view's own position).</summary>
    public void Init(long amount, Vector3 target)
    {
        Discard();
        try
        {
            Build(amount, target);
        }
        catch (Exception e)
        {
            Log.Warning("The result chips could not be drawn: " + e.Message);
        }
    }

    public void Reset()
    {
        Discard();
        dic.Clear();
    }

    protected override void OnWake()
    {
        pos_init = Node.LocalPosition;
        list_pos.Clear();
        for (int i = 0; i < Node.ChildCount; i++)
        {
            list_pos.Add(Node.GetChild(i).LocalPosition);
        }
    }

    private void Build(long amount, Vector3 target)
    {
        var template = ChipFactory.GetInstance()?.template;
        if (template is null)
        {
            return;
        }
        var way = Unit(target - pos_init);
        string text = amount.ToString(CultureInfo.InvariantCulture);
        int length = Math.Min(text.Length, ViewChips.MaxCharacters);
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
            dic[power] = digit;
            if (pile >= list_pos.Count)
            {
                continue;
            }
            var place = list_pos[pile];
            pile++;
            for (int i = 0; i < digit; i++)
            {
                var chip = EngineObject.Instantiate(template, Node, false);
                chip.SetActive(true);
                chip.GetComponent<ChipObject>()?.Init(power);
                chip.LocalPosition = place + new Vector3(0f, ChipStep * i, 0f);
                list.Add(chip);
                if (i == 0)
                {
                    Spread(chip, chip.LocalPosition, way);
                }
            }
        }
    }

    private static void Spread(Node chip, Vector3 from, Vector3 way)
    {
        var to = new Vector3(
            from.X * (1f + 1.3f * (0.1f + 0.5f * UtilHooks.RandomValue())),
            from.Y * (1f + 1.1f * (0.1f + 0.5f * UtilHooks.RandomValue())),
            from.Z);
        float k = Vector3.Dot(way, Unit(to));
        chip.TweenLocalMove(to, 1f + 0.4f * (k + 1f) / 2f).SetEase(Ease.InOutCubic);
    }

    private static Vector3 Unit(Vector3 v)
    {
        float length = v.Length();
        return length < Tiny ? Vector3.Zero : v / length;
    }

    private void Discard()
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (!list[i].IsLive())
            {
                continue;
            }
            Tweens.Kill(list[i]);
            list[i].SetActive(false);
            EngineObject.Destroy(list[i]);
        }
        list.Clear();
    }
}
