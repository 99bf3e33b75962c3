namespace Cardlume.Core;

/// <summary>The frame-rate display holder that the slot developer tools create; no behaviour of its own.</summary>
public sealed class FPSDisplay : cSingletonObject<FPSDisplay>
{
}
