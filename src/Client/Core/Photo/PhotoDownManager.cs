namespace Cardlume.Core;

/// <summary>Profile photos and other remote pictures, downloaded two at a time into the cache folder.</summary>
public sealed class PhotoDownManager : cSingletonObject<PhotoDownManager>
{
    /// <summary>Empties the caches and cleans the cache folder.</summary>
    public void Init()
    {
        NotBuilt.Skip("PhotoDownManager.Init", "the photo cache");
    }
}
