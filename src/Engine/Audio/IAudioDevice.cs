namespace Cardlume.Engine;

/// <summary>
/// Where sound goes. The engine keeps each source's state (playing, paused, time) itself and
/// tells the device what to do, so game logic behaves the same with a silent device. All calls
/// come from the main thread.
/// </summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>A short description for logs ("silent", "raylib").</summary>
    string Name { get; }

    /// <summary>A voice that plays <paramref name="clip"/>; it stays silent until told to play.</summary>
    IAudioVoice CreateVoice(AudioClip clip);

    /// <summary>Once per frame, after the sources moved: feed streams, free finished work.</summary>
    void Update();

    /// <summary>Frees whatever the device holds for a clip that is being disposed.</summary>
    void Release(AudioClip clip);
}
