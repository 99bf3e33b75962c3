using System.Numerics;
using Cardlume.Engine.Legacy;

namespace Cardlume.CardRooms;

/// <summary>A flip driven by one of the table's rotation presets (the Hold'em board's slow turn of the turn and river).</summary>
public sealed partial class CardObject
{
    /// <summary>Time elapsed of a flip driven by <see cref="_tweenRot"/>.</summary>
    public float _openEaseValue;

    /// <summary>The preset-driven rotation of the next flip, or none for the card's own flip.</summary>
    public CardObjectTurnTween? _tweenRot;

    /// <summary>
    /// Starts the preset of <paramref name="tweenType"/> on the card's inner object, from <paramref name="form"/> to
    /// <paramref name="to"/> (Euler angles) over the preset's length plus <paramref name="openTime"/>; the next flip
    /// follows it. An unknown preset (or none in the scene) leaves the card's own flip.
    /// </summary>
    public void SetTweenRot(int tweenType, Vector3 form, Vector3 to, float openTime)
    {
        FindParts();
        var tween = go!.GetComponent<CardObjectTurnTween>();
        if (tween is null)
        {
            tween = go.AddComponent<CardObjectTurnTween>();
            tween.Enabled = false;
        }
        _tweenRot = TweenManager.GetInstance()?.PlayTweenRot((TweenManager.TweenType)tweenType, tween, form, to, null, 0f, openTime) as CardObjectTurnTween;
    }

    /// <summary>One frame of a preset-driven flip: the angle follows the tween's turn about the vertical axis until its length has passed.</summary>
    private bool StepTweenRot()
    {
        if (_tweenRot is not { } tween || !tween.IsLive())
        {
            return false;
        }
        if (_openEaseValue < tween.Duration)
        {
            _openEaseValue += Time.DeltaTime;
            rotate = 180f * MathF.Abs(Quaternion.Normalize(tween.Turn).Y);
            return true;
        }
        tween.Enabled = false;
        return false;
    }

    private void ClearTweenRot()
    {
        if (_tweenRot is { } tween && tween.IsLive())
        {
            tween.Enabled = false;
        }
        _tweenRot = null;
        _openEaseValue = 0f;
    }
}
