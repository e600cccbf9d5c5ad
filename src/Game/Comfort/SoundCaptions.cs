using System.Numerics;
using NightSeal.Engine.Device;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;
using NightSeal.Game.State;

namespace NightSeal.Game.Comfort;

/// <summary>
/// Writes the sounds that carry the game on screen for a player who cannot hear them: who made the
/// sound and, where it has a source, which way it is from the player's view. Off unless the player
/// turns captions on: the scene sets them as the player's settings stand, and they follow a change.
/// </summary>
public sealed class SoundCaptions : Component, IFollowsPlayerSettings
{
    /// <summary>Game seconds a caption stays up after its sound starts.</summary>
    public const float ShowSeconds = 3f;

    /// <summary>A height difference past which a source is above or below rather than around.</summary>
    private const float Storey = 2f;

    public bool captionsOn;
    /// <summary>What shows while a caption is up: the line with its backing; the label sits inside it.</summary>
    public SceneObject captionLine = null!;
    public TextLabel captionLabel = null!;
    /// <summary>Where the player hears from: the camera the player looks through.</summary>
    public SceneObject listener = null!;
    public SceneObject? hunter;
    public SceneObject? captor;
    public SceneObject? watcher;

    private AudioManager? _audio;
    private float _shownFor;

    protected override void Start()
    {
        captionLine.SetActive(false);
        _audio = AudioManager.Instance;
        if (_audio is not null)
        {
            _audio.Played += Caption;
        }
    }

    protected override void OnDestroyed()
    {
        if (_audio is not null)
        {
            _audio.Played -= Caption;
        }
    }

    protected override void Update()
    {
        if (!captionLine.ActiveSelf)
        {
            return;
        }

        _shownFor += World.Time.DeltaTime;
        if (_shownFor >= ShowSeconds)
        {
            captionLine.SetActive(false);
        }
    }

    /// <summary>Turned off, a caption showing goes at once.</summary>
    public void Follow(ComfortSettings settings)
    {
        captionsOn = settings.Captions;
        if (!captionsOn)
        {
            captionLine.SetActive(false);
        }
    }

    /// <summary>The caption for a sound as the player would read it now, or null for a sound that carries nothing.</summary>
    public string? CaptionFor(string sound)
    {
        if (!CaptionTexts.Cues.TryGetValue(sound, out var cue))
        {
            return null;
        }

        var portuguese = World.Device.Language == SystemLanguage.Portuguese;
        var words = portuguese ? cue.Portuguese : cue.English;
        var source = cue.Source switch
        {
            CaptionTexts.From.Hunter => hunter,
            CaptionTexts.From.Captor => captor,
            CaptionTexts.From.Watcher => watcher,
            _ => null,
        };
        if (source is null || !source.ActiveInHierarchy)
        {
            return $"[{words}]";
        }

        var way = CaptionTexts.Ways[WayTo(source.Transform.Position)];
        return $"[{words} · {(portuguese ? way.Portuguese : way.English)}]";
    }

    /// <summary>Which way a point lies from the listener's view.</summary>
    public CaptionTexts.Way WayTo(Vector3 point)
    {
        var eye = listener.Transform;
        var offset = point - eye.Position;
        if (offset.Y > Storey)
        {
            return CaptionTexts.Way.Above;
        }

        if (offset.Y < -Storey)
        {
            return CaptionTexts.Way.Below;
        }

        var forward = Vector2.Normalize(new Vector2(eye.Forward.X, eye.Forward.Z));
        var flat = new Vector2(offset.X, offset.Z);
        if (flat.LengthSquared() < 1e-4f)
        {
            return CaptionTexts.Way.Ahead;
        }

        flat = Vector2.Normalize(flat);
        var ahead = Vector2.Dot(forward, flat);
        // Right of the view is clockwise from forward, seen from above with +z ahead and +x to the right.
        var right = (forward.Y * flat.X) - (forward.X * flat.Y);
        return ahead > 0.707f ? CaptionTexts.Way.Ahead
            : ahead < -0.707f ? CaptionTexts.Way.Behind
            : right > 0 ? CaptionTexts.Way.Right : CaptionTexts.Way.Left;
    }

    private void Caption(string sound)
    {
        if (!captionsOn || CaptionFor(sound) is not { } caption)
        {
            return;
        }

        captionLabel.Text = caption;
        captionLine.SetActive(true);
        _shownFor = 0;
    }
}
