using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Pazmire;

/// <summary>
/// A walking wild of Pazmire's free spins: a character standing over one cell of the free-spin reels from spin to
/// spin with its multiplier ("3x", none below 2). It turns up from a symbol ("win"), celebrates a win ("win_1"),
/// eats a scatter beside it (towards the left, the right, up or down), walks a cell at a time and takes the
/// multiplier of the cell it ends on.
/// </summary>
public sealed class WildPazm : StickyWild
{
    public const string WIN = "win";
    public const string WIN1 = "win_1";
    public const string LEFT = "win_left";
    public const string RIGHT = "win_right";
    public const string UP = "win_up";
    public const string DOWN = "win_low";
    public const string STOP = "stop";

    public Text? Text_Multi;
    public Text? Text_Multi_Shadow;

    private readonly List<Tween> _punches = new();

    /// <summary>The character's creation (skeleton, canvas, drawn parts), then its two multiplier texts.</summary>
    protected override void OnWake()
    {
        base.OnWake();
        Text_Multi = Node.Find("Text_Multi")?.GetComponent<Text>();
        Text_Multi_Shadow = Node.Find("Text_Multi_Shadow")?.GetComponent<Text>();
    }

    /// <summary>No multiplier; both texts emptied and hidden.</summary>
    public void Init()
    {
        Multi = -1;
        foreach (var text in Texts())
        {
            text.Content = "";
            text.Node.SetActive(false);
        }
    }

    public override void OnRestore()
    {
        base.OnRestore();
        Col = -1;
        Row = -1;
        Init();
    }

    private static WildPazmManager? Pool => SM_Pazmire.Instance?.WildPazmControl;

    /// <summary>Takes the cell and stands on it at once; lower rows draw over upper ones.</summary>
    public void SetPosition(int col, int row) => SetPosition(col, row, Pool?.GetPositionTrim(col, row));

    /// <summary>The multiplier the rules give the cell, shown at once.</summary>
    public void SetMultiInit(int col, int row)
    {
        Multi = (SlotRuleManager.Instance as SlotRuleManager_Pazmire)?.GetMulti(col, row) ?? 0;
        foreach (var text in Texts())
        {
            text.Content = "";
            text.Node.SetActive(Multi >= 2);
            if (Multi >= 2)
            {
                text.Content = Symbol_Pazmire_WildDummy.MultiText(Multi);
            }
        }
    }

    /// <summary>The multiplier this result gives the cell, punching in over twice a move's time (unscaled).</summary>
    public void SetMulti(int col, int row)
    {
        Multi = SlotResultManager_Pazmire.GetInstance()?.GetMulti(col, row) ?? 0;
        float time = SlotClientDataManager_Pazmire.Config.WildPazmMove_Time * 2f;
        foreach (var punch in _punches)
        {
            punch.Kill();
        }
        _punches.Clear();
        foreach (var text in Texts())
        {
            text.Content = "";
            if (Multi < 2)
            {
                text.Node.SetActive(false);
                continue;
            }
            var label = text;
            string shown = Symbol_Pazmire_WildDummy.MultiText(Multi);
            label.Node.LocalScale = Vector3.One;
            _punches.Add(label.Node.TweenScale(1.5f, time).SetEase(Ease.Punch).SetUnscaledTime().OnStart(() =>
            {
                label.Node.SetActive(true);
                label.Content = shown;
            }));
        }
    }

    /// <summary>Walks to the cell (taken at once) over a move's time; <paramref name="onComplete"/> when it arrives. The move's time.</summary>
    public float MovePosition(int col, int row, Action? onComplete)
    {
        Col = col;
        Row = row;
        var config = SlotClientDataManager_Pazmire.Config;
        if (Pool?.GetPositionTrim(col, row) is { } target)
        {
            var tween = Node.TweenMove(target, config.WildPazmMove_Time).SetEase(config.WildPazmMove_TweenType);
            if (onComplete is not null)
            {
                tween.OnComplete(onComplete);
            }
        }
        else
        {
            onComplete?.Invoke();
        }
        return config.WildPazmMove_Time;
    }

    public void PlayStopAnimation() => PlayOnce(STOP);

    /// <summary>Turning up from a symbol; its length.</summary>
    public float PlayChangeAnimation() => PlayOnce(WIN);

    /// <summary>A win through its cell; its length.</summary>
    public float PlayWinAnimation() => PlayOnce(WIN1);

    /// <summary>Eats the scatter at the cell beside it: sideways on its row (left unless the scatter lies to the right), else up or down. Its length.</summary>
    public float PlayEatAnimation(int colScatter, int rowScatter)
    {
        string name = rowScatter == Row
            ? (colScatter - Col < 1 ? LEFT : RIGHT)
            : (rowScatter - Row < 1 ? UP : DOWN);
        return PlayOnce(name);
    }

    private IEnumerable<Text> Texts()
    {
        if (Text_Multi is not null)
        {
            yield return Text_Multi;
        }
        if (Text_Multi_Shadow is not null)
        {
            yield return Text_Multi_Shadow;
        }
    }
}
