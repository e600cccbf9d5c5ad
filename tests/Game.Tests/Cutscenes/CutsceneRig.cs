/*
 * Builds the small two-scene world that the cutscene tests run in. The constructor registers the
 * scenes, creates the world and its host, and loads scene 0, which calls Build; Build then fills
 * Player, the two sets and Movers. Those properties hold nothing useful before that load. The
 * constants and poses are shared with the tests, which work out their expected positions and times
 * from them.
 */
using System.Numerics;
using NightSeal.Engine.Hosting;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;
using NightSeal.Game.Cutscenes;
using NightSeal.Game.State;

namespace NightSeal.Game.Tests.Cutscenes;

/// <summary>
/// A world whose scene 0 is a cutscene of two shots on two sets (two seconds on the first, three on
/// the second), leading on to the empty scene 1; a mover on each shot slides from x 0 to x 3.
/// </summary>
internal sealed class CutsceneRig
{
    public const int NextScene = 1;
    public const float FirstShotSeconds = 2f;
    public const float SecondShotSeconds = 3f;

    /// <summary>
    /// Eye and target both shift by 2 along x towards FirstTo, so the camera slides sideways while
    /// its viewing direction stays the same.
    /// </summary>
    public static readonly CameraPose FirstFrom = new(new Vector3(0, 1, -4), Vector3.Zero);
    public static readonly CameraPose FirstTo = new(new Vector3(2, 1, -4), new Vector3(2, 0, 0));
    public static readonly Vector3 MoveTo = new(3, 0, 0);

    public CutsceneRig()
    {
        var catalog = new SceneCatalog()
            .Register(0, "Cutscene", Build)
            .Register(NextScene, "Next", _ => { });
        World = EngineWorld.Create(new WorldOptions { Catalog = catalog, Seed = 5 });
        Host = new HeadlessHost(World);
        // Build has to have run when the constructor returns, since tests read Player without
        // running a frame first.
        Host.LoadScene(0);
    }

    public World World { get; }

    public HeadlessHost Host { get; }

    public CutscenePlayer Player { get; private set; } = null!;

    public SceneObject FirstSet { get; private set; } = null!;

    public SceneObject SecondSet { get; private set; } = null!;

    /// <summary>The movers of the first and the second shot.</summary>
    public SceneObject[] Movers { get; private set; } = [];

    private void Build(World world)
    {
        FirstSet = world.CreateObject("FirstSet");
        SecondSet = world.CreateObject("SecondSet");
        var canvas = world.CreateObject("Canvas");
        canvas.AddComponent(new Canvas());
        // The sets must exist before this, because the shots hold references to them, and the
        // movers come after it because they need Player. The second shot runs the first one's
        // poses backwards, so the camera does not jump at the cut.
        Player = world.CreateObject("Cutscene").AddComponent(new CutscenePlayer
        {
            camera = world.CreateObject("Camera").AddComponent(new Camera()),
            caption = world.CreateObject("Caption", canvas).AddComponent(new TextLabel()),
            blackout = world.CreateObject("Blackout", canvas).AddComponent(new Image { Color = Color.Black }),
            navigator = world.CreateObject("Navigation").AddComponent<SceneNavigator>(),
            nextScene = NextScene,
            shots =
            [
                new(FirstSet, FirstFrom, FirstTo, "First", FirstShotSeconds),
                new(SecondSet, FirstTo, FirstFrom, "Second", SecondShotSeconds),
            ],
        });
        // The index serves both as the shot number and as the place in the array, so Movers[0]
        // belongs to the first shot. The spread runs the Select at once, creating each mover a
        // single time.
        Movers = [.. Enumerable.Range(0, 2).Select(shot =>
        {
            var mover = world.CreateObject("Mover" + shot);
            mover.AddComponent(new ShotMotion { player = Player, shot = shot, from = Vector3.Zero, to = MoveTo });
            return mover;
        })];
    }
}
