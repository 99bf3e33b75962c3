using System.Globalization;
using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Jessamund;

/// <summary>
/// The free spins' total multiplier: a label ("text_bet", "x12") summing every multiplier flown in over the round,
/// with a background that climbs a step per added multiplier; at the end of a free spin with a multiplier a copy of
/// the total ("text_bet_action") flies onto the round-win box. The total starts at 0 when it is shown and is cleared
/// when it is hidden. One per machine scene, on the free-spin reel set.
/// </summary>
public sealed class JessamundTotalMultiplier : Component
{
    public const string SavingSound = "EffectTotalMultiplierSaving";
    public const string ResultSound = "EffectRoundBoxMultiplierResult";

    /// <summary>Motion units per second of the total's flight: its time is an eighth of the distance.</summary>
    public const float FlightSpeed = 8f;

    private static readonly SessionValue<JessamundTotalMultiplier?> s_instance = new();

    public Text? text_total_multi;
    public Text? text_total_multi_action;

    /// <summary>The caption over the total, shown only with a figure under it (hidden with the empty total).</summary>
    public Node? caption;
    public Node? effect_end;
    public readonly List<CanvasGroup> list_effect_canvasgroup = new();
    public int total_multi;
    public int multi_step;

    private Action _hideEnd;

    public JessamundTotalMultiplier()
    {
        _hideEnd = HideEnd;
    }

    /// <summary>The scene's total multiplier, or none.</summary>
    public static JessamundTotalMultiplier? instance => s_instance.Value.IsLive() ? s_instance.Value : null;

    public int GetTotalMulti => total_multi;

    /// <summary>Where multipliers flown in during free spins land.</summary>
    public Vector3 GetWinCoinPos => text_total_multi?.Node.Position ?? Node.Position;

    protected override void OnClone(Component source, CloneContext context)
    {
        base.OnClone(source, context);
        // The action is the copy's own, not the template's.
        _hideEnd = HideEnd;
    }

    protected override void OnWake()
    {
        s_instance.Value = this;
        text_total_multi = Node.Find("text_bet")?.GetComponent<Text>();
        text_total_multi_action = Node.Find("text_bet_action")?.GetComponent<Text>();
        caption = Node.Find("caption");
        text_total_multi_action?.Node.SetActive(false);
        effect_end = Node.Find("fx_S10_Wild_Multi_Trail_End");
        effect_end?.SetActive(false);
        list_effect_canvasgroup.Clear();
        Node.Find("Bg")?.GetComponentsInChildren(true, list_effect_canvasgroup);
    }

    protected override void OnShow()
    {
        total_multi = 0;
        SetLabel("");
    }

    protected override void OnHide()
    {
        Tweens.Kill(Node);
        total_multi = 0;
        SetLabel("");
        multi_step = 0;
        text_total_multi_action?.Node.SetActive(false);
        foreach (var group in list_effect_canvasgroup)
        {
            group.Alpha = 1f;
            group.Node.SetActive(false);
        }
    }

    /// <summary>Adds a multiplier: the total grows, the arrival flash, a step of the background climbs, the label pops; a start value below 1 only empties the label.</summary>
    public void SetTotalWildMulti(int multi, bool isStart)
    {
        if (isStart && multi < 1)
        {
            SetLabel("");
            return;
        }
        total_multi += multi;
        SetLabel("x" + total_multi.ToString(CultureInfo.InvariantCulture));
        if (effect_end is not null)
        {
            effect_end.SetActive(true);
            if (Node.ActiveInHierarchy)
            {
                StartRoutine(SlotCommonCallback.SetTimeout(_hideEnd, 0.5f));
            }
        }
        if (multi_step < list_effect_canvasgroup.Count)
        {
            if (multi_step >= 2)
            {
                list_effect_canvasgroup[multi_step - 1].Node.SetActive(false);
            }
            list_effect_canvasgroup[multi_step].Node.SetActive(true);
            multi_step++;
        }
        if (text_total_multi is { } label)
        {
            var node = label.Node;
            Tweens.Kill(node);
            node.TweenScale(new Vector3(1.4f, 1.4f, 1f), 0.05f).OnComplete(() =>
            {
                SlotSoundManager.Instance?.PlaySFX(SavingSound);
                node.TweenScale(Vector3.One, 0.1f);
            });
        }
    }

    /// <summary>The total flies onto <paramref name="destPos"/> (the round-win box), then <paramref name="callback"/> runs and the steps fade.</summary>
    public void TotalWildMultiAction(Vector3 destPos, Action? callback)
    {
        SlotSoundManager.Instance?.PlaySFX(ResultSound);
        multi_step = multi_step > 0 ? 1 : 0;
        if (text_total_multi_action is not { } flying || text_total_multi is null || !Node.ActiveInHierarchy)
        {
            callback?.Invoke();
            HideEffect();
            return;
        }
        var node = flying.Node;
        flying.Content = "x" + total_multi.ToString(CultureInfo.InvariantCulture);
        node.Position = text_total_multi.Node.Position;
        node.SetActive(true);
        var p = node.Position;
        float d = Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(destPos.X, destPos.Y));
        float side = TumblingMultiplier.random.Next(2) == 0 ? 1f : -1f;
        float t = d / (FlightSpeed * TumblingMultiplier.CanvasUnitsPerMotionUnit);
        var control = new Vector3(p.X + (destPos.X - p.X) / 2f + side * 0.08f * d, p.Y + (destPos.Y - p.Y) / 2f, 0f);
        var home = text_total_multi.Node.Position;
        void Arrived()
        {
            Tweens.Kill(node);
            node.SetActive(false);
            node.Position = home;
            node.LocalScale = Vector3.One;
            callback?.Invoke();
            HideEffect();
        }
        if (t <= 0f)
        {
            Arrived();
            return;
        }
        Tweens.Kill(node);
        node.TweenPath(new BezierPath(new Vector3(p.X, p.Y, 0f), control, control, new Vector3(destPos.X, destPos.Y, 0f)), t).SetEase(Ease.InOutQuad).OnComplete(Arrived);
        float third = t / 3f;
        node.TweenScale(new Vector3(1.5f, 1.5f, 1f), t / 2f).OnComplete(() => node.TweenScale(new Vector3(0.8f, 0.8f, 1f), third));
    }

    /// <summary>The climbing steps fade out over half a second and hide; the base plate stays.</summary>
    public void HideEffect()
    {
        if (list_effect_canvasgroup.Count < 2 || !Node.ActiveInHierarchy)
        {
            ResetSteps();
            return;
        }
        for (int i = 1; i < list_effect_canvasgroup.Count; i++)
        {
            list_effect_canvasgroup[i].TweenFade(0f, 0.5f);
        }
        StartRoutine(SlotCommonCallback.SetTimeout(ResetSteps, 0.5f));
    }

    private void ResetSteps()
    {
        for (int i = 1; i < list_effect_canvasgroup.Count; i++)
        {
            list_effect_canvasgroup[i].Alpha = 1f;
            list_effect_canvasgroup[i].Node.SetActive(false);
        }
    }

    private void HideEnd() => effect_end?.SetActive(false);

    private void SetLabel(string text)
    {
        if (text_total_multi is not null)
        {
            text_total_multi.Content = text;
        }
        caption?.SetActive(text.Length > 0);
    }
}
