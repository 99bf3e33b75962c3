using System.Diagnostics.CodeAnalysis;

namespace Cardlume.Engine;

public static class EngineObjectExtensions
{
    /// <summary>False for null and for objects whose destruction has been carried out.</summary>
    public static bool IsLive([NotNullWhen(true)] this EngineObject? obj) => obj is not null && !obj._destroyed;
}
