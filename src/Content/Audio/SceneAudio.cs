/*
 * Builds one object tree per call: a manager object whose children carry two channels and one
 * source for each name in SoundNames.All. Clips are looked up by name in the library, so a name
 * without a clip throws.
 */
using NightSeal.Engine.Audio;
using NightSeal.Engine.Scene;
using NightSeal.Game;
using NightSeal.Game.State;

namespace NightSeal.Content.Audio;

/// <summary>Builds a scene's audio manager: the effect and music channels and the whole sound table, each sound with its own source.</summary>
public static class SceneAudio
{
    public const string ObjectName = "AudioManager";

    public static AudioManager Create(World world, SoundLibrary? library = null)
    {
        library ??= SoundLibrary.Shared;
        var managerObject = world.CreateObject(ObjectName);
        // ToArray runs the query once; left lazy, each enumeration would create the source objects
        // again.
        var sounds = SoundNames.All.Select(name => new Sound
        {
            name = name,
            clip = library[name],
            loop = SoundNames.Music.Contains(name),
            source = world.CreateObject(name, managerObject).AddComponent(new AudioSource()),
        }).ToArray();
        return managerObject.AddComponent(new AudioManager
        {
            effectsAudioSource = world.CreateObject("EffectsChannel", managerObject).AddComponent(new AudioSource()),
            musicAudioSource = world.CreateObject("MusicChannel", managerObject).AddComponent(new AudioSource()),
            sounds = sounds,
        });
    }
}
