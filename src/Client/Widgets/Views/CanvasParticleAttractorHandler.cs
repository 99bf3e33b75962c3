using System.Collections;

namespace Cardlume.Widgets;

/// <summary>
/// Tells its owner when a particle fly-to effect has finished: 2 seconds of real time after the first end of a
/// frame at which the effect has no live particle, <see cref="OnAttracted"/> is raised once. The supply glow by
/// the target appears after the attractor's delay.
/// </summary>
public sealed class CanvasParticleAttractorHandler : Component
{
    /// <summary>Real seconds between the last particle's arrival and <see cref="OnAttracted"/>.</summary>
    public const float AfterGone = 2f;

    public Action? OnAttracted;

    public ParticleSystem? fx;
    public ParticleAttractor? attractor;
    public Node? fx_reward_supply;

    protected override void OnWake()
    {
        fx = Node.Find("fx")?.GetComponentInChildren<ParticleSystem>(true);
        attractor = Node.Find("attractor")?.GetComponent<ParticleAttractor>();
        fx_reward_supply = Node.Find("attractor/fx_reward_supply");
    }

    protected override void OnShow()
    {
        StartRoutine(Watch());
        if (fx_reward_supply is not null)
        {
            fx_reward_supply.SetActive(false);
            StartRoutine(CommonCallback.SetTimeoutRealtime(ShowSupply, attractor?.Delay ?? 0f));
        }
    }

    private void ShowSupply() => fx_reward_supply?.SetActive(true);

    private IEnumerator Watch()
    {
        while (true)
        {
            yield return CommonCallback.WaitForEndOfFrame;
            if (fx is null || fx.ParticleCount == 0)
            {
                break;
            }
        }
        yield return CommonCallback.WaitForSecondsRealtime(AfterGone);
        OnAttracted?.Invoke();
    }
}
