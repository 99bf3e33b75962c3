using System.Globalization;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Esparon;

/// <summary>
/// Esparon's own effect player for the wild multiplier waiting sounds: each kind (2x, everything else) keeps a
/// growing set of channels so that requests overlap; a free channel of the kind is reused for the clip asked for.
/// </summary>
public sealed class SlotSoundManager_Esparon : Component
{
    public const string Wild2x = "EffectSymbolWildWaiting2x";

    private static readonly SessionValue<SlotSoundManager_Esparon?> s_instance = new();

    public List<AudioClip> list_slot_audioClip = new();
    public readonly List<AudioSource?> list_2x_audio = new();
    public readonly List<AudioSource?> list_3x_audio = new();
    public int wild_type;

    public static SlotSoundManager_Esparon? Instance => s_instance.Value.IsLive() ? s_instance.Value : null;

    protected override void OnWake() => s_instance.Value = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(s_instance.Value, this))
        {
            s_instance.Value = null;
        }
    }

    /// <summary>Plays <paramref name="fileName"/> on a channel of its kind; none while effects are off or without the clip.</summary>
    public AudioSource? PlaySFX(string fileName)
    {
        if (KeyValueStore.Default.GetInt(SlotSoundManager.SfxKey, 1) != 1)
        {
            return null;
        }
        wild_type = fileName == Wild2x ? 0 : 1;
        return Play(GetSound(fileName));
    }

    /// <summary>The first free channel of the kind, set to the asked clip; a new channel when every one plays.</summary>
    public AudioSource? GetSound(string fileName)
    {
        var list = wild_type == 0 ? list_2x_audio : list_3x_audio;
        foreach (var channel in list)
        {
            if (channel is not null && !channel.IsPlaying)
            {
                var clip = FindClip(fileName);
                if (clip is null)
                {
                    return null;
                }
                channel.Clip = clip;
                return channel;
            }
        }
        var created = GetNewSound(fileName);
        list.Add(created);
        return created;
    }

    public AudioSource? GetNewSound(string fileName)
    {
        if (FindClip(fileName) is not { } clip)
        {
            return null;
        }
        var list = wild_type == 0 ? list_2x_audio : list_3x_audio;
        var node = new Node(fileName + list.Count.ToString(CultureInfo.InvariantCulture) + " (audioSource)", Node);
        var channel = node.AddComponent<AudioSource>();
        channel.Clip = clip;
        channel.Volume = 0f;
        channel.IgnoreListenerVolume = true;
        return channel;
    }

    public static AudioSource? Play(AudioSource? channel)
    {
        if (channel is null)
        {
            return null;
        }
        channel.Volume = 1f;
        channel.Loop = false;
        channel.Play();
        return channel;
    }

    private AudioClip? FindClip(string name)
    {
        foreach (var clip in list_slot_audioClip)
        {
            if (clip.Name == name)
            {
                return clip;
            }
        }
        return null;
    }
}
