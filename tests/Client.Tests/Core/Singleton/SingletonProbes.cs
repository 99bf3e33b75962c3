using Cardlume.Core;
using Cardlume.Engine;

namespace Cardlume.Client.Tests.Core;

/// <summary>A persistent manager that counts its wake-ups and sets its creation hook in its wake-up step.</summary>
public sealed class ProbeManager : cSingletonObject<ProbeManager>
{
    public static int Wakes;
    public static int Hooks;

    public static void ResetCounts()
    {
        Wakes = 0;
        Hooks = 0;
    }

    protected override void OnWake()
    {
        base.OnWake();
        Wakes++;
        OnInit = static () => Hooks++;
    }
}

/// <summary>A persistent manager that nothing touches before the quit step.</summary>
public sealed class UntouchedManager : cSingletonObject<UntouchedManager>
{
}

public sealed class SceneScopedProbe : cSingletonDestroyObject<SceneScopedProbe>
{
}

public sealed class PlainProbe : cSingletonNative<PlainProbe>
{
}
