using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Shared;

/// <summary>
/// On a part of the machine shown only at times (a free-spin reel set with a column beside the cabinet): while the
/// part is shown the machine group stands at its aside place, otherwise at its own, and the room behind follows the
/// group (<see cref="CabinetBesideBars.MakeRoomWhileShown"/> places it). Parts outside the group that belong with
/// the machine (a counter of its free spins on the bars' layer) go along, moved as far as the group.
/// </summary>
public sealed class MachineAsideWhileShown : Component
{
    private Node? _group;
    private Node? _room;
    private float _home;
    private float _aside;
    private readonly List<(Node Part, float Home)> _followers = [];

    /// <summary>The group to move, the room that follows it, its own place and its place while the part is shown (x from the screen's centre).</summary>
    public void Place(Node group, Node? room, float home, float aside)
    {
        ArgumentNullException.ThrowIfNull(group);
        _group = group;
        _room = room;
        _home = home;
        _aside = aside;
        Stand(IsActiveAndEnabled ? aside : home);
    }

    /// <summary>
    /// A part outside the machine group (placed from the screen's centre) that stands with the machine: while the
    /// group stands aside the part stands as far from its own place as the group from its own.
    /// </summary>
    public void Follow(Node part)
    {
        ArgumentNullException.ThrowIfNull(part);
        _followers.Add((part, part.Rect.AnchoredPosition.X));
        Stand(IsActiveAndEnabled ? _aside : _home);
    }

    protected override void OnShow() => Stand(_aside);

    protected override void OnHide() => Stand(_home);

    private void Stand(float x)
    {
        if (!_group.IsLive())
        {
            return;
        }
        _group.Rect.AnchoredPosition = new Vector2(x, _group.Rect.AnchoredPosition.Y);
        CabinetBesideBars.CentreRoom(_room, x);
        for (int i = 0; i < _followers.Count; i++)
        {
            var (part, home) = _followers[i];
            if (part.IsLive())
            {
                part.Rect.AnchoredPosition = new Vector2(home + x - _home, part.Rect.AnchoredPosition.Y);
            }
        }
    }
}
