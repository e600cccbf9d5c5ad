using System.Numerics;
using NightSeal.Engine.Animation;
using NightSeal.Engine.Scene;
using NightSeal.Game.Frontend;

namespace NightSeal.Content.Scenes.MainMenu;

/// <summary>
/// Moves the title screen's tape with its animator: in the start state it slides from the table into
/// the recorder's slot over the insertion's time; in any other state it lies on the table.
/// </summary>
public sealed class TapeInsertion : Component
{
    public Animator Animator { get; set; } = null!;

    public Vector3 OnTable { get; set; }

    public Vector3 InSlot { get; set; }

    protected override void Update()
    {
        var progress = Animator.CurrentState == VHSMenu.StartTrigger ? Math.Clamp(Animator.StateTime / VHSMenu.InsertionSeconds, 0f, 1f) : 0f;
        // Eased at both ends, as a hand lifts the tape and pushes it home.
        var eased = progress * progress * (3 - (2 * progress));
        Transform.LocalPosition = Vector3.Lerp(OnTable, InSlot, eased);
    }
}
