using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Shared;

/// <summary>
/// On a part of the machine shown only at times (a free-spin reel set with a column beside the cabinet): while the
/// part is shown the machine group stands at its aside place, otherwise at its own, and the room behind follows the
/// group (<see cref="CabinetBesideBars.MakeRoomWhileShown"/> places it).
/// </summary>
public sealed class MachineAsideWhileShown : Component
{
    private Node? _group;
    private Node? _room;
    private float _home;
    private float _aside;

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
    }
}
