namespace Cardlume.SlotEngine;

/// <summary>
/// Base of the newer-generation client-data holders: the holder becomes the scene's when it is made, and the slot
/// manager's start-up prepares its assets (<see cref="Init"/>), where a theme also reads its own settings.
/// </summary>
public abstract class SlotClientDataManager_NewGeneration : SlotClientDataManager
{
    /// <summary>Prepares every asset of the holder (again: preparing is idempotent); a theme adds its own settings.</summary>
    public virtual void Init() => InitAssets();
}
