using Cardlume.SlotEngine;

namespace Cardlume.Slots.Nerevin;

/// <summary>
/// A Nerevin symbol: the engine's, marked while it stands as an expanded copy of the special symbol, and split in
/// two halves (a gap across its middle with the doubling mark) when its reel doubles the extra lines' pay.
/// </summary>
public sealed class Symbol_Nerevin : Symbol
{
    public const string HalfName = "symbolHalf";

    /// <summary>This symbol was laid over its cell by the expansion of the special symbol.</summary>
    public bool isExtandSymbol;

    /// <summary>This symbol shows as two halves.</summary>
    public bool isHalfSymbol;

    /// <summary>The halves' look, made at the first split.</summary>
    public Node? symbolHalf;

    /// <summary>The special symbol's marker, made when first shown.</summary>
    public Node? specialexpandingobj;

    public bool GetIsHalf() => isHalfSymbol;

    /// <summary>The speed of the book's win in an all-wins display where it completes no line.</summary>
    public const float ScatterAnimationSpeed = 2f;

    // The drawn parts of the theme's own parts made after the symbol woke (the marker, the halves), which the
    // engine's depth pass does not know: gathered into one scratch list of the session (main thread only).
    private static readonly SessionValue<List<CanvasRenderer>> s_ownPartsSession = new(static () => new List<CanvasRenderer>());

    private static readonly string[] s_lowStopNames = ["01_stop", "02_stop", "03_stop", "04_stop", "05_stop"];

    /// <summary>The still pose under the symbol's own name: "01_stop" to "05_stop" for the low symbols 0 to 4, else "stop".</summary>
    public static string StopName(int id) => id is >= 0 and <= 4 ? s_lowStopNames[id] : Consts_Common.MOTION_STOP;

    /// <summary>Plays the symbol's still pose.</summary>
    public void PlayAniStop(bool isLoop) => SetAnimation(StopName(symbol_id), isLoop);

    /// <summary>
    /// Leaving a reel: the still pose under the symbol's own name (set on the hidden skeleton, so that no showing
    /// restarts it), the skeleton hidden and the picture shown at scale 1.
    /// </summary>
    public override void ResetAnimation()
    {
        if (skeleton_graphic is { } skeleton)
        {
            // A still pose already on the track stays: a symbol recycled while the reels spin makes no new entry.
            string still = StopName(symbol_id);
            var state = skeleton.AnimationState;
            string? current = state?.GetCurrent(0)?.Animation.Name;
            if (state is not null && skeleton.SkeletonData?.FindAnimation(still) is { } clip
                && current != still && current != Consts_Common.MOTION_STOP)
            {
                state.SetAnimation(0, clip, false).MixDuration = 0f;
            }
            if (skeleton.Node == Node)
            {
                skeleton.Enabled = false;
            }
            else
            {
                skeleton.Node.SetActive(false);
            }
        }
        if (img_symbol is not null)
        {
            img_symbol.Node.LocalScale = System.Numerics.Vector3.One;
            img_symbol.Node.SetActive(true);
        }
    }

    /// <summary>Loops the still pose; the symbol's own still pose already on the track is looped as it stands.</summary>
    public override void RefreshSkeleton()
    {
        if (skeleton_graphic?.AnimationState?.GetCurrent(0) is { } current && current.Animation.Name == StopName(symbol_id))
        {
            current.Loop = true;
            return;
        }
        base.RefreshSkeleton();
    }

    /// <summary>The engine's play, at the normal speed (a faster play of the same animation does not linger).</summary>
    public override void SetAnimation(string aniName, bool isAniLoop)
    {
        base.SetAnimation(aniName, isAniLoop);
        SetSpeed(aniName, 1f);
    }

    /// <summary>Plays <paramref name="aniName"/> at <paramref name="timeScale"/> times its speed, when the skeleton has it.</summary>
    public void SetAnimationMul(string aniName, float timeScale, bool isAniLoop)
    {
        base.SetAnimation(aniName, isAniLoop);
        SetSpeed(aniName, timeScale);
    }

    /// <summary>The book's scatter win once at double speed.</summary>
    public void SetScatterAnimationSpeed() => SetAnimationMul(Consts_Nerevin.ScatterSymbolWinName, ScatterAnimationSpeed, false);

