using Cardlume.Engine.Legacy;
using Cardlume.Poker;

namespace Cardlume.Holdem;

/// <summary>
/// The rotation tween of a board card's slow turn: the tween's angle about the vertical axis is the card's own
/// turning angle, so the face shows once the card is past its edge and a flat canvas never draws it mirrored.
/// </summary>
public sealed class HD_CardTurnTween : TweenRotation
{
    private CardObject? _card;

    protected override void OnUpdate(float factor, bool isFinished)
    {
        _card ??= GetComponent<CardObject>();
        if (_card is null)
        {
            base.OnUpdate(factor, isFinished);
            return;
        }
        float angle = From.Y + (To.Y - From.Y) * factor;
        _card.rotate = Math.Clamp(angle, 0f, 180f);
    }
}
