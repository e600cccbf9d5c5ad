/*
 * Checks what each of the three difficulty buttons, 1 easy, 2 normal and 3 hard, changes in the
 * game. Each test builds a DifficultyRig, calls Apply with a button number and reads the result
 * from the inventory, the enemies, the outlines or the game status. Where an object is woken,
 * removed or re-marked, a frame runs before the check.
 */
using NightSeal.Engine.Device;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;

namespace NightSeal.Game.Tests.Items;

public class DifficultyManagerTests
{
    [Theory]
    [InlineData(1, true, false)]
    [InlineData(2, false, false)]
    [InlineData(3, false, true)]
    public void The_difficulty_sets_what_the_enemies_hear(int button, bool deaf, bool hiperSensitive)
    {
        var rig = new DifficultyRig();

        rig.Apply(button);

        // Normal leaves both flags false; easy and hard each set just one of them.
        Assert.Equal(deaf, rig.Inventory.areEnemiesDeaf);
        Assert.Equal(hiperSensitive, rig.Inventory.areEnemiesHiperSensitiveToSounds);
    }

    [Theory]
    [InlineData(1, false, false, true)]
    [InlineData(2, false, false, false)]
    [InlineData(3, true, true, false)]
    public void The_difficulty_wakes_or_removes_the_captor_and_the_watcher(int button, bool captorAwake, bool watcherAwake, bool watcherGone)
    {
        var rig = new DifficultyRig();

        rig.Apply(button);
        // The watcher's removal and the captor's start are read only after this frame has run.
        rig.Items.Host.Frame();

        Assert.Equal(captorAwake, rig.Captor.SceneObject.ActiveSelf);
        Assert.Equal(captorAwake, rig.Captor.State == LifecycleState.Started);
        Assert.Equal(watcherGone, rig.Watcher.SceneObject.IsDestroyed);
        // Normal differs from easy here: the watcher is inactive in both, but only easy destroys
        // it.
        Assert.Equal(watcherAwake, rig.Watcher.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void On_hard_the_watcher_changes_rooms_every_two_seconds_from_its_first_jump()
    {
        var rig = new DifficultyRig();
        var jumps = 0;
        // The largest float keeps the first frame from counting as a jump, as no timer value can
        // exceed it.
        var last = float.MaxValue;

        rig.Apply(3);
        for (var frame = 0; frame < 5 * 60; frame++)
        {
            rig.Items.Host.Frame();
            // The timer runs down and is set back up at each jump, so a rise between two frames
            // marks one. Over 300 frames, five seconds at 60 a second, an interval of two seconds
            // gives jumps near 2 and 4.
            if (rig.Watcher.currentTime > last)
            {
                jumps++;
            }

            last = rig.Watcher.currentTime;
        }

        Assert.Equal(2f, rig.Watcher.timeToChangePosition);
        Assert.Equal(2, jumps);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void Only_hard_turns_the_outline_markers_off(int button, bool shown)
    {
        var rig = new DifficultyRig();

        var manager = rig.Apply(button);
        rig.Items.Host.Frame();

        var lists = new[] { manager.interactibleObjects, manager.incenses, manager.hiddenPlaces, manager.letters };
        Assert.All(lists.SelectMany(l => l), marked => Assert.Equal(shown, marked.GetComponent<Outline>()!.Enabled));
    }

    [Theory]
    [InlineData(1, SystemLanguage.Portuguese, "FÁCIL")]
    [InlineData(1, SystemLanguage.English, "EASY")]
    [InlineData(2, SystemLanguage.English, "NORMAL")]
    [InlineData(3, SystemLanguage.Portuguese, "DIFICIL")]
    public void The_difficulty_label_reaches_the_game_status_in_the_device_language(int button, SystemLanguage language, string label)
    {
        var rig = new DifficultyRig(language);

        rig.Apply(button);

        Assert.Equal(label, rig.Items.Enemies.Status.difficultyLevel);
    }

    [Fact]
    public void A_listed_object_without_an_outline_is_reported()
    {
        var rig = new DifficultyRig();
        var manager = rig.Apply(2);

        // Added after the difficulty was applied, so the report must read the list as it stands
        // when asked.
        manager.letters.Add(rig.World.CreateObject("BareLetter"));

        Assert.Equal(["'BareLetter' is listed for its outline but has none."], manager.SceneDataProblems());
    }
}
