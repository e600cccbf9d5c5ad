using NightSeal.Engine.Input;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;
using NightSeal.Game.Scenes;
using NightSeal.Game.State;

namespace NightSeal.Game.Cutscenes;

/// <summary>
/// Plays a cutscene's shots in order: shows each shot's set, glides the camera between its two poses,
/// writes its caption, fades in from black and out to black again, and when the last shot has faded
/// leads on to the next scene. A click, Space, Escape or the pad's south or start button leads on at
/// once. It runs on real time: a cutscene is watched, not played, so nothing that stops the game's
/// clock may hold it.
/// </summary>
public sealed class CutscenePlayer : Component, IChecksSceneData
{
    private static readonly Key[] SkipKeys = [Key.Space, Key.Escape];
    private static readonly PadButton[] SkipButtons = [PadButton.South, PadButton.Start];

    public Camera camera = null!;
    public TextLabel caption = null!;
    public Image blackout = null!;
    public SceneNavigator navigator = null!;
    public int nextScene;
    public CutsceneShot[] shots = [];
    public float fadeSeconds = 0.8f;

    /// <summary>The shot on show, counted from 0.</summary>
    public int CurrentShot { get; private set; }

    /// <summary>Real seconds since the shot on show began.</summary>
    public float ShotTime { get; private set; }

    /// <summary>How far the shot on show has got, from 0 to 1.</summary>
    public float ShotProgress => Math.Clamp(ShotTime / shots[CurrentShot].Seconds, 0f, 1f);

    /// <summary>Seconds from the first picture to the last.</summary>
    public float Length => shots.Sum(shot => shot.Seconds);

    public IEnumerable<string> SceneDataProblems()
    {
        if (shots.Length == 0)
        {
            yield return "has no shots.";
        }

        for (var i = 0; i < shots.Length; i++)
        {
            if (!(shots[i].Seconds > 2 * fadeSeconds))
            {
                yield return $"shot {i} is over before it has faded in and out.";
            }
        }
    }

    protected override void Start()
    {
        Show(0);
        Frame();
    }

    protected override void Update()
    {
        if (Skipped())
        {
            Finish();
            return;
        }

        ShotTime += World.Time.UnscaledDeltaTime;
        while (ShotTime >= shots[CurrentShot].Seconds)
        {
            if (CurrentShot == shots.Length - 1)
            {
                Finish();
                return;
            }

            ShotTime -= shots[CurrentShot].Seconds;
            Show(CurrentShot + 1);
        }

        Frame();
    }

    private void Show(int index)
    {
        CurrentShot = index;
        var shot = shots[index];
        foreach (var other in shots)
        {
            if (other.Set != shot.Set)
            {
                other.Set.SetActive(false);
            }
        }

        shot.Set.SetActive(true);
        caption.Text = shot.Caption;
    }

    /// <summary>The camera where the shot has got to, easing in and out, and the picture faded at either end.</summary>
    private void Frame()
    {
        var shot = shots[CurrentShot];
        var t = ShotProgress;
        var pose = CameraPose.Lerp(shot.From, shot.To, t * t * (3f - 2f * t));
        camera.Transform.Position = pose.Eye;
        camera.Transform.LookAt(pose.Target);
        var shown = Math.Clamp(MathF.Min(ShotTime, shot.Seconds - ShotTime) / fadeSeconds, 0f, 1f);
        blackout.Color = blackout.Color.WithAlpha(1f - shown);
    }

    private bool Skipped()
    {
        var input = World.Input;
        if (input.PrimaryPressed)
        {
            return true;
        }

        foreach (var key in SkipKeys)
        {
            if (input.KeyPressed(key))
            {
                return true;
            }
        }

        foreach (var button in SkipButtons)
        {
            if (input.PadPressed(button))
            {
                return true;
            }
        }

        return false;
    }

    private void Finish()
    {
        Enabled = false;
        navigator.SwitchScene(nextScene);
    }
}
