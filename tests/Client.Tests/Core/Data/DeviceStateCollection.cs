namespace Cardlume.Client.Tests.Core.Data;

/// <summary>
/// The tests that reset the engine, use the process-wide data hub or set the process-wide chip looks run one
/// at a time.
/// </summary>
[CollectionDefinition(Name)]
public sealed class DeviceStateCollection
{
    public const string Name = "Engine, hub and chip look state";
}
