using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Ironmere;

/// <summary>
/// A spinning cell of the cash respin board: a tiny reel of its own. Inside a mask one cell high a strip of a few
/// coins (<see cref="Symbol_Ironmere_Dummy"/>) moves down; the lowest coin, once out of sight, goes back on top with a
/// random face while the strip rolls. The cell shows the coin second from the top of the strip; the top one is the
/// next to come into view. While a respin is asked for the strip rolls at a constant speed; once the reply is read the
/// cell's result sequence (<see cref="Sequence_StartResultSymbolReel"/>) brings the strip to rest on its result and
/// asks the board to land it. The strip's coins are made once and recycled, so rolling allocates nothing.
/// </summary>
public sealed partial class Symbol_Ironmere_Reel : Component
{
    /// <summary>Coins on a strip.</summary>
    public const int DummyCount = 4;

    public const int INIT_DEPTH = 27;

    /// <summary>The strip's coins in recycling order: the head is the lowest, the next to go back on top.</summary>
    public readonly Queue<Symbol_Ironmere_Dummy> QueueSymbols = new();

    /// <summary>The strip's coins in hierarchy order (top first).</summary>
    public readonly List<Symbol_Ironmere_Dummy> listChilds = new();

    /// <summary>Coins dressed as a result, turned blank again by <see cref="ResetAnimation"/>.</summary>
    public readonly List<Symbol_Ironmere_Dummy> listResetCash = new();

    /// <summary>The moving strip "mask/reel".</summary>
    public Node? TransformReel;

    /// <summary>The coin on top of the strip (the last one moved up).</summary>
    public Symbol_Ironmere_Dummy? LastSymbol;

    public float StartPos;
    public float IndexChange = 1f;
    public int Height;

    /// <summary>The item height a big cell would step by: the same as <see cref="Height"/>, the big cell being scaled as a whole.</summary>
    public int HeightBig;
    public float InitVelocity;
    public float InitVelocityLastDirectingRespin;
    public bool IsMove;
    public bool IsResult;
    public State? CurState;
    public SequencialState? CurStateResult;
    public int Row;
    public bool IsStartLastDirectingRespin;
    public bool IsDownAndDown;

    /// <summary>The board the cell stands on.</summary>
    public RollingRespin_Ironmere? Board;

    /// <summary>The column the cell stands in.</summary>
    public RollingReel_Ironmere? Column;

    /// <summary>The cell's column and row on its board.</summary>
    public int Col;

    // The completion of the running move that a stopping cell may cut short (its follower's fast roll).
    private Action? _approachCompletion;

    /// <summary>The coin the cell shows now: the one nearest the middle of the mask.</summary>
    public Symbol_Ironmere_Dummy? ViewSymbol
    {
        get
        {
            Symbol_Ironmere_Dummy? nearest = null;
            float best = float.MaxValue;
            float y = Y;
            foreach (var dummy in listChilds)
            {
                float distance = MathF.Abs(dummy.Node.LocalPosition.Y + y);
                if (distance < best)
                {
                    best = distance;
                    nearest = dummy;
                }
            }
            return nearest;
        }
    }

    /// <summary>The strip's local vertical position.</summary>
    public float Y => TransformReel?.LocalPosition.Y ?? 0f;

