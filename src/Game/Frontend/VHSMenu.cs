using NightSeal.Engine.Animation;
using NightSeal.Engine.Scene;
using NightSeal.Game.Interaction;
using NightSeal.Game.Scenes;
using NightSeal.Game.State;

namespace NightSeal.Game.Frontend;

/// <summary>
/// The title screen's tape: start inserts the tape into the recorder and, once the insertion has
/// played, switches on the menu camera and the interface that belongs to it.
/// </summary>
public sealed class VHSMenu : Component, IDeclaresSceneNeeds
{
    /// <summary>The animator's trigger for the tape insertion.</summary>
    public const string StartTrigger = "Start";

    /// <summary>Game seconds the insertion takes before the menu opens.</summary>
    public const float InsertionSeconds = 2.5f;

    public SceneObject vhsCamera = null!;
    public SceneObject vhsUI = null!;
    public Animator animator = null!;

    /// <summary>The start button. Every press runs its own insertion, so a double press opens the menu twice.</summary>
    public void PressedStart() => StartSequence(InsertTape(RequiredManager.Of<AudioManager>()));

    public void InitVhsUI()
    {
        vhsCamera.SetActive(true);
        vhsUI.SetActive(true);
    }

    public void CloseVhsUI()
    {
        vhsCamera.SetActive(false);
        vhsUI.SetActive(false);
    }

    public void DeclareNeeds(SceneNeeds needs) => needs
        .Sound(SoundNames.InsertVhs)
        .Trigger(animator.SceneObject, StartTrigger);

    private IEnumerable<Wait> InsertTape(AudioManager audio)
    {
        animator.SetTrigger(StartTrigger);
        audio.PlayEffect(SoundNames.InsertVhs);
        yield return Wait.Seconds(InsertionSeconds);
        InitVhsUI();
    }
}
