using System.Numerics;
using Cardlume.Engine.Legacy;

namespace Cardlume.Holdem;

/// <summary>
/// The draggable knob of the Hold'em table's free-bet picker. Slid up its vertical track it chooses an amount
/// between a minimum and a maximum in whole big blinds above the minimum; only the top gives the exact maximum.
/// Its collider stretches from the knob down to the track's bottom, so the whole filled part can be grabbed.
/// </summary>
public sealed class BigBlindDrag : Component, IDragDeltaHandler
{
    /// <summary>The track's bottom and height that the amount and the collider are measured from.</summary>
    public const float TRACK_BOTTOM = -145f;

    public static readonly Vector3 COLLIDER_SIZE = new(140f, 60f, 1f);

    public Vector3 minPos = new(3.7f, TRACK_BOTTOM, 0f);
    public Vector3 maxPos = new(5f, 180f, 0f);
    public float slideMaxPosY = 325f;
    public BoxCollider? colider;
    public long bet_min;
    public long real_max;
    public long bet_max;
    public long bb;
    public long cur_coin;
    public Action<long>? dragAction;

    /// <summary>The range, the big blind and who hears the amounts; the knob goes to the bottom.</summary>
    public void SetData(long min, long max, long bigBlind, Action<long>? callback)
    {
        colider ??= GetComponent<BoxCollider>();
        if (colider is not null)
        {
            colider.Center = Vector3.Zero;
            colider.Size = COLLIDER_SIZE;
        }
        Node.LocalPosition = minPos;
        dragAction = callback;
        bb = bigBlind;
        cur_coin = bet_min = min;
        real_max = max;
        bet_max = max - min;
    }

    /// <summary>Moves the knob and stretches the collider from it down to the track's bottom.</summary>
    public void SetChipPos(float x, float y, float z)
    {
        Node.LocalPosition = new Vector3(x, y, z);
        if (colider is not null)
        {
            int reach = (int)MathF.Abs(TRACK_BOTTOM - y);
            colider.Center = new Vector3(0f, (TRACK_BOTTOM - y) / 2f, 0f);
            colider.Size = new Vector3(COLLIDER_SIZE.X, reach + COLLIDER_SIZE.Y, COLLIDER_SIZE.Z);
        }
    }

    /// <summary>The amount the knob chooses at a height of the track.</summary>
    public long AmountAt(float y)
    {
        if (y >= maxPos.Y)
        {
            return real_max;
        }
        if (y <= minPos.Y || bb == 0)
        {
            return bet_min;
        }
        // The share is held in 64 bits, so that on ranges past 2,147,483,647 every height still chooses its own amount.
        double share = Math.Abs(y - TRACK_BOTTOM) / (double)slideMaxPosY * 100d * (bet_max / 100);
        long whole = share >= long.MaxValue ? long.MaxValue : (long)share;
        return bet_min + bb * (whole / bb);
    }

    public void OnDrag(Vector2 delta)
    {
        var at = Node.LocalPosition;
        float y = at.Y + delta.Y;
        if (y >= maxPos.Y)
        {
            y = maxPos.Y;
        }
        else if (y <= minPos.Y)
        {
            y = minPos.Y;
        }
        SetChipPos(at.X, y, at.Z);
        cur_coin = AmountAt(y);
        dragAction?.Invoke(cur_coin);
    }

    protected override void OnWake() => colider ??= GetComponent<BoxCollider>();
}
