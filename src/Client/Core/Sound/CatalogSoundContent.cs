/*
 * Forwards sound lookups, clip loads and releases to the static content catalogue and keeps no
 * state of its own.
 */
using System.Collections;

namespace Cardlume.Core;

/// <summary>Content sounds straight from the engine's content catalogue.</summary>
public sealed class CatalogSoundContent : ISoundContent
{
    public bool IsInit => ContentCatalog.IsInitialized;

    public bool IsExist(string address)
    {
        // Walks the keys afresh on each call; case matters, and no locators means false.
        foreach (var locator in ContentCatalog.Locators)
        {
            foreach (var key in locator.Keys)
            {
                if (string.Equals(key, address, StringComparison.Ordinal))
                {
                    return true;
                }
            }
        }
        return false;
    }

    public IEnumerator LoadClip(string address, Action<AudioClip?> done)
    {
        // In an iterator this check runs at the first step, not when LoadClip is called.
        ArgumentNullException.ThrowIfNull(done);
        var load = ContentCatalog.LoadAssetAsync<AudioClip>(address);
        yield return load;
        done(load.Result);
    }

    public void Release(AudioClip clip) => ContentCatalog.Release(clip);
}
