namespace Cardlume.Core;

/// <summary>The downloadable content: installed tests, downloads with progress, loads by address.</summary>
public sealed class BundleManager : cSingletonObject<BundleManager>
{
    /// <summary>Label of the content that every installation needs.</summary>
    public const string INSTALL_TIME_CONTENT = "InstallTimeContent";

    /// <summary>Download progress by key, 0 to 1; exactly 1 once at the end.</summary>
    public Action<string, float>? OnProgress;
}
