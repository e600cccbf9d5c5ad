using NightSeal.Engine.Audio;
using NightSeal.Engine.Scene;
using NightSeal.Game.Comfort;

namespace NightSeal.Game.State;

/// <summary>
/// Plays sounds by name on two channels: effects once, music looping. A request replaces what its
/// channel was playing and starts from the beginning, so at most one effect and one track sound.
/// Each channel plays at the volume the player set for it.
/// </summary>
public class AudioManager : Component, IFollowsPlayerSettings
{
    /// <summary>The live AudioManager of the world running on this thread, or null when its scene has none.</summary>
    public static AudioManager? Instance => Published<AudioManager>.Instance;

    public AudioSource effectsAudioSource = null!;
    public AudioSource musicAudioSource = null!;
    public Sound[] sounds = [];

    /// <summary>Each sound as it starts, by name: what captions listen to.</summary>
    public event Action<string>? Played;

    protected override void Start()
    {
        Publish(this);
        LoadSounds();
        Follow(PlayerSettings.Of(World));
    }

    public void Follow(ComfortSettings settings)
    {
        effectsAudioSource.Volume = settings.EffectsVolume;
        musicAudioSource.Volume = settings.MusicVolume;
    }

    /// <summary>Prepares each sound's own source; an entry without one has nothing to prepare.</summary>
    public void LoadSounds()
    {
        foreach (var sound in sounds)
        {
            if (sound.source is null)
            {
                continue;
            }

            sound.source.Clip = sound.clip;
            sound.source.Loop = sound.loop;
        }
    }

    public void PlayEffect(string sound) => PlayOn(effectsAudioSource, sound, loop: false);

    public void PlayMusic(string sound) => PlayOn(musicAudioSource, sound, loop: true);

    private void PlayOn(AudioSource channel, string name, bool loop)
    {
        var sound = Find(name);
        if (sound is null)
        {
            World.Log.Warning("Sound: " + name + " not found!");
            return;
        }

        channel.Clip = sound.clip;
        channel.Loop = loop;
        channel.Play();
        Played?.Invoke(name);
    }

    /// <summary>The first entry whose name matches character for character.</summary>
    private Sound? Find(string name)
    {
        foreach (var sound in sounds)
        {
            if (string.Equals(sound.name, name, StringComparison.Ordinal))
            {
                return sound;
            }
        }

        return null;
    }
}
