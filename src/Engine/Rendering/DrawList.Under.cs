namespace Cardlume.Engine;

/// <summary>
/// Under facet: where the last frame painted over its dim. A frame painted over the picture kept under the dim
/// leaves, in the renderer's own picture, that kept picture wherever nothing over the dim painted; the next frame
/// over it need only bring the kept picture back where the last frame's draws over the dim reached.
/// </summary>
internal sealed partial class DrawList
{
    private readonly RepaintParts _lastOver = new();

    /// <summary>
    /// The boxes (frame units, not overlapping, widened a little) of the last frame's draws over its dim; empty when the
    /// last frame had no dim, drew nothing over it or was of another size. A superset of every pixel they painted.
    /// </summary>
    public ReadOnlySpan<Rect> LastOverPainted()
    {
        _lastOver.Clear(_screen);
        var last = _previous;
        if (last.First < 0 || last.Dim < 0 || last.Width != _current.Width || last.Height != _current.Height)
        {
            return default;
        }
        foreach (int i in last.Shown[last.UnderShownCount..])
        {
            _lastOver.Add(last.EntryAt(i).Box);
        }
        return _lastOver.Items;
    }

    private readonly RepaintParts _thisOver = new();

    /// <summary>The boxes (frame units, not overlapping, widened a little) of this frame's draws over its dim: a superset of every pixel they paint.</summary>
    private ReadOnlySpan<Rect> OverPainted()
    {
        _thisOver.Clear(_screen);
        foreach (int i in _current.Shown[_current.UnderShownCount..])
        {
            _thisOver.Add(_current.EntryAt(i).Box);
        }
        return _thisOver.Items;
    }

    /// <summary>
    /// The most of the screen the picture under the dim is repainted over in parts when it is made over the last frame's
    /// picture; past it, it is painted whole. Disjoint parts paint no pixel twice, so this only bounds the draws handed on.
    /// </summary>
    private const double OverLastPictureShare = 0.9;

    /// <summary>
    /// For a frame whose dim and what is under it changed at most in parts since the last frame (<see cref="CompareUnder"/>),
    /// when the last frame was painted whole: adds to the under parts where the last frame's draws over its dim reached,
    /// since everywhere else the last frame's picture shows the under picture as it is now. False when the last frame
    /// drew nothing over its dim to go by or the parts then cover too much of the screen.
    /// </summary>
    public bool JoinLastOverPainted()
    {
        var painted = LastOverPainted();
        if (painted.IsEmpty)
        {
            return false;
        }
        foreach (var part in painted)
        {
            _underParts.Add(part);
        }
        return _underParts.Area <= OverLastPictureShare * _screen.Width * _screen.Height;
    }

    /// <summary>
    /// The picture under the dim made over the last frame's picture, which had the same dim: every draw up to and
    /// including the dim repainted in each of <see cref="UnderParts"/>, the rest kept as it is, and all of it kept.
    /// </summary>
    private int SubmitUnderOverLastPicture(IRenderer target, IUnderPictureKeeper keeper, ReadOnlySpan<int> below)
    {
        int draws = 0;
        keeper.BeginUnderPicture(whole: true);
        foreach (var part in _underParts.Items)
        {
            draws += SubmitDraws(target, keeper.BeginPart(part), below, full: false);
        }
        keeper.EndParts();
        keeper.EndUnderPicture(OverPainted());
        return draws;
    }
}
