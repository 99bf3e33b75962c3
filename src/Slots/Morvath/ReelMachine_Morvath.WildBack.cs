using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Morvath;

public sealed partial class ReelMachine_Morvath
{
    public const string WildBackPath = "WildBack";
    public const string ExpectFxPath = "reelExpectFx";

    /// <summary>Local x of the panel at its second position, behind reel 3: its home plus the distance from reel 1 to reel 3.</summary>
    public float ChangePosX;

    public readonly float OriginalPosX = -32f;

    /// <summary>The sorting order of the panel's canvas.</summary>
    public readonly int InitsortingOrder = 120;

    /// <summary>The id of the fade-out tween of the panel's expand move.</summary>
    public int MoveTweenId;

    /// <summary>The anticipation glow.</summary>
    public Node? ExpectedFxExtra;

    /// <summary>The lightning of the multipliers: index 0 x2, 1 x3, 2 x5 (the base machine has none).</summary>
    public List<(Node? Back, Node? Front)> ListFxReelLightning = new();

    public Node? WildBack;
    public Node? BG;
    public Node? Left;
    public Node? Right;
    public Vector2 OriginalAncorBG;
    public Vector2 OriginalSizeDeltaBG;
    public Vector2 OriginalSizeDeltaTop;
    public Vector2 OriginalSizeDeltaBottom;
    public Vector3 OriginalPosWildBack;
    public Vector3 OriginalPosLeft;
    public Vector3 OriginalPosRight;
    public float RatioSize;
    public float RatioPos;
    public float DestSizeDeltaBG;

    /// <summary>Every drawn part of the panel, hidden ones included; its fades set their alpha.</summary>
    public readonly List<CanvasRenderer> canvasRenderers = new();

    private Action<float>? _setAlpha;

    private void InitReelExpectFxExtra()
    {
        ExpectedFxExtra = GameUtils.GetOrAddChildComponent<Canvas>(GameUtils.FindSafe(Node, ExpectFxPath))?.Node;
        OnOffReelExpectFxExtra(false);
    }

    private void InitWildBack()
    {
        WildBack = GameUtils.FindSafe(Node, WildBackPath);
        BG = GameUtils.FindSafe(Node, WildBackPath + "/bg");
        Left = GameUtils.FindSafe(Node, WildBackPath + "/frame/L");
        Right = GameUtils.FindSafe(Node, WildBackPath + "/frame/R");
        if (BG is not null)
        {
            OriginalAncorBG = BG.Rect.AnchoredPosition;
            OriginalSizeDeltaBG = BG.Rect.SizeDelta;
        }
        OriginalPosWildBack = WildBack?.LocalPosition ?? Vector3.Zero;
        ChangePosX = OriginalPosWildBack.X + ((Reel(3)?.Node.LocalPosition.X ?? 0f) - (Reel(1)?.Node.LocalPosition.X ?? 0f));
        OriginalPosLeft = Left?.LocalPosition ?? Vector3.Zero;
        OriginalPosRight = Right?.LocalPosition ?? Vector3.Zero;
        RatioSize = 1f;
        RatioPos = OriginalSizeDeltaBG.X != 0f ? (OriginalPosRight.X - OriginalPosLeft.X) / OriginalSizeDeltaBG.X : 0f;
        DestSizeDeltaBG = 2f * OriginalSizeDeltaBG.X;
        canvasRenderers.Clear();
        WildBack?.GetComponentsInChildren(true, canvasRenderers);
        if (WildBack?.GetComponent<Canvas>() is { } canvas)
        {
            canvas.OverrideSorting = true;
            canvas.SortingOrder = InitsortingOrder;
        }
        OnOffWildBack(false, true);
    }

    private void InitFxReelLightning()
    {
        ListFxReelLightning = new List<(Node? Back, Node? Front)>();
        if (Reel(0) is not { isFreeSpinReel: true })
        {
            return;
        }
        ListFxReelLightning.Add((GameUtils.FindSafe(Node, "fx_wildx2_Back"), null));
        ListFxReelLightning.Add((GameUtils.FindSafe(Node, "fx_wildx3_Back"), null));
        ListFxReelLightning.Add((GameUtils.FindSafe(Node, "fx_wildx5_Back"), GameUtils.FindSafe(Node, "fx_wildx5_Front")));
        AllOffFxReelLightning();
    }

