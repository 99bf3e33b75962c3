namespace Cardlume.Engine;

/// <summary>Snapping facet: the nearest item, the snap target and the move that settles on it.</summary>
public sealed partial class LoopListView
{
    private int _snapTarget = -1;
    private bool _snapping;

    /// <summary>Snaps to an item (its centre to the viewport's centre), moving at the snap speed.</summary>
    public void SetSnapTargetItemIndex(int itemIndex)
    {
        if (_count == 0)
        {
            return;
        }
        _snapTarget = Math.Clamp(itemIndex, 0, _count - 1);
        _snapping = true;
        _scroll?.StopMovement();
    }

    /// <summary>Forgets the snap target; a running snap stops where it is.</summary>
    public void ClearSnapData()
    {
        _snapTarget = -1;
        _snapping = false;
    }

    /// <summary>Once a frame after the scroll view moved the content.</summary>
    internal void Step(float dt)
    {
        if (!IsInitialized || _scroll?.Content is null || !_scroll.Content.IsLive())
        {
            return;
        }
        if (_snapping && !_dragging && _snapTarget >= 0)
        {
            MoveTowardsSnap(dt);
        }
        UpdateShown();
        UpdateNearest();
        if (ItemSnapEnable && !_dragging && !_snapping && _snapTarget < 0 && _nearest >= 0)
        {
            float speed = IsVertical ? _scroll.Velocity.Y : _scroll.Velocity.X;
            if (MathF.Abs(speed) < SnapVecThreshold && MathF.Abs(SnapOffset(_nearest) - Offset()) > 0.01f)
            {
                SetSnapTargetItemIndex(_nearest);
            }
        }
    }

    /// <summary>The offset that puts the item's centre on the viewport's centre, kept inside the content.</summary>
    private float SnapOffset(int index)
    {
        EnsureStarts();
        float length = LengthAt(index) - ItemSpacing;
        float offset = _starts[index] + length * 0.5f - ViewLength * 0.5f;
        return Math.Clamp(offset, 0f, MaxOffset());
    }

    private void MoveTowardsSnap(float dt)
    {
        float target = SnapOffset(_snapTarget);
        float current = Offset();
        float diff = target - current;
        float step = diff * MathF.Min(1f, dt * 12f);
        float max = SnapMoveDefaultMaxAbsVec * dt;
        if (MathF.Abs(step) > max)
        {
            step = MathF.Sign(diff) * max;
        }
        bool done = MathF.Abs(diff) < 0.5f || MathF.Abs(diff - step) < 0.5f;
        SetOffset(done ? target : current + step);
        _scroll!.StopMovement();
        if (done)
        {
            int index = _snapTarget;
            _snapping = false;
            _snapTarget = -1;
            var finished = OnSnapItemFinished;
            finished?.Invoke(this, index);
        }
    }

    private void UpdateNearest()
    {
        int nearest = -1;
        float best = float.MaxValue;
        float centre = Offset() + ViewLength * 0.5f;
        EnsureStarts();
        LoopListViewItem? nearestItem = null;
        for (int i = 0; i < _views.Count; i++)
        {
            var item = _views[i];
            int index = item.ItemIndex;
            float middle = _starts[index] + (LengthAt(index) - ItemSpacing) * 0.5f;
            float distance = MathF.Abs(middle - centre);
            if (distance < best)
            {
                best = distance;
                nearest = index;
                nearestItem = item;
            }
        }
        if (nearest != _nearest)
        {
            _nearest = nearest;
            if (nearestItem is not null)
            {
                var changed = OnSnapNearestChanged;
                changed?.Invoke(this, nearestItem);
            }
        }
    }
}