    /// <summary>
    /// Builds the strip under the cell's node: a mask one cell high and the strip of coins, <paramref name="width"/> by
    /// <paramref name="height"/> each, <paramref name="itemHeight"/> apart.
    /// </summary>
    public static Symbol_Ironmere_Reel Create(Node parent, RollingRespin_Ironmere board, int col, int row, float width, float height, int itemHeight)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var node = new Node("Reel", parent);
        node.Rect.SizeDelta = new Vector2(width, height);
        var mask = new Node("mask", node);
        mask.Rect.SizeDelta = new Vector2(width, height);
        mask.AddComponent<RectMask>();
        var strip = new Node("reel", mask);
        for (int i = 0; i < DummyCount; i++)
        {
            var coin = new Node("Dummy", strip);
            coin.Rect.SizeDelta = new Vector2(width, height);
            coin.LocalPosition = new Vector3(0f, (1 - i) * itemHeight, 0f);
            var image = coin.AddComponent<Image>();
            image.RaycastTarget = false;
            image.SpriteName = IronmereArt.CoinFace;
            image.Enabled = false;
            var background = new Node(Symbol_Ironmere_Dummy.ImageBgName, coin).AddComponent<Image>();
            background.RaycastTarget = false;
            background.SpriteName = IronmereArt.EmptyCell;
            background.Node.Rect.SizeDelta = new Vector2(width, height);
            IronmereSymbolLayout.CashLabel(coin, MathF.Min(width, height) * 0.8f);
            coin.AddComponent<Symbol_Ironmere_Dummy>();
        }
        var reel = node.AddComponent<Symbol_Ironmere_Reel>();
        reel.Board = board;
        reel.Col = col;
        reel.Height = itemHeight;
        reel.HeightBig = itemHeight;
        reel.BuildStrip();
        reel.SetInitSymbolDummy(row);
        return reel;
    }

    /// <summary>The strip's coins collected and named, top first; the head of the queue the lowest.</summary>
    private void BuildStrip()
    {
        TransformReel = Node.Find("mask/reel");
        if (TransformReel is null)
        {
            return;
        }
        StartPos = TransformReel.LocalPosition.Y;
        IsMove = false;
        foreach (var child in TransformReel.Children)
        {
            if (child.GetComponent<Symbol_Ironmere_Dummy>() is not { } dummy)
            {
                continue;
            }
            child.Name = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{child.Name}__{listChilds.Count}");
            listChilds.Add(dummy);
        }
        LastSymbol = listChilds.Count > 0 ? listChilds[0] : null;
        for (int i = listChilds.Count - 1; i >= 0; i--)
        {
            QueueSymbols.Enqueue(listChilds[i]);
        }
    }

    /// <summary>The cell placed at <paramref name="row"/>: every coin blank.</summary>
    public void SetInitSymbolDummy(int row)
    {
        Row = row;
        SetInitSymbolDummy();
    }

    public void SetInitSymbolDummy()
    {
        foreach (var dummy in QueueSymbols)
        {
            dummy.SetOriImage();
        }
    }

    /// <summary>The waiting roll while a respin is asked for (a roll not stopped is started again).</summary>
    public void StartFakeSymbolReel(int rollingIndex)
    {
        var sequence = new SequencialState();
        sequence.insert(0, State_StartFakeSymbolReel(rollingIndex));
        CurState ??= sequence;
        CurState.onStart();
    }

    /// <summary>Ends the waiting roll where it is (the move is cut without its completion; the strip keeps recycling).</summary>
    public void StopFakeSymbolReel()
    {
        if (CurState is null)
        {
            return;
        }
        var state = CurState;
        CurState = null;
        state.setSkipFlagDuringPlay(true);
        state.setDone();
    }

    /// <summary>Skips the running result sequence: the cell snaps, shows its result, resets and lands at once.</summary>
    public void StopResultSymbolReel()
    {
        if (CurStateResult is null)
        {
            return;
        }
        var state = CurStateResult;
        CurStateResult = null;
        state.setSkipFlagDuringPlay(true);
    }

    /// <summary>The waiting roll: recycling with random faces, the strip moved far down over the spin's time-out.</summary>
    public State State_StartFakeSymbolReel(int rollingIndex)
    {
        var state = new State { flagSkipActive = true, name = nameof(State_StartFakeSymbolReel) };
        state.addOnStartCallback(() =>
        {
            var config = Config;
            IndexChange = 1f;
            IsMove = true;
            IsResult = false;
            float duration = config.reelDuration;
            float target = StartPos - duration * config.reelVelocity * Height;
            InitVelocity = GetSpeed(target, duration);
            Move(target, duration, Ease.Linear, () =>
            {
                IsMove = false;
                Board?.OnFakeRollTimedOut();
                state.setDone();
            });
        });
        state.addOnEndCallback(KillMoves);
        return state;
    }

    /// <summary>The cell is given back: the coins dressed as results are blank again.</summary>
    public void ResetAnimation()
    {
        KillMoves();
        foreach (var dummy in listResetCash)
        {
            dummy.SetOriImage();
        }
        listResetCash.Clear();
    }

    /// <summary>The cell placed anew: no roll or result running, the strip at rest with every coin blank.</summary>
    public void ResetStrip()
    {
        ResetAnimation();
        CurState = null;
        CurStateResult = null;
        IsMove = false;
        IsResult = false;
        IsStartLastDirectingRespin = false;
        IsDownAndDown = false;
        if (TransformReel is not null)
        {
            TransformReel.LocalPosition = Vector3.Zero;
            int k = QueueSymbols.Count;
            foreach (var dummy in QueueSymbols)
            {
                k--;
                var position = dummy.Node.LocalPosition;
                dummy.Node.LocalPosition = new Vector3(position.X, Height - k * Height, position.Z);
                LastSymbol = dummy;
            }
        }
        SetInitSymbolDummy();
    }

    public static float GetTime(float distance, float speed) => speed == 0f ? 0f : MathF.Abs(distance / speed);

    public static float GetSpeed(float distance, float time) => time == 0f ? 0f : MathF.Abs(distance / time);

    protected override void OnFrame()
    {
        if (IsMove && TransformReel is not null)
        {
            Recycle();
        }
    }

    /// <summary>Every coin that has left the view below goes back on top (a random face unless the result is set).</summary>
    private void Recycle()
    {
        if (TransformReel is null || LastSymbol is null)
        {
            return;
        }
        // A slow frame may pass more than one coin; the strip holds only a few, so at most that many move.
        for (int moved = 0; moved < DummyCount && Y <= -IndexChange * Height + 0.01f && QueueSymbols.Count > 0; moved++)
        {
            var head = QueueSymbols.Dequeue();
            var top = LastSymbol.Node.LocalPosition;
            var position = head.Node.LocalPosition;
            head.Node.LocalPosition = new Vector3(position.X, top.Y + Height, position.Z);
            if (!IsResult)
            {
                Board?.DressRandom(head);
            }
            QueueSymbols.Enqueue(head);
            LastSymbol = head;
            IndexChange += 1f;
        }
    }

    /// <summary>Moves the strip to <paramref name="target"/> (its other moves cancelled); <paramref name="completed"/> when it arrives.</summary>
    private void Move(float target, float duration, Ease ease, Action completed, AnimationCurve? curve = null)
    {
        if (TransformReel is null)
        {
            completed();
            return;
        }
        KillMoves();
        var tween = TransformReel.TweenLocalMoveY(target, duration);
        if (curve is not null)
        {
            tween.SetEase(curve);
        }
        else
        {
            tween.SetEase(ease);
        }
        tween.OnComplete(completed);
    }

    private void KillMoves()
    {
        _approachCompletion = null;
        if (TransformReel is not null)
        {
            Tweens.Kill(TransformReel);
        }
    }

    private static ConfigData_Ironmere Config => (SlotClientDataManager.Instance as SlotClientDataManager_Ironmere)?.configData ?? new ConfigData_Ironmere();
}
