/*
 * Advances the entries on each track and turns their timelines into a skeleton pose. In Update,
 * UpdateTrack runs delays, fades and the handover to queued entries, Advance queues events and
 * completions, and Drain delivers them after the loop over the tracks. Apply moves no time: it
 * samples the entries as Update left them, so call it afterwards to show the new moment. Tracks
 * are written in index order, and a higher one overrides a lower one only in the values it
 * animates.
 */
namespace Cardlume.Engine;

/// <summary>Moving the tracks on and posing a skeleton from them.</summary>
public sealed partial class AnimationState
{
    /// <summary>Moves every track on by <paramref name="delta"/> seconds (times the time scales), then delivers the callbacks.</summary>
    public void Update(float delta)
    {
        delta *= TimeScale;
        for (int i = 0; i < _tracks.Count; i++)
        {
            if (_tracks[i] is { } current)
            {
                UpdateTrack(i, current, delta);
            }
        }
        // Handlers run only now, so they cannot change the tracks during the loop. If a handler
        // itself calls Update, this returns at once and the outer Drain delivers the added
        // callbacks.
        Drain();
    }

    /// <summary>Poses the skeleton: the setup pose, then every track over the ones below it.</summary>
    public void Apply(Skeleton skeleton)
    {
        ArgumentNullException.ThrowIfNull(skeleton);
        // Timelines write only the values they target, so without this reset the rest would keep
        // the previous pose.
        skeleton.SetToSetupPose();
        for (int i = 0; i < _tracks.Count; i++)
        {
            if (_tracks[i] is not { Delay: <= 0f } entry)
            {
                continue;
            }
            // Once the fade time is used up, or with no mix duration, the entry is applied alone;
            // the test also keeps the division below from a zero duration.
            if (entry.MixingFrom is { } from && entry.MixDuration > 0f && entry.MixTime < entry.MixDuration)
            {
                EnsureScratch(skeleton);
                // Both sides start from the pose the lower tracks left, so a value neither entry
                // animates comes through the blend unchanged. A mix time of 0.1 in 0.4 weighs the
                // new entry 0.25.
                skeleton.CopyPose(_scratchBonesA, _scratchSlotsA);
                ApplyEntry(from, _scratchBonesA, _scratchSlotsA);
                skeleton.CopyPose(_scratchBonesB, _scratchSlotsB);
                ApplyEntry(entry, _scratchBonesB, _scratchSlotsB);
                float w = entry.MixTime / entry.MixDuration;
                Blend(_scratchBonesA, _scratchBonesB, w, skeleton.Pose);
                Blend(_scratchSlotsA, _scratchSlotsB, w, skeleton.SlotColors);
            }
            else
            {
                ApplyEntry(entry, skeleton.Pose, skeleton.SlotColors);
            }
        }
        skeleton.UpdateWorldTransform();
    }

    private void UpdateTrack(int index, TrackEntry current, float delta)
    {
        float step = delta * current.TimeScale;
        if (current.Delay > 0f)
        {
            current.Delay -= step;
            if (current.Delay > 0f)
            {
                return;
            }
            // The overshoot is played: a delay of 0.1 and a step of 0.25 move the entry by 0.15.
            step = -current.Delay;
            current.Delay = 0f;
        }
        if (current.MixingFrom is { } from)
        {
            // Tested before the time moves, so the faded entry's end is queued in the update after
            // the one that completes the fade.
            if (current.MixTime >= current.MixDuration)
            {
                current.MixingFrom = null;
                QueueEnd(from);
            }
            else
            {
                // The fading entry's time moves without Advance, so it queues no more events or
                // completions. The fade itself runs on delta, unaffected by the entry's own time
                // scale.
                from.TrackTime += delta * from.TimeScale;
                current.MixTime += delta;
            }
        }
        Advance(current, step);
        // The delay of a queued entry is a track time of the current one, not a countdown.
        if (current.Next is { } next && current.TrackTime >= next.Delay)
        {
            float leftover = current.TrackTime - next.Delay;
            next.Delay = 0f;
            // The leftover is turned back into seconds, then into the next entry's time: 0.1 over
            // at scale 2 is 0.05 s, or 0.05 at scale 1. A scale of 0 has no such conversion and
            // starts at 0.
            next.TrackTime = current.TimeScale == 0f ? 0f : leftover / current.TimeScale * next.TimeScale;
            current.Next = null;
            SetCurrent(index, next);
            // A zero step queues the events from time 0 up to the leftover, which was set
            // directly.
            Advance(next, 0f);
            return;
        }
        // An entry still fading something out keeps its track, so the faded one gets its end
        // first.
        if (current.Next is null && current.MixingFrom is null && current.TrackTime >= current.TrackEnd)
        {
            _tracks[index] = null;
            QueueEnd(current);
        }
    }

