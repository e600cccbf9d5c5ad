using NightSeal.Engine.Input;
using NightSeal.Engine.Scene;

namespace NightSeal.Content.Scenes;

/// <summary>
/// Leads on to the next scene by itself after a while (in real time, so a paused clock does not hold
/// it), or at once on a click, Space, Enter or Escape: how the stand-in cutscenes hand over.
/// </summary>
public sealed class SceneAdvance : Component
{
    private static readonly Key[] SkipKeys = [Key.Space, Key.Enter, Key.Escape];

    public int nextScene;
    public float afterSeconds = 5f;

    private float _elapsed;

    protected override void Update()
    {
        _elapsed += World.Time.UnscaledDeltaTime;
        var input = World.Input;
        if (_elapsed >= afterSeconds || input.PrimaryPressed || AnySkipKey(input))
        {
            Enabled = false;
            World.LoadScene(nextScene);
        }
    }

    private static bool AnySkipKey(InputState input)
    {
        foreach (var key in SkipKeys)
        {
            if (input.KeyPressed(key))
            {
                return true;
            }
        }

        return false;
    }
}
