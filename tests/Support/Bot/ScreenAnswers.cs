using System.Globalization;
using System.Numerics;
using NightSeal.Engine.Input;
using NightSeal.Game.Enemies;

namespace NightSeal.Testing.Bot;

/// <summary>
/// Answers what the night puts over the game: an advertisement is watched to its end and closed, the game
/// over is tried again, the capture is scratched free of, a letter is closed, the pause menu is left, and
/// the hiding place is left once it is safe. Writes down each chase and capture as it begins.
/// </summary>
internal sealed class ScreenAnswers(BotScene scene, BotControls controls, Evasion evasion, BotLog log)
{
    private bool _wasChased;
    private bool _wasCaptured;
    private bool _wasDying;

    /// <summary>The last frame before the touch: the touch itself puts the player and the hunter back at once.</summary>
    private Moment? _beforeTouch;

    public int Captures { get; private set; }

    public bool Up => scene.Advertisement is not null || scene.LetterOpen || scene.Hidden || scene.Captured || scene.Dying || scene.GameOverShown || scene.PauseMenuOpen;

    /// <summary>Answers the screen on show, if any; false when the game is on show.</summary>
    public bool Answer(Func<bool> stop)
    {
        if (scene.Advertisement is { } advertisement)
        {
            // Watched to the end: a rewarded one owes its reward only then.
            if (advertisement.CountdownOver)
            {
                var close = advertisement.CloseButton;
                controls.ClickAt(new Vector2(close.X + (close.Width / 2), close.Y + (close.Height / 2)));
                log.Add("closed the advertisement");
            }
            else
            {
                controls.Frame();
            }
        }
        else if (scene.GameOverShown)
        {
            log.Add("lost a life; trying again");
            controls.Click(scene.GameOver.btnTryAgain);
        }
        else if (scene.Dying)
        {
            controls.Frame();
        }
        else if (scene.Captured)
        {
            controls.Click(scene.Capture!.scratchMonsterButton);
        }
        else if (scene.LetterOpen)
        {
            controls.Click(scene.CloseLetterButton);
            log.Add("closed the letter");
        }
        else if (scene.PauseMenuOpen)
        {
            // Escape goes back a page at a time and resumes from the first.
            controls.Tap(Key.Escape);
            if (!scene.PauseMenuOpen)
            {
                log.Add("resumed from the pause menu");
            }
        }
        else if (scene.Hidden)
        {
            evasion.WaitHidden(stop);
        }
        else
        {
            return false;
        }

        return true;
    }

    /// <summary>Writes down the chase, the capture and the hunter's touch as each begins; called every frame.</summary>
    public void Notice()
    {
        var chased = scene.ActiveHunter?.currentState == Bume.states.HUNTING;
        if (chased && !_wasChased)
        {
            log.Add($"the hunter gives chase from {Ground.Flat(scene.ActiveHunter!.Transform.Position, scene.Feet):0.0} m");
        }

        if (scene.Captured && !_wasCaptured)
        {
            Captures++;
            log.Add("caught by the captor");
        }

        if (scene.Dying && !_wasDying)
        {
            log.Add($"{BotReport.TouchLine} {_beforeTouch?.ToString() ?? "before the bot took over"}");
        }

        if (!scene.Dying)
        {
            _beforeTouch = new Moment(scene.Feet, scene.ActiveHunter?.currentState, scene.Incense?.quantityAvailable ?? 0, scene.Captured);
        }

        _wasChased = chased;
        _wasCaptured = scene.Captured;
        _wasDying = scene.Dying;
    }

    /// <summary>What the bot had to hand when the hunter touched the player, to tell a death it could have kept off from one it could not.</summary>
    private readonly record struct Moment(Vector3 Feet, Bume.states? Hunter, int Incense, bool Held)
    {
        public override string ToString() => string.Create(
            CultureInfo.InvariantCulture,
            $"at ({Feet.X:0.0}, {Feet.Y:0.0}, {Feet.Z:0.0}): the hunter {Hunter?.ToString().ToLowerInvariant() ?? "gone"}, {Incense} incense in stock{(Held ? ", held by the captor" : "")}");
    }
}
