using Cardlume.Engine;

namespace Cardlume.Client.Tests.Core;

/// <summary>A bare component that tests start routines on.</summary>
public sealed class RoutineOwner : Component
{
    public static RoutineOwner On(string name) => new Node(name).AddComponent<RoutineOwner>();
}
