using System.Collections;
using System.Numerics;
using Cardlume.CardRooms;

namespace Cardlume.Holdem;

/// <summary>How one board card comes out: it drops in, slides to its place, and turns up.</summary>
public sealed partial class HD_CommunityCards
{
    /// <summary>The flop's three entries side by side, then their opening one after another.</summary>
    private IEnumerator FlopEntriesAndOpening()
    {
        var data = HD_DataInfo.Get();
        StartRoutine(OnCreateMoveOpen_DownAndMove(0, true, true, false, data.Community_MoveIntvTime[0], 0f, false, TweenManager.TweenType.NONE));
        StartRoutine(OnCreateMoveOpen_DownAndMove(1, true, true, false, data.Community_MoveIntvTime[1], 0f, false, TweenManager.TweenType.NONE));
        yield return StartRoutine(OnCreateMoveOpen_DownAndMove(2, true, false, false, data.Community_MoveIntvTime[2], 0f, false, TweenManager.TweenType.NONE));
        for (int i = 0; i < 3; i++)
        {
            if (!IsPlaced(i))
            {
                continue;
            }
            var card = lstCardObj[i]!;
            HoldemSounds.Effect(HD_CardControl.THROW_HAND_CARD);
            card.OpenSpeed = data.Community_openSpeed;
            card.SetTweenRot((int)TweenManager.TweenType.NONE, rotStart, rotEnd, 0f);
            card.Open();
            yield return new WaitForSeconds(data.Community_OpenIntvTime);
        }
    }

    /// <summary>
    /// One board card's entry after <paramref name="delayTime"/>: placed face down at the dealer's point with its
    /// back fading in, dropped from above (<paramref name="isDown"/>), slid to its place (<paramref name="isSide"/>),
    /// and turned up (<paramref name="isOpen"/>) by a turn preset over <paramref name="openTime"/>, the entry ending
    /// with the turn when <paramref name="waiting"/>. A place the board has no code for places nothing.
    /// </summary>
    private IEnumerator OnCreateMoveOpen_DownAndMove(int index, bool isDown, bool isSide, bool isOpen, float delayTime, float openTime,
        bool waiting, TweenManager.TweenType tweenType)
    {
        if (delayTime > 0f)
        {
            yield return new WaitForSeconds(delayTime);
        }
        if (index < 0 || index >= lstCardType.Count)
        {
            yield break;
        }
        HoldemSounds.Effect(HD_CardControl.THROW_COMMUNITY_CARD);
        if (AddCardorNull(index, new CardData(lstCardType[index], false)) is not { } card)
        {
            yield break;
        }
        var data = HD_DataInfo.Get();
        var node = card.Node;
        card.SetAlphaBackCard(0f);
        float fade = (isDown ? data.Community_MoveDownTime : 0f) + (isSide ? data.Community_MoveTime[index] : 0f);
        var alphaEase = index < 3 ? data.Community_AlphaTweenType1 : data.Community_AlphaTweenType2;
        float elapsedFade = 0f;
        if (isDown)
        {
            for (float t = 0f; t < data.Community_MoveDownTime;)
            {
                t = MathF.Min(data.Community_MoveDownTime, t + Time.DeltaTime);
                elapsedFade += Time.DeltaTime;
                float y = EaseUtil.EaseValue(data.Community_MoveTweenType, data.Community_CardMoveY, 0f, t / data.Community_MoveDownTime);
                node.LocalPosition = new Vector3(node.LocalPosition.X, y, 0f);
                FadeBack(card, alphaEase, elapsedFade, fade);
                yield return null;
            }
        }
        if (isSide)
        {
            float fromX = node.LocalPosition.X;
            float toX = data.Community_CardPos[index];
            float length = data.Community_MoveTime[index];
            for (float t = 0f; t < length;)
            {
                t = MathF.Min(length, t + Time.DeltaTime);
                elapsedFade += Time.DeltaTime;
                node.LocalPosition = new Vector3(EaseUtil.EaseValue(data.Community_MoveTweenType, fromX, toX, t / length), 0f, 0f);
                FadeBack(card, alphaEase, elapsedFade, fade);
                yield return null;
            }
            node.LocalPosition = GetCardPos(card, index);
            yield return null;
        }
        card.SetAlphaBackCard(1f);
        if (!isOpen)
        {
            yield break;
        }
        StartRoutine(OpenSound(openTime - 0.4f));
        var fx = tweenType switch
        {
            TweenManager.TweenType.HOLDEM_COMMUNITY_CARDOPEN3 => fx_Holdem_ShowDown_TurnOpen,
            TweenManager.TweenType.HOLDEM_COMMUNITY_CARDOPEN4 => fx_Holdem_ShowDown_RiverOpen,
            _ => null,
        };
        if (fx is not null)
        {
            fx.Position = node.Position;
            fx.SetActive(false);
            fx.SetActive(true);
            StartRoutine(EndFx(fx, openTime + FxAfterOpen));
        }
        card.SetTweenRot((int)tweenType, rotStart, rotEnd, openTime);
        card.Open();
        if (waiting)
        {
            yield return new WaitForSeconds(openTime);
        }
    }

    /// <summary>How long a showdown light stays on after its card is face up.</summary>
    public const float FxAfterOpen = 0.5f;

    /// <summary>A showdown light plays once: it goes out a moment after its card is face up.</summary>
    private static IEnumerator EndFx(Node fx, float after)
    {
        yield return new WaitForSeconds(after);
        fx.SetActive(false);
    }

    private static void FadeBack(CardObject card, Ease ease, float elapsed, float length) =>
        card.SetAlphaBackCard(length <= 0f ? 1f : Easing.Evaluate(ease, MathF.Min(1f, elapsed / length)));

    private static IEnumerator OpenSound(float delay)
    {
        if (delay > 0f)
        {
            yield return new WaitForSeconds(delay);
        }
        else
        {
            yield return null;
        }
        HoldemSounds.Effect(HD_CardControl.THROW_HAND_CARD);
    }
}