    /// <summary>
    /// Shows or hides the wild back panel: at once when forced (a hide puts it back home), else by a fade of
    /// <paramref name="time"/> seconds whose end runs <paramref name="onComplete"/> (by default a hidden panel is
    /// switched off and sent home). Returns the fade's tween id, 0 when forced.
    /// </summary>
    public int OnOffWildBack(bool isActive, bool isForced, float time = 0f, Action? onComplete = null, Action? onStart = null)
    {
        if (WildBack is null)
        {
            onStart?.Invoke();
            onComplete?.Invoke();
            return 0;
        }
        if (isForced)
        {
            onStart?.Invoke();
            SetAlpha(isActive ? 1f : 0f);
            WildBack.SetActive(isActive);
            if (!isActive)
            {
                WildBack.LocalPosition = OriginalPosWildBack;
            }
            return 0;
        }
        float from = isActive ? 0f : 1f;
        float to = isActive ? 1f : 0f;
        SetAlpha(from);
        WildBack.SetActive(true);
        _setAlpha ??= SetAlpha;
        var tween = Tweens.Value(WildBack, from, to, time, _setAlpha);
        onStart?.Invoke();
        tween.OnComplete(onComplete ?? (isActive ? static () => { } : HideWildBackHome));
        return tween.Id;
    }

    private void HideWildBackHome()
    {
        if (WildBack is null)
        {
            return;
        }
        WildBack.SetActive(false);
        WildBack.LocalPosition = OriginalPosWildBack;
    }

    /// <summary>Every part of the panel keeps its colour and takes <paramref name="alpha"/>.</summary>
    public void SetAlpha(float alpha)
    {
        for (int i = 0; i < canvasRenderers.Count; i++)
        {
            canvasRenderers[i].SetAlpha(alpha);
        }
    }

    /// <summary>The panel fades out, moves to its second position (the focus sound starting over), fades in, then <paramref name="OnFinished"/>; the fade-out's tween id.</summary>
    public int MoveWildExpand(Action? OnFinished)
    {
        float time = SlotClientDataManager_Morvath.Config.DurationFadeOutTime2;
        return OnOffWildBack(false, false, time, () =>
        {
            if (WildBack is not null)
            {
                WildBack.LocalPosition = new Vector3(ChangePosX, OriginalPosWildBack.Y, OriginalPosWildBack.Z);
            }
            var results = SlotResultManager_Morvath.GetInstance();
            SlotManager_Morvath.EXTRA_CLIP? focus = results is { IsStartBonus: true } ? SlotManager_Morvath.EXTRA_CLIP.EffectSymbolBonusFocus
                : results is { IsStartPower: true } ? SlotManager_Morvath.EXTRA_CLIP.EffectSymbolPowerFocus : null;
            if (focus is { } clip)
            {
                SlotManager_Morvath.StopSFXExtra(clip);
                SlotManager_Morvath.PlaySFXExtra(clip, false, 1f, true, 10f);
            }
            OnOffWildBack(true, false, time, () => OnFinished?.Invoke());
        });
    }

    public void SetMoveTweenId(int id) => MoveTweenId = id;

    /// <summary>The glow off and then as asked, so that a shown glow starts over.</summary>
    public void OnOffReelExpectFxExtra(bool isActive)
    {
        if (ExpectedFxExtra is null)
        {
            return;
        }
        ExpectedFxExtra.SetActive(false);
        ExpectedFxExtra.SetActive(isActive);
    }

    /// <summary>The lightning pair of a multiplier index off and then as asked (nothing for an index without one).</summary>
    public void OnOffFxReelLightning(int index, bool isActive)
    {
        if (index < 0 || index >= ListFxReelLightning.Count)
        {
            return;
        }
        var (back, front) = ListFxReelLightning[index];
        Restart(back, isActive);
        Restart(front, isActive);
    }

    private static void Restart(Node? fx, bool isActive)
    {
        if (fx is not null)
        {
            fx.SetActive(false);
            fx.SetActive(isActive);
        }
    }

    public void AllOffFxReelLightning()
    {
        for (int i = 0; i < ListFxReelLightning.Count; i++)
        {
            OnOffFxReelLightning(i, false);
        }
    }

    /// <summary>A reel dimmed by the bonus tint (and tinting what it places) or lit again.</summary>
    public void SetDimmedExtra(int reelIndex, bool isExptecdDirection)
    {
        if (isExptecdDirection)
        {
            SetAllDimmedExtra(reelIndex);
        }
        else
        {
            SetLightExtra(reelIndex);
        }
        if (Reel(reelIndex) is { } reel)
        {
            reel.IsExptecdDirection = isExptecdDirection;
        }
    }

    public void SetAllDimmedExtra(int reelIndex) => Reel(reelIndex)?.SymbolDimmedExtraAll();

    public void SetLightExtra(int reelIndex) => Reel(reelIndex)?.SymbolLight();
}
