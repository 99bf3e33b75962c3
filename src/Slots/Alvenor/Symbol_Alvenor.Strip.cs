/*
 * Moves the wild's inner strip by tweening one node, wildReel, while the jewels keep fixed places
 * on it. StartSpin fills the lists, lays out listSymbol top first and starts the scroll; OnFrame
 * replaces jewels that leave the bottom. StopSpin ends the scroll and chains the rest through
 * callbacks: snap, landing pass, Landed, bounce, Settled, HandOver. isMove tells OnFrame whether
 * to recycle, isResult which list to draw from. StartSpin appends to its lists, so
 * ClearReelSymbol, through HandOver or ResetSymbol, has to run between spins.
 */
using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Alvenor;

public sealed partial class Symbol_Alvenor
{
    /// <summary>A strip symbol is recycled this far below the mask's bottom.</summary>
    public const float RecycleMargin = 35f;

    /// <summary>
    /// _snapped and _bounceBack are rebuilt at each stop because they capture that stop's
    /// positions; the other callbacks are created once and reused.
    /// </summary>
    private Action? _snapped;
    private Action? _landed;
    private Action? _bounceBack;
    private Action? _settled;
    private Action? _handOver;
    /// <summary>
    /// Set while this symbol rides on another wild's strip; when null, ClipToStrip does nothing.
    /// </summary>
    private Symbol_Alvenor? _stripOwner;
    private readonly List<CanvasRenderer> _parts = new();

    private static ConfigData_Alvenor Config => SlotClientDataManager_Alvenor.GetInstance()?.configData ?? s_defaults;

    private static readonly SessionValue<ConfigData_Alvenor> s_defaultsSession = new(static () => new ConfigData_Alvenor());

    private static ConfigData_Alvenor s_defaults => s_defaultsSession.Value;

    private static float SymbolHeight => SlotClientDataManager.Get().symbolHeight;

    /// <summary>Starts the inner strip: the given jewels under the mask, the wild's own pictures hidden, scrolling from <paramref name="prePosY"/>.</summary>
    public void StartSpin(List<int> dummySymbols, List<int> resultSymbols, float prePosY)
    {
        ArgumentNullException.ThrowIfNull(dummySymbols);
        ArgumentNullException.ThrowIfNull(resultSymbols);
        listReelSymbol.AddRange(dummySymbols);
        listResultSymbol.AddRange(resultSymbols);
        if (resultSymbols.Count > 1)
        {
            // Dresses the wild's own skeleton in the landed jewel now, so HandOver only has to
            // switch it on. SetWildSkin also shows the skeleton, so hiding the pictures has to
            // come after it.
            SetWildSkin(resultSymbols[1]);
        }
        img_symbol?.Node.SetActive(false);
        skeleton_graphic?.Node.SetActive(false);
        if (wildReel is null)
        {
            return;
        }
        checkReelY = -(wildMask?.Rect.Rect.Height ?? SymbolHeight);
        SetReelY(0f);
        originalY = 0f;
        float h = SymbolHeight;
        for (int i = 0; i < listReelSymbol.Count; i++)
        {
            // Entry 0 starts one symbol above the strip's zero, entry 1 on it: with a height of
            // 100, the first three sit at 100, 0 and -100. An entry without a pooled wild is
            // skipped.
            if (TakeStripWild(-h * (i - 1f), listReelSymbol[i]) is { } wild)
            {
                listSymbol.Add(wild);
            }
        }
        SetReelY(prePosY);
        StartSymbolSpin();
    }

    public void StopSpin()
    {
        if (wildReel is not null)
        {
            // The scroll has to end first, or its tween and the snap would both drive the reel's
            // Y.
            Tweens.Kill(wildReel);
        }
        StopSymbolSpin();
    }

