using Cardlume.Engine.Legacy;
using Cardlume.Poker;

namespace Cardlume.Holdem;

/// <summary>
/// The rotation tween of a board card's slow turn: the tween's angle about the vertical axis is the card's own
/// turning angle, so the face shows once the card is past its edge and a flat canvas never draws it mirrored.
/// The card's model stays face down while it turns and is set face up, without a second flip, at the end.
/// </summary>
public sealed class HD_CardTurnTween : TweenRotation
{
    private CardObject? _card;

    /// <summary>The turn is over: the model face up where the card already shows its face.</summary>
    public void Finish()
    {
        if ((_card ??= GetComponent<CardObject>()) is not { data: { } model } card)
        {
            return;
        }
        bool flip = card.useTween;
        card.useTween = false;
        model.isFront = true;
        card.useTween = flip;
    }

    /// <summary>Stops a turn under way (the card goes back to the pool).</summary>
    public static void Stop(CardObject card)
    {
        if (card.GetComponent<HD_CardTurnTween>() is { } turn)
        {
            turn.Enabled = false;
        }
    }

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
