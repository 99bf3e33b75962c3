using Cardlume.Engine;

namespace Cardlume.Client.Tests.Core.Fx;

/// <summary>Counts how often its object is shown.</summary>
public sealed class ShowCounter : Component
{
    public int Shows;

    protected override void OnShow() => Shows++;
}
