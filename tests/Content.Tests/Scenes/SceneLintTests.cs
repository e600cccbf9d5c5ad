/*
 * Runs SceneLint over worlds and checks the list of problems it returns. One theory loads each
 * catalog scene and expects an empty list. The other tests build a small bare world with planted
 * mistakes and expect each mistake to be named by component, object and field, tag, sound or
 * trigger. Where a correct neighbour is planted beside a mistake, the test also checks that it is
 * not reported.
 */
using NightSeal.Engine.Ads;
using NightSeal.Engine.Animation;
using NightSeal.Engine.Audio;
using NightSeal.Engine.Device;
using NightSeal.Engine.Hosting;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;
using NightSeal.Game;
using NightSeal.Game.Enemies;
using NightSeal.Game.Items;
using NightSeal.Game.State;
using NightSeal.Testing.Lint;

namespace NightSeal.Content.Tests.Scenes;

public class SceneLintTests
{
    /// <summary>
    /// Reads the rows from the catalog itself, so a scene added there is tested without a change
    /// here. TinyWindowTests uses the same rows, so the member must stay public and static, with
    /// the index first and the name second.
    /// </summary>
    public static TheoryData<int, string> CatalogScenes()
    {
        var data = new TheoryData<int, string>();
        foreach (var entry in SceneCatalogs.Build().Entries)
        {
            data.Add(entry.Index, entry.Name);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(CatalogScenes))]
    public void Every_scene_of_the_build_is_wired_completely(int index, string name)
    {
        var world = GameWorld.Create(seed: 7, device: new DeviceInfo());
        var network = world.GetSystem<AdNetwork>();
        // Replaces the settings with a copy that differs in Offline alone, before the scene loads,
        // so the scene's first frames already run with the ad network offline.
        network.Settings = network.Settings with { Offline = true };
        var host = new HeadlessHost(world);
        host.LoadScene(index);
        host.Frame(3);

        var problems = SceneLint.Check(world);

        // The failure message lists the scene name and then one problem per line, so a single run
        // shows everything that is wrong with that scene.
        Assert.True(problems.Count == 0, $"{name}:\n{string.Join('\n', problems)}");
    }

    [Fact]
    public void A_scene_with_an_unset_reference_an_unknown_tag_and_an_unknown_sound_fails_with_each_named()
    {
        var world = new World(new WorldOptions { Seed = 1 });
        var host = new HeadlessHost(world);
        var audioObject = world.CreateObject("AudioManager");
        // Only the Monster sound is registered. FoundYou, which Bume also plays, is therefore the
        // one reported, while Monster must stay out of the list.
        var audio = audioObject.AddComponent(new AudioManager
        {
            effectsAudioSource = audioObject.AddComponent(new AudioSource()),
            musicAudioSource = audioObject.AddComponent(new AudioSource()),
            sounds = [new Sound { name = SoundNames.Monster, clip = new AudioClip(SoundNames.Monster, 100, new float[10]) }],
        });
        var hunter = world.CreateObject("Bume");
        // The animator gets the whole hunter set of triggers, in contrast to the captor's animator
        // in the next test, which lacks one.
        hunter.AddComponent(new Animator([.. AnimationTriggers.Hunter]));
        hunter.AddComponent(new Engine.Navigation.NavAgent());
        // Two mistakes are planted here: gameOverManager is null, and the player object is left
        // without a tag, so the Player tag that Bume compares belongs to no object.
        hunter.AddComponent(new Bume { audioManager = audio, gameOverManager = null!, player = world.CreateObject("Stand-in") });
        host.Frame();

        var problems = SceneLint.Check(world);

        Assert.Contains("Bume on 'Bume': 'gameOverManager' is not set.", problems);
        Assert.Contains("Bume on 'Bume': compares the tag 'Player', which no object has.", problems);
        Assert.Contains("Bume on 'Bume': plays the sound 'FoundYou', which the audio manager does not have.", problems);
        Assert.DoesNotContain(problems, p => p.Contains("'Monster'", StringComparison.Ordinal));
    }

    [Fact]
    public void A_trigger_the_animator_does_not_know_and_a_null_entry_in_a_list_are_named()
    {
        var world = new World(new WorldOptions { Seed = 1 });
        var captor = world.CreateObject("Bune2");
        captor.AddComponent(new Animator(AnimationTriggers.Walking));
        // The list itself is set and only its second entry is null, so the problem must carry the
        // zero-based position: 'pointsToPatrol[1]'.
        captor.AddComponent(new Bune2 { pointsToPatrol = [world.CreateObject("Point"), null!] });
        world.CreateObject("Player").Tag = Tags.Player;

        // No host is made in this test: the check reads the objects as they were built, before any
        // frame has run.
        var problems = SceneLint.Check(world);

        Assert.Contains("Bune2 on 'Bune2': sets the trigger 'Attack', which the animator of 'Bune2' does not know.", problems);
        Assert.Contains("Bune2 on 'Bune2': 'pointsToPatrol[1]' is not set.", problems);
        Assert.DoesNotContain(problems, p => p.Contains("'Walking'", StringComparison.Ordinal));
    }

    [Fact]
    public void An_item_without_a_name_is_rejected()
    {
        var world = new World(new WorldOptions { Seed = 1 });
        var candle = world.CreateObject("Candle");
        candle.Tag = Tags.Item;
        // The name is empty rather than null, so a check for unset references alone would let it
        // pass.
        candle.AddComponent(new Item { name = string.Empty, picture = new Sprite("Candle", 1, 1, [255, 255, 255, 255]), itemPrefab = candle });

        var problems = SceneLint.Check(world);

        Assert.Contains(problems, p => p.StartsWith("Item on 'Candle': has an empty 'name'", StringComparison.Ordinal));
    }
}
