using System.Numerics;
using Cardlume.Engine.Legacy;

namespace Cardlume.CardRooms;

/// <summary>
/// The rotation tween of a card's preset-driven flip. It keeps its current rotation instead of writing the node:
/// the card turns its inner object itself from that rotation, so the face shows once it is past its edge and a
/// flat canvas never draws it mirrored.
/// </summary>
public sealed class CardObjectTurnTween : TweenRotation
{
    /// <summary>The tween's rotation at its current point.</summary>
    public Quaternion Turn { get; private set; } = Quaternion.Identity;

    protected override void OnUpdate(float factor, bool isFinished) =>
        Turn = QuaternionLerp
            ? Quaternion.Slerp(Rotation.Euler(From), Rotation.Euler(To), factor)
            : Rotation.Euler(From + (To - From) * factor);
}
