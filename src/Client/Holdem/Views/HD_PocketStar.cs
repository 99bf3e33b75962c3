using System.Collections;
using System.Numerics;

namespace Cardlume.Holdem;

/// <summary>
/// The grade of the player's two hole cards before the flop: up to five stars that fill one after another, the
/// last one a half when the grade is, each with a short pulse. Grade 0 hides it.
/// </summary>
public sealed class HD_PocketStar : Component
{
    public const int MAX = 5;

    /// <summary>How long the sparkle on the last star plays.</summary>
    public const float FxStarTime = 0.6f;

    private static readonly WaitForSeconds FxStarWait = new(FxStarTime);

    public Node? trmStars;
    public readonly List<Image> lst_Star = new(MAX);

    /// <summary>The sparkle played on the last star filled.</summary>
    public Node? fxStar;
    public Routine? onStarUpdate;

    private Action<float>? _setStar;
    private Routine? _fxEnd;

    /// <summary>Grade 0 hides the stars; any other grade shows them and fills them in turn.</summary>
    public void SetStar(float grade)
    {
        foreach (var star in lst_Star)
        {
            star.FillAmount = 0f;
        }
        fxStar?.SetActive(false);
        _fxEnd?.Stop();
        _fxEnd = null;
        if (onStarUpdate is { } running)
        {
            onStarUpdate = null;
            running.Stop();
        }
        if (grade <= 0f)
        {
            trmStars?.SetActive(false);
            return;
        }
        trmStars?.SetActive(true);
        onStarUpdate = StartRoutine(OnStarUpdate(grade));
    }

    protected override void OnWake()
    {
        trmStars = Node.Find("stars");
        for (int i = 1; i <= MAX; i++)
        {
            if (Node.Find("stars/spr_star" + i)?.GetComponent<Image>() is { } star)
            {
                lst_Star.Add(star);
            }
        }
        trmStars?.SetActive(false);
        fxStar = Node.Find("Fx_HD_Grade_star_01");
        fxStar?.SetActive(false);
        _setStar ??= SetStar;
        if (HoldemGameManager.GetInstance() is { } manager)
        {
            manager.OnPocketStar = _setStar;
        }
    }

    protected override void OnDestroy()
    {
        if (HoldemGameManager.GetInstance() is { } manager && manager.onPocketStar == _setStar)
        {
            manager.onPocketStar = null;
        }
    }

    private IEnumerator OnStarUpdate(float remaining)
    {
        var data = HD_DataInfo.Get();
        float cap = 1f;
        for (int i = 0; i < lst_Star.Count; i++)
        {
            if (remaining < 1f)
            {
                cap = 0.5f;
            }
            float fill = 0f;
            while (remaining > 0f && fill < cap)
            {
                fill = MathF.Min(cap, fill + Time.DeltaTime * data.PocKetSpeed);
                lst_Star[i].FillAmount = fill;
                yield return null;
            }
            lst_Star[i].FillAmount = cap;
            remaining -= 1f;
            // The pulse runs inline: a nested routine per star would allocate while the stars fill.
            var star = lst_Star[i].Node;
            float half = data.PocKetStarScaleTime;
            for (float t = 0f; t < half * 2f; t += Time.DeltaTime)
            {
                float k = t < half ? t / half : 2f - t / half;
                star.LocalScale = Vector3.Lerp(Vector3.One, data.PocKetStarScale, k);
                yield return null;
            }
            star.LocalScale = Vector3.One;
            if (remaining <= 0f)
            {
                PlayFxStar(star);
                break;
            }
        }
        onStarUpdate = null;
    }

    /// <summary>The sparkle restarted just above the star's middle, half the star's height up.</summary>
    private void PlayFxStar(Node star)
    {
        if (fxStar is null)
        {
            return;
        }
        var offset = trmStars?.LocalPosition ?? Vector3.Zero;
        fxStar.LocalPosition = star.LocalPosition + new Vector3(0f, star.Rect.SizeDelta.Y / 2f, 0f) + offset;
        fxStar.SetActive(false);
        fxStar.SetActive(true);
        _fxEnd?.Stop();
        _fxEnd = StartRoutine(EndFxStar());
    }

    /// <summary>The sparkle plays once.</summary>
    private IEnumerator EndFxStar()
    {
        yield return FxStarWait;
        fxStar?.SetActive(false);
        _fxEnd = null;
    }
}
