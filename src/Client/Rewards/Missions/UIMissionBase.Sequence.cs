using System.Collections;
using System.Numerics;

namespace Cardlume.Rewards;

public sealed partial class UIMissionBase
{
    public const string PhaseChangeSound = "EffectLobbyMissionPhaseChange";
    public const float PayoutStep = 0.3f;
    public const float ClearPause = 0.1f;
    public const float CardStart = 1445f;
    public const float CardSpacing = 276f;
    public const float FirstCardX = -414f;

    private void MoveGauge(float target, P_MissionInfo info)
    {
        if (slider_gauge is null || !Node.ActiveInHierarchy)
        {
            return;
        }
        Tweens.Kill(slider_gauge.Node);
        Tweens.Value(slider_gauge.Node, slider_gauge.Value, target, GaugeSeconds, SetGauge).SetEase(Ease.InOutSine).OnComplete(() =>
        {
            ShowPhase(info);
            if (Node.ActiveInHierarchy)
            {
                StartRoutine(CheckSequence(info.phase));
            }
        });
    }

    /// <summary>
    /// After the gauge: at a phase change or the all-clear, the old hand's finished missions pay out (0.3 s apart),
    /// then the phase effects play and either a fresh hand is dealt or the completion panel shows; otherwise the
    /// cards take the new data.
    /// </summary>
    private IEnumerator CheckSequence(int phase)
    {
        bool phaseChanged = Store.CheckPhaseChange();
        if (!phaseChanged && !Store.IsAllClear())
        {
            LoadCards();
            yield break;
        }
        SoundManager.GetInstance().PlaySFXBundle(PhaseChangeSound, 1f, false, null);
        foreach (var card in list_item)
        {
            if (card.Node.ActiveSelf && card.data is { } mission && mission.prog >= mission.goal && !card.is_collected)
            {
                card.is_collected = true;
                FlyRewards(card);
                yield return CommonCallback.WaitForSecond(PayoutStep);
            }
            else
            {
                yield return null;
            }
        }
        if (!phaseChanged)
        {
            yield return CommonCallback.WaitForSecond(ClearPause);
            foreach (var fx in list_fx)
            {
                Restart(fx);
            }
            yield return CommonCallback.WaitForSecond(cardFadeTime);
            OnMissionClear?.Invoke();
            ShowComplete();
            yield break;
        }
        foreach (var fx in list_fx)
        {
            Restart(fx);
        }
        SetFire(phase);
        Restart(fx_edge);
        yield return CommonCallback.WaitForSecond(cardFadeTime);
        yield return DealHand();
    }

    // The new hand jumps off to the right and slides in card by card: the first quicker, the rest easing out.
    private IEnumerator DealHand()
    {
        foreach (var card in list_item)
        {
            Tweens.Kill(card.Node);
            card.Node.LocalPosition = new Vector3(CardStart, 0f, 0f);
        }
        LoadCards();
        for (int i = 0; i < list_item.Count; i++)
        {
            var card = list_item[i].Node;
            bool first = i == 0;
            card.TweenLocalMoveX(FirstCardX + i * CardSpacing, first ? firstSpeed : 0.4f).SetEase(first ? firstTweenType : Ease.OutExpo);
            if (i < list_item.Count - 1)
            {
                yield return CommonCallback.WaitForSecond(first ? firstDelay : 0.2f);
            }
        }
        SetAll(list_fx, false);
        fx_edge?.SetActive(false);
    }
}