    /// <summary>Moves an entry's time and queues the events and completions passed on the way.</summary>
    private void Advance(TrackEntry entry, float step)
    {
        // A negative LastTrackTime means the entry has not been advanced yet; -1 then lets events
        // at time 0 in.
        float from = entry.LastTrackTime < 0f ? -1f : entry.TrackTime;
        entry.TrackTime += step;
        float to = entry.TrackTime;
        entry.LastTrackTime = to;
        var animation = entry.Animation;
        float duration = animation.Duration;
        // Without a length there are no passes to count, so the events at time 0 and a single
        // completion go out on the first advance.
        if (duration <= 0f)
        {
            if (from < 0f)
            {
                QueueEvents(entry, animation, -1f, 0f);
                Enqueue(SkeletonCallback.Complete, entry, null);
            }
            return;
        }
        if (!entry.Loop)
        {
            QueueEvents(entry, animation, from, MathF.Min(to, duration));
            // True only for the step that reaches the end, so completion is queued once however
            // long the entry is held.
            if (from < duration && to >= duration)
            {
                Enqueue(SkeletonCallback.Complete, entry, null);
            }
            return;
        }
        // Pass p covers track times [p * duration, (p + 1) * duration); every pass left behind completes.
        int first = from < 0f ? 0 : (int)MathF.Floor(from / duration);
        int last = (int)MathF.Floor(to / duration);
        // A step that jumps over many passes reports a bounded number of them.
        first = Math.Max(first, last - 32);
        for (int pass = first; pass <= last; pass++)
        {
            float start = pass * duration;
            // With duration 1, going from 0.8 to 2.3 covers (0.8, 1], then all of the second pass,
            // then 0 to 0.3, with two completions. If the cap skipped passes, from lies before
            // start and the first reported pass is taken whole.
            float lo = pass == first && from >= start ? from - start : -1f;
            float hi = pass == last ? to - start : duration;
            QueueEvents(entry, animation, lo, hi);
            if (pass < last)
            {
                Enqueue(SkeletonCallback.Complete, entry, null);
            }
        }
    }

    /// <summary>Queues the events with times in (lo, hi]; a lo below 0 takes in time 0.</summary>
    private void QueueEvents(TrackEntry entry, SkeletonClip animation, float lo, float hi)
    {
        var events = animation.Events;
        for (int i = 0; i < events.Count; i++)
        {
            float t = events[i].Time;
            if (t > lo && t <= hi)
            {
                Enqueue(SkeletonCallback.Event, entry, events[i]);
            }
        }
    }

    private static void ApplyEntry(TrackEntry entry, float[] bones, float[] slots)
    {
        var data = entry.Animation;
        float time = entry.AnimationTime;
        var timelines = data.Timelines;
        for (int i = 0; i < timelines.Count; i++)
        {
            var timeline = timelines[i];
            if (timeline.Kind == SkeletonTimelineKind.Color)
            {
                // A colour replaces the slot's value outright, whereas bone keys below are
                // relative to the setup pose.
                var c = timeline.SampleColor(time);
                int so = timeline.Target * Skeleton.SlotStride;
                slots[so] = c.R;
                slots[so + 1] = c.G;
                slots[so + 2] = c.B;
                slots[so + 3] = c.A;
                continue;
            }
            var (x, y) = timeline.Sample(time);
            var bone = entry.State.Data.Bones[timeline.Target];
            int o = timeline.Target * Skeleton.BoneStride;
            switch (timeline.Kind)
            {
                case SkeletonTimelineKind.Rotate:
                    // Adding to the setup value, not to the array's, is what makes a higher track
                    // replace a lower one instead of adding to it.
                    bones[o + 2] = bone.Rotation + x;
                    break;
                case SkeletonTimelineKind.Translate:
                    bones[o] = bone.X + x;
                    bones[o + 1] = bone.Y + y;
                    break;
                default:
                    // Kinds other than colour, rotate and translate land here as scale factors:
                    // setup 2 with key 1.5 gives 3.
                    bones[o + 3] = bone.ScaleX * x;
                    bones[o + 4] = bone.ScaleY * y;
                    break;
            }
        }
    }

    private static void Blend(float[] from, float[] to, float w, float[] into)
    {
        for (int i = 0; i < into.Length; i++)
        {
            // Linear per value: from 10 to 30 at weight 0.25 gives 15. Both inputs must be at
            // least as long as into.
            into[i] = from[i] + (to[i] - from[i]) * w;
        }
    }

    private void EnsureScratch(Skeleton skeleton)
    {
        // A and B are allocated together, so checking A covers both. Buffers are reused until a
        // skeleton of another size is posed.
        if (_scratchBonesA.Length != skeleton.Pose.Length)
        {
            _scratchBonesA = new float[skeleton.Pose.Length];
            _scratchBonesB = new float[skeleton.Pose.Length];
        }
        if (_scratchSlotsA.Length != skeleton.SlotColors.Length)
        {
            _scratchSlotsA = new float[skeleton.SlotColors.Length];
            _scratchSlotsB = new float[skeleton.SlotColors.Length];
        }
    }
}
