using System.Numerics;

namespace Cardlume.SlotEngine;

/// <summary>
/// The pool of a tumbling theme's win marks: ten copies of the scene's template made at start; a mark is played by the
/// first idle copy. When every copy is busy (more than ten amounts at once) the pool grows by one, so every amount shows.
/// </summary>
public class TumblingWinMarkManager : Component
{
    public const int MAX_ITEM = 10;

    /// <summary>The mark's template (set by the scene).</summary>
    public Node? win_mark;

    public readonly List<TumblingWinMark> list_win_mark = new();

    protected override void OnWake() => InitPool();

    /// <summary>The ten marks, when the template is set and they are not made yet.</summary>
    public void InitPool()
    {
        if (list_win_mark.Count > 0)
        {
            return;
        }
        for (int i = 0; i < MAX_ITEM; i++)
        {
            AddMark();
        }
    }

    /// <summary>Shows one amount at a world position.</summary>
    public void PlayWinMark(long value, Vector3 startPos)
    {
        InitPool();
        foreach (var mark in list_win_mark)
        {
            if (!mark.is_play)
            {
                mark.Play(value, startPos);
                return;
            }
        }
        AddMark()?.Play(value, startPos);
    }

    private TumblingWinMark? AddMark()
    {
        if (win_mark is null)
        {
            return null;
        }
        var copy = Instantiate(win_mark, Node, worldPositionStays: false);
        copy.LocalPosition = Vector3.Zero;
        copy.LocalScale = Vector3.Zero;
        copy.SetActive(true);
        copy.SetActive(false);
        var mark = copy.GetComponent<TumblingWinMark>();
        if (mark is not null)
        {
            list_win_mark.Add(mark);
        }
        return mark;
    }
}
