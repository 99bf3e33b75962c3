namespace Cardlume.SlotEngine;

/// <summary>
/// A machine's reel-stop sound arbiter: the stop sounds its reels report in one frame are collected and, at the
/// frame's end, only the one ranked highest plays (at once when the owner is switched off, so none is lost).
/// </summary>
public sealed class ReelStopSoundArbiter
{
    private readonly Component _owner;
    private readonly IReadOnlyList<string> _ranking;
    private readonly HashSet<string> _collected;
    private readonly Action _flush;

    /// <param name="owner">Runs the end-of-frame step.</param>
    /// <param name="ranking">The stop sounds, highest first.</param>
    /// <param name="collected">The set the owner shows as the sounds of this frame.</param>
    public ReelStopSoundArbiter(Component owner, IReadOnlyList<string> ranking, HashSet<string> collected)
    {
        _owner = owner;
        _ranking = ranking;
        _collected = collected;
        _flush = Flush;
    }

    /// <summary>A reel reported its stop sound.</summary>
    public void Report(string sound)
    {
        _collected.Add(sound);
        if (_owner.Node.ActiveInHierarchy)
        {
            _owner.StartRoutine(SlotCommonCallback.SetEndOfFrame(_flush));
        }
        else
        {
            Flush();
        }
    }

    /// <summary>Plays the first name of the ranking that <paramref name="sounds"/> holds; nothing when it holds none.</summary>
    public void PlayFirst(HashSet<string> sounds)
    {
        ArgumentNullException.ThrowIfNull(sounds);
        for (int i = 0; i < _ranking.Count; i++)
        {
            if (sounds.Contains(_ranking[i]))
            {
                SlotSoundManager.Instance?.PlaySFX(_ranking[i]);
                return;
            }
        }
    }

    private void Flush()
    {
        if (_collected.Count == 0)
        {
            return;
        }
        PlayFirst(_collected);
        _collected.Clear();
    }
}
