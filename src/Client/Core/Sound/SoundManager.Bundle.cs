using System.Collections;
using Quenzor.Protocol;

namespace Cardlume.Core;

public sealed partial class SoundManager
{
    /// <summary>Plays a downloaded effect, then hands its source (none while effects are off or without a clip) to the callback.</summary>
    public void PlaySFXBundle(string file, float volume, bool isLoop, Action<AudioSource?>? callback)
    {
        if (!isEnableSFX)
        {
            callback?.Invoke(null);
            return;
        }
        GetSoundBundle(file, source =>
        {
            var played = Play(source, _sfxVolume * volume, isLoop);
            callback?.Invoke(played);
        });
    }

    /// <summary>Stops the downloaded effect of the file, or cancels its pending play while it loads.</summary>
    public void StopBundleSFX(string file)
    {
        if (dic_bundle.TryGetValue(BUNDLE_PATH + file, out var source) && source.IsLive())
        {
            source.Stop();
        }
        dic_loading.Remove(file);
    }

    /// <summary>Downloaded music as the current music; dropped when another music was asked for meanwhile.</summary>
    public void PlayBGMBundle(string file, bool isLoop, Action<AudioSource?>? callback)
    {
        _loading_bgm = file;
        GetSoundBundle(file, source =>
        {
            if (!string.Equals(_loading_bgm, file, StringComparison.Ordinal))
            {
                return;
            }
            var music = SetBgm(source, isLoop);
            callback?.Invoke(music);
        });
    }

    /// <summary>Plays the downloaded voice of a voice type and word once.</summary>
    public void PlayVoiceBundle(VoiceType voice, string type) => PlayVoiceBundle(VoiceFile(voice, type));

    /// <summary>Plays a downloaded voice once, while voices are on.</summary>
    public void PlayVoiceBundle(string file)
    {
        if (!isEnableVoice)
        {
            return;
        }
        GetSoundBundle(file, source => sound_voice = Play(source, _voiceVolume, false));
    }

    /// <summary>The voice of a made hand at a card table.</summary>
    public void PlayVoiceMade(VoiceType voice, int game_type, int hand) => PlayVoiceBundle(voice, GetHandFile(game_type, hand));

    /// <summary>Plays a companion character's downloaded voice once, replacing the previous one.</summary>
    public void PlayBeautyVoice(string file)
    {
        if (!isEnableVoice || string.IsNullOrEmpty(file))
        {
            return;
        }
        StopBeautyVoice();
        GetSoundBundle(file, source => sound_beauty = Play(source, _voiceVolume, false));
    }

    /// <summary>Stops and forgets the companion character's voice.</summary>
    public void StopBeautyVoice()
    {
        if (sound_beauty.IsLive())
        {
            sound_beauty.Stop();
        }
        sound_beauty = null;
    }

    /// <summary>Looks up a downloaded sound and hands its source (or none) to the callback.</summary>
    public void GetSoundBundle(string file, Action<AudioSource?> callback)
    {
        StartRoutine(ProcessGetSoundBundle(file, callback));
    }

    /// <summary>Frees downloaded sounds that are not playing; those still playing are forgotten and play on.</summary>
    public void Release()
    {
        foreach (var source in dic_bundle.Values)
        {
            if (!source.IsLive() || source.IsPlaying)
            {
                continue;
            }
            if (source.Clip is { } clip)
            {
                Content.Release(clip);
            }
            Destroy(source.Node);
        }
        dic_bundle.Clear();
    }

    private IEnumerator ProcessGetSoundBundle(string file, Action<AudioSource?> callback)
    {
        var address = BUNDLE_PATH + file;
        var content = Content;
        if (!content.IsInit)
        {
            yield break;
        }
        if (dic_bundle.TryGetValue(address, out var cached) && cached.IsLive())
        {
            callback(cached);
            yield break;
        }
        if (!content.IsExist(address))
        {
            callback(null);
            yield break;
        }

        dic_loading[file] = true;
        AudioClip? clip = null;
        yield return content.LoadClip(address, loaded => clip = loaded);

        // A load of the same file that arrived first has cached its source: this one shares it.
        if (dic_bundle.TryGetValue(address, out cached) && cached.IsLive())
        {
            if (clip is not null)
            {
                content.Release(clip);
            }
            dic_loading.Remove(file);
            callback(cached);
            yield break;
        }
        if (!dic_loading.Remove(file))
        {
            // Cancelled while loading.
            if (clip is not null)
            {
                content.Release(clip);
            }
            yield break;
        }
        if (clip is null)
        {
            callback(null);
            yield break;
        }
        var made = MakeSource(clip);
        dic_bundle[address] = made;
        callback(made);
    }
}