    /// <summary>Back to rest from any phase: no strip, the plain wild's skin, the still image.</summary>
    public void ResetSymbol()
    {
        if (wildReel is not null)
        {
            Tweens.Kill(wildReel);
        }
        isMove = false;
        isLastWild = false;
        // TakeStripWild switches a strip wild's mask off; this restores it before the wild returns
        // to the pool.
        WildMaskOn(true);
        ClearReelSymbol();
        SetWildSkin(Consts_Alvenor.SYMBOL_WILD);
        ResetAnimation();
    }

    public void ClearReelSymbol()
    {
        var pool = SymbolPoolManager.Instance;
        for (int i = 0; i < listSymbol.Count; i++)
        {
            ReleaseStripWild(listSymbol[i], pool);
        }
        listResultSymbol.Clear();
        listReelSymbol.Clear();
        listSymbol.Clear();
        ResetReelPosition();
    }

    public void ResetReelPosition()
    {
        SetReelY(originalY, keepDepth: false);
        float h = SymbolHeight;
        for (int i = 0; i < listSymbol.Count; i++)
        {
            listSymbol[i].Node.LocalPosition = new Vector3(0f, -h * (i - 1f), 0f);
        }
    }

    public float GetWildReelY() => wildReel?.LocalPosition.Y ?? 0f;

    /// <summary>
    /// Turns a place on the strip into one comparable with checkReelY: with originalY 0, the reel
    /// at -250 and a symbol at 200 give -50.
    /// </summary>
    public float GetPositionY(float localY) => GetWildReelY() + localY - originalY;

    /// <summary>The next jewel drawn onto the strip (the landing list during the landing pass), wrapping at the end.</summary>
    public int GetSpiningSymbolIndex()
    {
        var list = isResult ? listResultSymbol : listReelSymbol;
        if (list.Count == 0)
        {
            return Consts_Alvenor.SYMBOL_WILD;
        }
        // Wraps on reading; OnFrame advances the index, and only after the jewel has been placed.
        if (symbolIndex >= list.Count)
        {
            symbolIndex = 0;
        }
        return list[symbolIndex];
    }

    /// <summary>Scrolling: down at the set speed for the set time (less time from a lower start).</summary>
    public void StartSymbolSpin()
    {
        symbolIndex = 0;
        isResult = false;
        isMove = true;
        if (wildReel is null)
        {
            return;
        }
        var config = Config;
        float target = originalY - config.wildSymbolSpinTime * config.wildSymbolSpinVelocity * SymbolHeight;
        float h = GetWildReelY();
        // Time follows distance, so the speed stays the same. With 2 seconds, 10 symbols per
        // second and a height of 100, target is -2000: a start at -500 takes 2 * 1500 / 2000 = 1.5
        // seconds, one at 100 takes 2.1.
        float duration = h == 0f ? config.wildSymbolSpinTime : config.wildSymbolSpinTime * (MathF.Abs(target) + h) / MathF.Abs(target);
        // There is no completion callback: isMove stays on and the strip waits at the target until
        // it is stopped.
        wildReel.TweenLocalMoveY(target, MathF.Max(0f, duration)).SetEase(Ease.Linear);
    }

    /// <summary>
    /// Stopping: on to the next symbol boundary below, then the landing pass brings the landing list in from the
    /// top at the scrolling speed, then the bounce.
    /// </summary>
    public void StopSymbolSpin()
    {
        if (wildReel is null)
        {
            return;
        }
        var config = Config;
        float height = SymbolHeight;
        float h = GetWildReelY();
        // The way down to the next boundary, as a negative number. With a height of 100 and the
        // reel at -250 it is 50 - 100 = -50, so first is -300; from exactly -300 it goes a full
        // symbol, to -400.
        float snap = MathF.Abs(h % height) - height;
        float first = h + snap;
        // The scroll's units per second, so snap and landing keep its pace. If this is 0, or not a
        // number because the spin time is 0, both moves get a duration of 0.
        float speed = MathF.Abs((originalY - config.wildSymbolSpinTime * config.wildSymbolSpinVelocity * height) / config.wildSymbolSpinTime);
        // One symbol of travel per landing entry, matching OnFrame, which brings in one jewel per
        // symbol height.
        float distance = height * listResultSymbol.Count;
        float destination = first - distance;
        float landing = speed > 0f ? MathF.Abs(distance / speed) : 0f;
        _landed ??= Landed;
        _snapped = () =>
        {
            symbolIndex = 0;
            isResult = true;
            wildReel.TweenLocalMoveY(destination, landing).SetEase(Ease.Linear).OnComplete(_landed);
        };
        wildReel.TweenLocalMoveY(first, speed > 0f ? MathF.Abs(snap / speed) : 0f).SetEase(Ease.Linear).OnComplete(_snapped);
    }

