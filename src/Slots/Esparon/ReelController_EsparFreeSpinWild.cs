namespace Cardlume.Slots.Esparon;

/// <summary>Gives the reel machine its reel's wild overlay (the overlay on the same object).</summary>
public sealed class ReelController_EsparFreeSpinWild : Component
{
    public Reel_EsparFreeSpinWild? reel;

    protected override void OnWake() => reel = Node.GetComponent<Reel_EsparFreeSpinWild>();
}
