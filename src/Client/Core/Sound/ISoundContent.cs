using System.Collections;

namespace Cardlume.Core;

/// <summary>What the sound manager needs of the downloadable content: readiness, known addresses and clip loads.</summary>
public interface ISoundContent
{
    /// <summary>The content system has finished its set-up.</summary>
    bool IsInit { get; }

    /// <summary>The content knows the address.</summary>
    bool IsExist(string address);

    /// <summary>A routine that loads the clip at the address and hands it (or none) to <paramref name="done"/>.</summary>
    IEnumerator LoadClip(string address, Action<AudioClip?> done);

    /// <summary>Gives one load of the clip back.</summary>
    void Release(AudioClip clip);
}
