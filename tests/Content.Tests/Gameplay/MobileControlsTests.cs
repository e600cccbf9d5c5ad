/*
 * Checks the touch controls that MobileControls.Build puts on a canvas: where the stick and the
 * look area lie, how drags reach the ThirdPersonController, and that a button above them still
 * gets its tap. The nested Scene sets up a bare world with a player, a canvas and the controls for
 * a given screen size. Positions are in canvas units, with Y growing downward, and pass through
 * CanvasToScreen before they reach the pointer.
 */
using System.Numerics;
using NightSeal.Content.Gameplay;
using NightSeal.Engine.Character;
using NightSeal.Engine.Device;
using NightSeal.Engine.Hosting;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;

namespace NightSeal.Content.Tests.Gameplay;

public class MobileControlsTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2400, 1080)] // a phone: the canvas is wider than the reference
    [InlineData(1024, 768)] // a tablet: the canvas is taller
    public void The_stick_and_the_look_area_keep_clear_of_the_banner_and_the_inventory_row(int width, int height)
    {
        var scene = new Scene(width, height);
        var canvas = scene.Canvas.Size;
        // Both rectangles are measured from the canvas's bottom edge, because its size changes
        // with the screen's shape. On a canvas of 1280 by 720 the banner covers X 320 to 960 and Y
        // 620 to 720, and the row covers Y 526 to 610.
        var banner = new UiRect((canvas.X - 640) / 2, canvas.Y - 100, 640, 100);
        var row = new UiRect(20, canvas.Y - 194, 360, 84);
        var stick = scene.Joystick.SceneObject.GetComponent<RectTransform>()!.Rect;
        var look = scene.LookArea.SceneObject.GetComponent<RectTransform>()!.Rect;

        Assert.False(Overlap(stick, banner) || Overlap(stick, row), $"stick at {stick}");
        Assert.False(Overlap(look, banner) || Overlap(look, row) || Overlap(look, stick), $"look area at {look}");
        Assert.True(stick.Min.X >= 0 && stick.Min.Y >= 0 && stick.Max.X <= canvas.X / 2, $"stick at {stick} on a canvas of {canvas}");
        // The look area must take the right half exactly, starting at the top edge; its lower edge
        // is bound only by the overlap checks.
        Assert.Equal((canvas.X / 2, 0f, canvas.X), (look.X, look.Y, look.Max.X));
    }

    [Fact]
    public void The_stick_walks_the_player_and_a_drag_on_the_right_turns_it()
    {
        var scene = new Scene();
        var centre = scene.Joystick.SceneObject.GetComponent<RectTransform>()!.Rect.Center;

        // Pulls twice as far as the knob travels, so the input has to stop at a length of 1. Up on
        // the canvas is a smaller Y, yet must arrive as +Y on the stick.
        scene.Drag(centre, centre - new Vector2(0, MobileControls.KnobTravel * 2), whileHeld: () =>
        {
            scene.Host.RunFor(1f);
            Assert.Equal(Vector2.UnitY, scene.Controller.StickInput);
        });
        // One second at WalkSpeed covers WalkSpeed units; the extra 5 percent leaves room for the
        // frames around the press and the release.
        Assert.InRange(scene.Controller.Transform.Position.Z, scene.Controller.WalkSpeed, scene.Controller.WalkSpeed * 1.05f);
        Assert.Equal(Vector2.Zero, scene.Controller.StickInput);

        // Both points lie right of the middle, X 640, and so in the look area. The 100 units
        // dragged set the yaw expected below.
        scene.Drag(new Vector2(900, 300), new Vector2(1000, 300));
        Assert.Equal(100 * scene.LookArea.AxisPerUnit * ThirdPersonController.DegreesPerAxisUnit, scene.Controller.Yaw, 3);
    }

    [Fact]
    public void A_button_on_the_gameplay_canvas_over_the_look_area_still_takes_its_tap()
    {
        var scene = new Scene();
        var clicks = 0;
        var button = scene.World.CreateObject("Pause", scene.Canvas.SceneObject);
        button.AddComponent(RectTransform.Pinned(Anchors.TopRight, new Vector2(-20, 20), new Vector2(100, 100)));
        button.AddComponent(new Image());
        button.AddComponent(new Button()).Clicked.AddListener(() => clicks++);

        // The button spans X 1160 to 1260 and Y 20 to 120 on this canvas, so the tap lands on it
        // and on the look area's half at once.
        scene.Host.Click(scene.Canvas.CanvasToScreen(new Vector2(1200, 70)));

        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that merely share an edge don't overlap: one
    /// ending at X 640 is clear of one that starts there.
    /// </summary>
    private static bool Overlap(UiRect a, UiRect b) =>
        a.X < b.Max.X && b.X < a.Max.X && a.Y < b.Max.Y && b.Y < a.Max.Y;

    /// <summary>A canvas with the controls built on it for a bare controller.</summary>
    private sealed class Scene
    {
        public Scene(int width = 1280, int height = 720)
        {
            World = EngineWorld.Create(new WorldOptions { Seed = 1, Device = new DeviceInfo { ScreenWidth = width, ScreenHeight = height, TouchControls = true } });
            Host = new HeadlessHost(World);
            Controller = World.CreateObject("Player").AddComponent(new ThirdPersonController());
            Canvas = World.CreateObject("Canvas").AddComponent(new Canvas());
            var root = MobileControls.Build(World, Canvas.SceneObject, Controller);
            Joystick = root.GetComponentInChildren<OnScreenJoystick>()!;
            LookArea = root.GetComponentInChildren<LookArea>()!;
            Host.Frame();
        }

        public World World { get; }

        public HeadlessHost Host { get; }

        public ThirdPersonController Controller { get; }

        public Canvas Canvas { get; }

        public OnScreenJoystick Joystick { get; }

        public LookArea LookArea { get; }

        /// <summary>Presses at one canvas point, moves to another, runs what is asked while held, and lets go.</summary>
        public void Drag(Vector2 from, Vector2 to, Action? whileHeld = null)
        {
            // Press, move and release each get a frame of their own. Without the frame between
            // press and move, the press would first be seen at the end point and might go to
            // another control.
            Host.MovePointer(Canvas.CanvasToScreen(from));
            Host.Input.PrimaryDown = true;
            Host.Frame();
            Host.MovePointer(Canvas.CanvasToScreen(to));
            Host.Frame();
            // Has to run before the release, as the stick's input falls back to zero once the
            // pointer is up.
            whileHeld?.Invoke();
            Host.Input.PrimaryDown = false;
            Host.Frame();
        }
    }
}
