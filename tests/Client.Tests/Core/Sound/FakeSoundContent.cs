using System.Collections;
using Cardlume.Core;
using Cardlume.Engine;

namespace Cardlume.Client.Tests.Core.Sound;

/// <summary>Downloadable sounds held back until the test lets each load arrive.</summary>
public sealed class FakeSoundContent : ISoundContent
{
    private readonly HashSet<string> _addresses = new(StringComparer.Ordinal);
    private readonly HashSet<string> _arrived = new(StringComparer.Ordinal);

    public bool IsInit { get; set; } = true;

    public List<string> Released { get; } = new();

    public bool HoldLoads { get; set; }

    /// <summary>Told the file name of every downloaded sound asked for.</summary>
    public Action<string>? Asked { get; set; }

    public void Know(params string[] files)
    {
        foreach (var file in files)
        {
            _addresses.Add(SoundManager.BUNDLE_PATH + file);
        }
    }

    /// <summary>Lets every load of the file that is waiting arrive.</summary>
    public void Arrive(string file) => _arrived.Add(SoundManager.BUNDLE_PATH + file);

    public bool IsExist(string address)
    {
        Asked?.Invoke(address[SoundManager.BUNDLE_PATH.Length..]);
        return _addresses.Contains(address);
    }

    public IEnumerator LoadClip(string address, Action<AudioClip?> done)
    {
        yield return null;
        while (HoldLoads && !_arrived.Contains(address))
        {
            yield return null;
        }
        done(GeneratedClips.Create(address[SoundManager.BUNDLE_PATH.Length..]));
    }

    public void Release(AudioClip clip) => Released.Add(clip.Name);
}
