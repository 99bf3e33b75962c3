using System.Collections;

namespace Cardlume.Core;

/// <summary>
/// Content sounds as the client plays them: from the content catalogue when a pack carries the address, else
/// synthesised from the sound's name (the address's last part), as every built-in sound is, because no sound
/// file ships with the client or the stand-in server's packs. So every downloaded effect and voice a screen asks
/// for by name is heard.
/// </summary>
public sealed class SynthesisedSoundContent : ISoundContent
{
    private readonly CatalogSoundContent _catalog = new();
    private readonly HashSet<AudioClip> _synthesised = new();

    public bool IsInit => true;

    public bool IsExist(string address) => !string.IsNullOrEmpty(NameOf(address));

    public IEnumerator LoadClip(string address, Action<AudioClip?> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        if (ContentCatalog.IsInitialized && _catalog.IsExist(address))
        {
            return _catalog.LoadClip(address, done);
        }
        var clip = GeneratedClips.Create(NameOf(address));
        _synthesised.Add(clip);
        done(clip);
        return Empty();
    }

    public void Release(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (_synthesised.Remove(clip))
        {
            clip.Dispose();
            return;
        }
        _catalog.Release(clip);
    }

    private static string NameOf(string address)
    {
        int slash = address.LastIndexOf('/');
        return slash < 0 ? address : address[(slash + 1)..];
    }

    private static IEnumerator Empty()
    {
        yield break;
    }
}
