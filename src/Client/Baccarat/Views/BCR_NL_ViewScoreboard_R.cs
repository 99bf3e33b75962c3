using System.Collections;

namespace Cardlume.Baccarat;

/// <summary>The small big road of a table list row: its last 15 columns, drawn one column per frame.</summary>
public sealed class BCR_NL_ViewScoreboard_R : BCR_NL_ViewScoreboard
{
    public int MAX_WIDTH = 15;

    private Routine? _drawing;

    /// <summary>Binds a row's road and draws it.</summary>
    public override void Init(BCR_NL_ScoreboardData road)
    {
        RemoveCells();
        Unsubscribe();
        scoreboard = road;
        isInit = false;
        if (!Node.ActiveInHierarchy)
        {
            return;
        }
        Subscribe();
        _drawing?.Stop();
        _drawing = StartRoutine(DrawColumns());
    }

    /// <summary>The first column shown: the road's column count less 15, or 0.</summary>
    public int FirstColumn() => Math.Max((scoreboard?.GetColumnCount() ?? 0) - MAX_WIDTH, 0);

    protected override void DrawAll()
    {
        // A row draws through its routine, column by column, once bound.
    }

    private IEnumerator DrawColumns()
    {
        if (scoreboard is null)
        {
            yield break;
        }
        int columns = scoreboard.GetColumnCount();
        int first = FirstColumn();
        for (int column = first; column < columns; column++)
        {
            if (scoreboard.dic.TryGetValue(column, out var rows))
            {
                foreach (var (row, cell) in rows)
                {
                    Place(column - first, row, cell);
                }
            }
            yield return CommonCallback.WaitForEndOfFrame;
        }
    }
}
