using System.Numerics;

namespace Cardlume.CardRooms;

/// <summary>
/// A seat's turn bar, driven by the seat view: "spr" fills to the value and "spr_back" to the rest, with the
/// tip effect "fx" at the edge between them while the bar is neither full nor empty.
/// </summary>
public sealed class UITimebar : Component
{
    /// <summary>The width of "spr" in layout units, read when created.</summary>
    public int WIDTH;

    public Image? spr;
    public Image? spr_back;
    public Node? fx;

    private float _value;
    private bool _found;

    public float Value
    {
        get => _value;
        set
        {
            _value = value;
            Display();
        }
    }

    protected override void OnWake()
    {
        FindParts();
        fx?.SetActive(false);
    }

    private void Display()
    {
        FindParts();
        if (spr is not null)
        {
            spr.FillAmount = _value;
        }
        if (spr_back is not null)
        {
            spr_back.FillAmount = 1f - _value;
        }
        if (fx is null)
        {
            return;
        }
        bool inside = _value > 0f && _value < 1f;
        if (fx.ActiveSelf != inside)
        {
            fx.SetActive(inside);
        }
        if (inside)
        {
            var place = fx.LocalPosition;
            fx.LocalPosition = new Vector3((_value - 0.5f) * WIDTH, place.Y, place.Z);
        }
    }

    private void FindParts()
    {
        if (_found)
        {
            return;
        }
        _found = true;
        spr = Node.Find("spr")?.GetComponent<Image>();
        spr_back = Node.Find("spr_back")?.GetComponent<Image>();
        fx = Node.Find("fx");
        WIDTH = spr is null ? 0 : (int)spr.Node.Rect.SizeDelta.X;
    }
}
