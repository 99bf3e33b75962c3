namespace Cardlume.Platform;

/// <summary>
/// The engine's store service, as the purchase manager uses it: the engine's services start in an environment,
/// then the store starts with the configured consumable products and answers its listener once (ready or
/// failed). Every listener call arrives on the main thread.
/// </summary>
public interface IStoreService
{
    /// <summary>Starts the engine's services in the named environment.</summary>
    Task InitializeServices(string environment);

    /// <summary>Starts the store with the configuration's products; the answer goes to the listener.</summary>
    void Initialize(IStoreListener listener, StoreConfiguration configuration);
}