    /// <summary>The landing bounce, then (at the end of that frame) the strip is emptied and the wild shows its landed jewel.</summary>
    public void LastSymbolSpin()
    {
        if (wildReel is null)
        {
            return;
        }
        var config = Config;
        float c = GetWildReelY();
        var eases = config.wildSymbolLastTweenType;
        _bounceBack = () =>
        {
            var back = wildReel.TweenLocalMoveY(c, config.wildSymbolLastUpDuration).OnComplete(_settled ??= Settled);
            if (eases.Count > 1)
            {
                back.SetEase(eases[1]);
            }
        };
        var down = wildReel.TweenLocalMoveY(c - config.wildSymbolLastUpOffset, config.wildSymbolLastDownDuration).OnComplete(_bounceBack);
        if (eases.Count > 0)
        {
            down.SetEase(eases[0]);
        }
    }

    /// <summary>Recycles the strip while it scrolls: the symbol gone below the mask returns to the pool and a new jewel enters at the top.</summary>
    protected override void OnFrame()
    {
        base.OnFrame();
        // The strip moves with its reel: its clip follows every frame.
        for (int i = 0; i < listSymbol.Count; i++)
        {
            listSymbol[i].ClipToStrip();
        }
        if (!isMove || listSymbol.Count == 0 || SymbolPoolManager.Instance is not { } pool)
        {
            return;
        }
        float h = SymbolHeight;
        var bottom = listSymbol[^1];
        // Loops because a long frame can carry several symbols past the limit. With a height and
        // mask of 100, checkReelY is -100, and a symbol at -100 on the strip goes once the reel is
        // below -35.
        while (GetPositionY(bottom.Node.LocalPosition.Y) < checkReelY - RecycleMargin)
        {
            float topY = listSymbol[0].Node.LocalPosition.Y;
            // The new jewel sits one symbol above the current top, so local positions climb as the
            // reel falls. If none is available, the strip stays as it is and the next frame tries
            // again.
            if (TakeStripWild(topY + h, GetSpiningSymbolIndex()) is not { } next)
            {
                return;
            }
            listSymbol.Insert(0, next);
            listSymbol.RemoveAt(listSymbol.Count - 1);
            ReleaseStripWild(bottom, pool);
            bottom = listSymbol[^1];
            symbolIndex++;
        }
    }

    private void Landed()
    {
        if (wildReel is not null)
        {
            // Has to precede LastSymbolSpin, or it would kill the bounce as well. Clearing isMove
            // keeps the bounce from recycling jewels.
            Tweens.Kill(wildReel);
        }
        isResult = false;
        isMove = false;
        LastSymbolSpin();
        var sound = SlotSoundManager.Instance;
        sound?.PlaySFX(WildStop);
        if (isLastWild)
        {
            sound?.StopSFX(Focus);
            sound?.StopSFX(FocusWhoosh);
        }
    }

    private void Settled()
    {
        _handOver ??= HandOver;
        if (Node.ActiveInHierarchy)
        {
            // The strip is emptied at the end of the frame; an inactive node hands over directly
            // instead of starting a routine.
            StartRoutine(SlotCommonCallback.SetEndOfFrame(_handOver));
        }
        else
        {
            HandOver();
        }
    }

    private void HandOver()
    {
        ClearReelSymbol();
        skeleton_graphic?.Node.SetActive(true);
        if (wildReel is not null)
        {
            Tweens.Kill(wildReel);
        }
    }

