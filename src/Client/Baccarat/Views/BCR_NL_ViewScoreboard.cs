using System.Collections;
using System.Numerics;

namespace Cardlume.Baccarat;

/// <summary>
/// Draws one scoreboard road: one cell object per cell the road announces, at (cell width x column, -cell height x
/// row); every cell is drawn again when the view is shown and destroyed when it is hidden or the road is cleared.
/// </summary>
public class BCR_NL_ViewScoreboard : Component
{
    public BCR_NL_ScoreboardData? scoreboard;
    public Node? template;
    public readonly List<Node> list_go = [];
    public float cell_width = 23.38f;
    public float cell_height = 19.6f;
    public bool isInit;

    private Action<int, int, BCR_NL_ScoreboardCellData>? _onDraw;
    private Action? _onClear;
    private Routine? _pending;
    private IEnumerator? _announce;

    /// <summary>Raised at the end of a frame in which the view was shown, drew a cell or was cleared.</summary>
    public event Action? OnChangeScoreboard;

    protected override void OnWake()
    {
        template = Node.Find("template");
        template?.SetActive(false);
    }

    /// <summary>Binds the view to a road (the drawn cells go first).</summary>
    public virtual void Init(BCR_NL_ScoreboardData road)
    {
        RemoveCells();
        Unsubscribe();
        scoreboard = road;
        isInit = false;
        if (Node.ActiveInHierarchy)
        {
            Subscribe();
            DrawAll();
            Announce();
        }
    }

    protected override void OnShow()
    {
        Subscribe();
        DrawAll();
        Announce();
    }

    protected override void OnHide()
    {
        Unsubscribe();
        RemoveCells();
    }

    protected void Subscribe()
    {
        if (isInit || scoreboard is null)
        {
            return;
        }
        isInit = true;
        _onDraw ??= OnDraw;
        _onClear ??= OnClear;
        scoreboard.OnDraw += _onDraw;
        scoreboard.OnClear += _onClear;
    }

    protected void Unsubscribe()
    {
        if (!isInit || scoreboard is null)
        {
            return;
        }
        isInit = false;
        scoreboard.OnDraw -= _onDraw;
        scoreboard.OnClear -= _onClear;
    }

    protected virtual void DrawAll()
    {
        if (scoreboard is null)
        {
            return;
        }
        foreach (var (column, rows) in scoreboard.dic)
        {
            foreach (var (row, cell) in rows)
            {
                Place(column, row, cell);
            }
        }
    }

    private void OnDraw(int column, int row, BCR_NL_ScoreboardCellData cell)
    {
        Place(column, row, cell);
        Announce();
    }

    private void OnClear()
    {
        RemoveCells();
        Announce();
    }

    /// <summary>A copy of the cell template, painted, at its grid place.</summary>
    protected void Place(int column, int row, BCR_NL_ScoreboardCellData cell)
    {
        if (template is null)
        {
            return;
        }
        var node = Instantiate(template, Node, false);
        node.SetActive(true);
        node.LocalScale = Vector3.One;
        node.LocalPosition = new Vector3(cell_width * column, -cell_height * row, 0f);
        node.GetComponent<BCR_NL_ViewScoreboardCell>()?.SetData(cell);
        list_go.Add(node);
    }

    protected void RemoveCells()
    {
        foreach (var node in list_go)
        {
            if (node.IsLive())
            {
                Destroy(node);
            }
        }
        list_go.Clear();
    }

    /// <summary>The right edge of the drawn cells, in the view's space (0 without cells).</summary>
    public float GetDrawnWidth()
    {
        float right = 0f;
        foreach (var node in list_go)
        {
            if (node.IsLive() && node.ActiveSelf)
            {
                right = MathF.Max(right, node.LocalPosition.X + cell_width);
            }
        }
        return right;
    }

    private void Announce()
    {
        if (!Node.ActiveInHierarchy)
        {
            return;
        }
        if (_pending is { IsRunning: true })
        {
            _pending.Stop();
        }
        _announce = AnnounceAtEndOfFrame();
        _pending = StartRoutine(_announce);
    }

    private IEnumerator AnnounceAtEndOfFrame()
    {
        yield return CommonCallback.WaitForEndOfFrame;
        OnChangeScoreboard?.Invoke();
    }
}
