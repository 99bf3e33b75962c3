namespace Cardlume.Platform;

/// <summary>The advertising service.</summary>
public sealed class AdmobUtil : cSingletonObject<AdmobUtil>
{
    /// <summary>Once per process: starts the ad service's initialisation.</summary>
    public void Init()
    {
        NotBuilt.Skip("AdmobUtil.Init", "the advertising stand-in");
    }
}
