using NightSeal.Content.Audio.Effects;
using NightSeal.Content.Audio.Music;
using NightSeal.Engine.Audio;
using NightSeal.Game;

namespace NightSeal.Content.Audio;

/// <summary>
/// Every sound of the game, synthesised from code (there are no sound files). The clips are made once
/// per run, each from its own fixed seed, so they are identical on every run.
/// </summary>
public sealed class SoundLibrary
{
    private static readonly Lazy<SoundLibrary> SharedLibrary = new(Generate);

    private static readonly (string Name, Func<AudioClip> Make)[] Recipes =
    [
        (SoundNames.OpenDoor, DoorSounds.Open),
        (SoundNames.OpenCurtain, CurtainSounds.Open),
        (SoundNames.CloseDoor, DoorSounds.Close),
        (SoundNames.CloseCurtain, CurtainSounds.Close),
        (SoundNames.OpenPaper, PaperSounds.Open),
        (SoundNames.ClosePaper, PaperSounds.Close),
        (SoundNames.PickUpItem, ItemSounds.PickUp),
        (SoundNames.DropItem, ItemSounds.Drop),
        (SoundNames.FoundYou, StingSounds.FoundYou),
        (SoundNames.Bune3FoundYou, StingSounds.WatcherFoundYou),
        (SoundNames.Monster, MonsterSound.Growl),
        (SoundNames.InsertVhs, VhsSound.Insert),
        (SoundNames.IdleMusic, IdleMusic.Create),
        (SoundNames.AlertMusic, AlertMusic.Create),
        (SoundNames.HuntingMusic, HuntingMusic.Create),
    ];

    private readonly Dictionary<string, AudioClip> _byName;

    public SoundLibrary(IReadOnlyList<AudioClip> clips)
    {
        Clips = clips;
        _byName = clips.ToDictionary(c => c.Name, StringComparer.Ordinal);
    }

    /// <summary>The library of this run, made on first use.</summary>
    public static SoundLibrary Shared => SharedLibrary.Value;

    /// <summary>The clips in the order of <see cref="SoundNames.All"/>.</summary>
    public IReadOnlyList<AudioClip> Clips { get; }

    public AudioClip this[string name] =>
        _byName.TryGetValue(name, out var clip) ? clip : throw new KeyNotFoundException($"No sound named '{name}'.");

    /// <summary>Synthesises every sound afresh; the clips are independent, so they are made side by side.</summary>
    public static SoundLibrary Generate()
    {
        var clips = new AudioClip[Recipes.Length];
        Parallel.For(0, Recipes.Length, i => clips[i] = Recipes[i].Make());
        return new SoundLibrary(clips);
    }
}