    /// <summary>
    /// Puts a pooled wild at height y on this strip. Returns null without a reel or a pool, or when
    /// the pool gives no Symbol_Alvenor.
    /// </summary>
    private Symbol_Alvenor? TakeStripWild(float y, int skin)
    {
        if (wildReel is null || SymbolPoolManager.Instance?.GetSymbolOff(Consts_Alvenor.SYMBOL_WILD) is not Symbol_Alvenor wild)
        {
            return null;
        }
        if (wild.canvas is not null)
        {
            wild.canvas.OverrideSorting = false;
        }
        // Set before parenting and depth changes, so an UpdateDepth during them already clips to
        // this strip.
        wild._stripOwner = this;
        GameUtils.SetParentActive(wild.Node, wildReel, 0f, y, 0f, true);
        wild.SetDepthAndDepthType(TypeDepth.UNDER_FRAME, 0);
        wild.SetSkeletonActive();
        wild.WildMaskOn(false);
        wild.SetWildSkin(skin);
        wild.Light();
        return wild;
    }

    /// <summary>
    /// Undoes TakeStripWild. The caller has to drop the wild from listSymbol, as the pool may hand
    /// it out again; without a pool it is only detached.
    /// </summary>
    private static void ReleaseStripWild(Symbol_Alvenor wild, SymbolPoolManager? pool)
    {
        wild._stripOwner = null;
        if (wild.canvas is not null)
        {
            wild.canvas.OverrideSorting = true;
        }
        wild.ResetSymbol();
        wild.Light();
        wild.Node.SetActive(false);
        if (pool is not null)
        {
            pool.ReleaseSymbol(wild.symbol_id, wild);
        }
        else
        {
            wild.Node.SetParent(null, false);
        }
    }

    /// <summary>A strip wild draws only inside its owner's mask and its owner's reel window.</summary>
    public override void UpdateDepth()
    {
        base.UpdateDepth();
        ClipToStrip();
    }

    private void ClipToStrip()
    {
        if (_stripOwner?.wildMask is not { } mask)
        {
            return;
        }
        var clip = RootRect(mask);
        // The clip is the overlap of the mask and the owner's grandparent. Without overlap a side
        // would be negative, so it is held at 0: a right edge of 100 and a left edge of 120 give
        // width 0.
        if (_stripOwner.Node.Parent?.Parent is { } window)
        {
            var w = RootRect(window);
            float left = MathF.Max(clip.X, w.X), bottom = MathF.Max(clip.Y, w.Y);
            float right = MathF.Min(clip.X + clip.Width, w.X + w.Width), top = MathF.Min(clip.Y + clip.Height, w.Y + w.Height);
            clip = new Rect(left, bottom, MathF.Max(0f, right - left), MathF.Max(0f, top - bottom));
        }
        for (int i = 0; i < _parts.Count; i++)
        {
            _parts[i].EnableRectClipping(clip);
        }
    }

    // The node's rectangle in the space of the root canvas above it, through each transform's scale and position.
    private static Rect RootRect(Node node)
    {
        var own = node.Rect.Rect;
        float x = own.X, y = own.Y, width = own.Width, height = own.Height;
        // Stops at the root canvas, leaving out its own transform, or at the top of the tree. A
        // rectangle at x -50, 100 wide, under scale 2 and position 30 becomes x -70, 200 wide.
        for (var n = node; n is not null && n.GetComponent<Canvas>() is not { IsRootCanvas: true }; n = n.Parent)
        {
            var scale = n.LocalScale;
            var position = n.LocalPosition;
            x = x * scale.X + position.X;
            width *= scale.X;
            y = y * scale.Y + position.Y;
            height *= scale.Y;
        }
        return new Rect(x, y, width, height);
    }

    private void SetReelY(float y, bool keepDepth = true)
    {
        if (wildReel is null)
        {
            return;
        }
        var p = wildReel.LocalPosition;
        wildReel.LocalPosition = new Vector3(p.X, y, keepDepth ? p.Z : 0f);
    }
}
