using System.Numerics;
using Cardlume.Widgets;

namespace Cardlume.Poker;

/// <summary>
/// The covers over the player's new cards of the third exchange: one per card position from the right, so covering
/// n cards hides the n positions the new cards were appended to. A touch or a drag on any cover lifts them all and
/// tells the table, which turns the cards up and shows the made hand.
/// </summary>
public sealed class HiddenCardBaduki : Component
{
    public readonly List<Image> list_spr = new();
    public Node? go_open;

    private Action<Node>? _open;
    private bool _found;

    private static readonly SessionValue<Action?> s_onOpenSession = new();

    /// <summary>The covers were lifted.</summary>
    public static event Action? OnOpen
    {
        add => s_onOpenSession.Value += value;
        remove => s_onOpenSession.Value -= value;
    }

    /// <summary>Shows the first <paramref name="num"/> covers (the rightmost positions) with the open hint amid them.</summary>
    public void Init(int num)
    {
        FindParts();
        PlaceCovers();
        float sum = 0f;
        int shown = 0;
        for (int i = 0; i < list_spr.Count; i++)
        {
            bool show = i < num;
            list_spr[i].Node.SetActive(show);
            if (show)
            {
                sum += list_spr[i].Node.LocalPosition.X;
                shown++;
            }
        }
        if (go_open is not null && shown > 0)
        {
            go_open.LocalPosition = new Vector3(sum / shown, 0f, 0f);
        }
    }

    /// <summary>Lifts every cover and tells the table.</summary>
    public void Open(Node? touched = null)
    {
        foreach (var cover in list_spr)
        {
            cover.Node.SetActive(false);
        }
        Node.SetActive(false);
        s_onOpenSession.Value?.Invoke();
    }

    protected override void OnWake() => FindParts();

    protected override void OnShow()
    {
        _open ??= Open;
        foreach (var cover in list_spr)
        {
            var listener = EventListenerCanvas.Get(cover.Node);
            listener.onClick += _open;
            listener.onDrag += _open;
        }
    }

    protected override void OnHide()
    {
        foreach (var cover in list_spr)
        {
            if (cover.IsLive() && cover.GetComponent<EventListenerCanvas>() is { } listener)
            {
                listener.onClick -= _open;
                listener.onDrag -= _open;
            }
        }
    }

    private void FindParts()
    {
        if (_found)
        {
            return;
        }
        _found = true;
        go_open = Node.Find("go_open");
        foreach (var child in Node.Children)
        {
            if (child != go_open && child.GetComponent<Image>() is { } image)
            {
                list_spr.Add(image);
            }
        }
    }

    /// <summary>The cover at list position n - 1 - i sits over card position i: the first cover farthest right.</summary>
    private void PlaceCovers()
    {
        int n = list_spr.Count;
        for (int i = 0; i < n; i++)
        {
            var cover = list_spr[n - 1 - i].Node;
            var place = cover.LocalPosition;
            cover.LocalPosition = new Vector3(HandObject.DIV_X * i, place.Y, place.Z);
        }
    }
}
