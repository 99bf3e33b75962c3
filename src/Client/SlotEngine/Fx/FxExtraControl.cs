namespace Cardlume.SlotEngine;

/// <summary>
/// Switches an effect off softly: the listed delayed systems stop emitting (after their time) so that live
/// particles finish, every other particle system under the object is switched off at once, and the extra
/// objects hide with the effect.
/// </summary>
public class FxExtraControl : Component
{
    public readonly List<ParticleSystem> ImmediateDeActives = new();
    public List<CachedParticleSystem> DelayDeActives = new();
    public List<Node> listExtraActiveObjects = new();

    public bool IsInitialized { get; private set; }

    protected override void OnShow() => Initialized();

    /// <summary>Collects the particle systems of the object and its active children that are not delayed; retried at the next showing when none is found.</summary>
    public void Initialized()
    {
        if (IsInitialized)
        {
            return;
        }
        var found = new List<ParticleSystem>();
        Node.GetComponentsInChildren(false, found);
        if (found.Count == 0)
        {
            return;
        }
        ImmediateDeActives.Clear();
        foreach (var system in found)
        {
            if (!IsDelayed(system))
            {
                ImmediateDeActives.Add(system);
            }
        }
        IsInitialized = true;
    }

    public void SetDeActiveFXEmiision()
    {
        foreach (var system in ImmediateDeActives)
        {
            system.Node.SetActive(false);
        }
        foreach (var delayed in DelayDeActives)
        {
            if (delayed.particleSystem is not { } system)
            {
                continue;
            }
            if (delayed.durationTime > 0f && Node.ActiveInHierarchy)
            {
                StartRoutine(SlotCommonCallback.SetTimeout(() => system.EmissionEnabled = false, delayed.durationTime));
            }
            else
            {
                system.EmissionEnabled = false;
            }
        }
        foreach (var extra in listExtraActiveObjects)
        {
            extra.SetActive(false);
        }
    }

    public void SetActiveFXEmiision()
    {
        foreach (var system in ImmediateDeActives)
        {
            system.Node.SetActive(true);
        }
        foreach (var delayed in DelayDeActives)
        {
            if (delayed.particleSystem is { } system)
            {
                system.EmissionEnabled = true;
            }
        }
        foreach (var extra in listExtraActiveObjects)
        {
            extra.SetActive(true);
        }
    }

    private bool IsDelayed(ParticleSystem system)
    {
        foreach (var delayed in DelayDeActives)
        {
            if (ReferenceEquals(delayed.particleSystem, system))
            {
                return true;
            }
        }
        return false;
    }
}