    private void SetSpeed(string aniName, float timeScale)
    {
        if (skeleton_graphic?.AnimationState?.GetCurrent(0) is { } entry && entry.Animation.Name == aniName)
        {
            entry.TimeScale = timeScale;
        }
    }

    /// <summary>The engine's layer and depth, and the theme's own parts clipped to the reel window as the symbol is.</summary>
    public override void UpdateDepth()
    {
        base.UpdateDepth();
        var window = Node.Parent?.Parent;
        bool clip = typeDepth == TypeDepth.UNDER_FRAME && window is not null;
        var parts = s_ownPartsSession.Value;
        foreach (var part in (ReadOnlySpan<Node?>)[specialexpandingobj, symbolHalf])
        {
            if (part is null)
            {
                continue;
            }
            parts.Clear();
            part.GetComponentsInChildren(true, parts);
            for (int i = 0; i < parts.Count; i++)
            {
                if (clip)
                {
                    SetTargetClippingRect(window, parts[i]);
                }
                else
                {
                    parts[i].DisableRectClipping();
                }
            }
        }
    }

    /// <summary>In free spins the marker shows when <paramref name="id"/> is this symbol's; without one (-1) or outside free spins it hides.</summary>
    public void ActiveSpecialExpandingSymbol(int id)
    {
        bool show = id >= 0 && id == symbol_id && SlotSpinStateManager.instance is { freespin_flag: true };
        if (!show)
        {
            specialexpandingobj?.SetActive(false);
            return;
        }
        specialexpandingobj ??= Ui.Node("Image_SpecialExpanding").Stretch(-6f, -6f, -6f, -6f).NoRaycast().Children(
                Ui.Image("glow").Stretch().Color(NerevinArt.Gold.WithAlpha(0.28f)).NoRaycast(),
                Ui.Image("top").Anchors(0f, 1f, 1f, 1f).Size(0f, 6f).Color(NerevinArt.Gold).NoRaycast(),
                Ui.Image("bottom").Anchors(0f, 0f, 1f, 0f).Size(0f, 6f).Color(NerevinArt.Gold).NoRaycast(),
                Ui.Image("left").Anchors(0f, 0f, 0f, 1f).Size(6f, 0f).Color(NerevinArt.Gold).NoRaycast(),
                Ui.Image("right").Anchors(1f, 0f, 1f, 1f).Size(6f, 0f).Color(NerevinArt.Gold).NoRaycast())
            .Build(Node);
        specialexpandingobj.SetAsLastSibling();
        specialexpandingobj.SetActive(true);
        UpdateDepth();
    }

    /// <summary>The symbol splits into two halves.</summary>
    public void StartHalfSplit()
    {
        SlotManager_Nerevin.GetInstance?.PlaySFXExtra(SlotManager_Nerevin.EXTRA_CLIP.EffectSymbolSplitting);
        isHalfSymbol = true;
        symbolHalf ??= Ui.Node(HalfName).Stretch().NoRaycast().Children(
                Ui.Image("gap").Anchors(0f, 0.5f, 1f, 0.5f).Size(0f, 12f).Color(NerevinArt.GoldDark).NoRaycast(),
                Ui.Image("gapLight").Anchors(0f, 0.5f, 1f, 0.5f).Size(0f, 4f).Color(NerevinArt.GoldLight).NoRaycast(),
                SlotThemePopupLayout.Gold(Ui.Text("mark", "x2", 30f)).Anchor(1f, 1f).Pos(-26f, -20f).Size(60f, 36f).NoRaycast())
            .Build(Node);
        symbolHalf.SetAsLastSibling();
        symbolHalf.SetActive(true);
        UpdateDepth();
    }

    /// <summary>A symbol showing its skeleton loops its still pose again.</summary>
    public void RefreshActiveSkeletonSymbol()
    {
        if (ActiveSkeleton)
        {
            RefreshSkeleton();
        }
    }

    /// <summary>The current special symbol plays its still pose once.</summary>
    public void StopSkeletonDimmed()
    {
        if (SlotResultManager_Nerevin.GetInstance()?.ResultSpinInfo is { } view && symbol_id == view.specialExpandingSymbol)
        {
            PlayAniStop(false);
        }
    }

    /// <summary>Back to a plain symbol (it leaves the reel).</summary>
    public void ReturnSymbol()
    {
        isHalfSymbol = false;
        isExtandSymbol = false;
        symbolHalf?.SetActive(false);
        specialexpandingobj?.SetActive(false);
    }
}
