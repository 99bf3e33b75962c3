namespace Cardlume.Engine;

/// <summary>
/// Sequences: parts placed on one pass, played by the sequence's clock. Forward play starts the
/// parts as their times come (so a part takes its start value from where earlier parts left the
/// target), runs callbacks whose time is passed, and applies later parts after earlier ones.
/// </summary>
internal sealed partial class TweenCore
{
    // A step may cross many passes of a short sequence; beyond this many the rest are skipped.
    private const int MaxPassesPerStep = 64;

    internal void AddItem(float at, TweenCore? tween, Action? callback)
    {
        if (tween is not null)
        {
            tween.Parent = this;
            if (tween.Loops < 0)
            {
                // Inside a sequence an endless part plays one pass: the sequence needs an end.
                tween.Loops = 1;
            }
            float end = at + tween.TotalLength;
            if (end > PassLength)
            {
                PassLength = end;
            }
        }
        else if (at > PassLength)
        {
            PassLength = at;
        }
        Items.Add(new SequenceItem(at, tween, callback));
    }

    private void RenderSequence(float elapsed, bool completing)
    {
        float pass = PassLength;
        if (pass <= 0f)
        {
            PlayPass(0f, forward: true);
            return;
        }
        float passes = elapsed / pass;
        int index = (int)MathF.Floor(passes);
        float local = elapsed - index * pass;
        if (Loops >= 0 && index >= Loops)
        {
            index = Loops - 1;
            local = pass;
        }
        else if (completing && local == 0f && index > 0)
        {
            index--;
            local = pass;
        }
        int crossed = 0;
        while (_pass < index)
        {
            if (crossed++ < MaxPassesPerStep)
            {
                PlayPass(IsBackward(_pass) ? 0f : pass, !IsBackward(_pass));
            }
            _pass++;
            if (LoopType != LoopType.Yoyo)
            {
                Rewind();
            }
            if (Killed)
            {
                return;
            }
        }
        bool backward = IsBackward(index);
        PlayPass(backward ? pass - local : local, !backward);
    }

    private bool IsBackward(int pass) => LoopType == LoopType.Yoyo && (pass & 1) == 1;

    /// <summary>Brings the parts to a pass-local time.</summary>
    private void PlayPass(float local, bool forward)
    {
        var items = Items;
        if (forward && local >= _lastLocal)
        {
            for (int i = 0; i < items.Count && !Killed; i++)
            {
                var item = items[i];
                if (item.Tween is null)
                {
                    if (_lastLocal < item.At && item.At <= local)
                    {
                        Invoke(item.Callback);
                    }
                    continue;
                }
                Drive(item.Tween, local - item.At);
            }
        }
        else
        {
            for (int i = items.Count - 1; i >= 0 && !Killed; i--)
            {
                if (items[i].Tween is { Started: true } tween)
                {
                    Drive(tween, local - items[i].At);
                }
            }
        }
        _lastLocal = local;
    }

    private static void Drive(TweenCore tween, float position)
    {
        if (tween.Killed || (position < 0f && !tween.Started))
        {
            return;
        }
        if (tween.TargetGone)
        {
            tween.KillQuietly();
            return;
        }
        position = Math.Clamp(position, 0f, tween.TotalLength);
        if (!tween.Started || position != tween.Position)
        {
            tween.Goto(position, completing: false);
        }
    }

    /// <summary>Puts every started part back at its start, last part first, for the next pass.</summary>
    private void Rewind()
    {
        for (int i = Items.Count - 1; i >= 0; i--)
        {
            if (Items[i].Tween is { Started: true, Killed: false } tween)
            {
                tween.Goto(0f, completing: false);
            }
        }
        _lastLocal = -1f;
    }
}
