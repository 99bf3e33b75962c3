namespace Cardlume.Core;

/// <summary>Music, effects and voices, on an object named "[SoundManager]" made on first use.</summary>
public sealed class SoundManager : Component
{
    private static SoundManager? s_instance;

    public static SoundManager GetInstance()
    {
        if (!s_instance.IsLive())
        {
            var node = new Node("[SoundManager]");
            node.KeepAcrossSceneLoads();
            s_instance = node.AddComponent<SoundManager>();
        }
        return s_instance;
    }

    /// <summary>Plays a built-in voice once.</summary>
    public void PlayVoice(string file)
    {
        NotBuilt.Skip($"Voice \"{file}\"", "the sound manager");
    }

    /// <summary>Plays built-in music as the current music.</summary>
    public void PlayBGM(string file, bool isLoop)
    {
        NotBuilt.Skip($"Music \"{file}\"", "the sound manager");
    }

    /// <summary>Plays the sound of a button kind.</summary>
    public void PlayButton(ButtonSoundType type)
    {
        NotBuilt.Skip($"Button sound {type}", "the sound manager");
    }
}
