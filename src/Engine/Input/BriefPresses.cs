using System.Numerics;

namespace NightSeal.Engine.Input;

/// <summary>
/// Makes every press last at least one frame. A device reports what is held at the end of a frame and
/// what went down since the last one. A press let go again before the frame ended (a quick tap, or any
/// click on a slow frame) shows as held on this frame and released on the next. A press that comes
/// while the last one still shows (let go and pressed again within a frame, or taps on consecutive
/// frames) waits: the last press is released first, where the pointer was, and the new one shows on
/// the frame after. So every reader sees each press as a press, a hold and a release, whatever the
/// frame rate.
/// </summary>
internal sealed class BriefPresses
{
    /// <summary>Presses that may wait their turn; taps faster than the frames can show lose the rest.</summary>
    private const int MaxWaiting = 2;

    private static readonly Key[] Keys = Enum.GetValues<Key>();

    private readonly int[] _waitingKeys = new int[(int)Keys.Max() + 1];
    private int _waitingPrimary;

    /// <summary>Sets what <paramref name="shown"/> holds this frame from the device's report and from what showed the frame before.</summary>
    public void Apply(InputFrame device, HashSet<Key> heldBefore, bool primaryBefore, Vector2 pointerBefore, InputFrame shown)
    {
        shown.PrimaryDown = Held(device.PrimaryDown, device.PrimaryWentDown, primaryBefore, ref _waitingPrimary, out var releasingEarlier);
        if (releasingEarlier)
        {
            shown.PointerPosition = pointerBefore;
        }

        foreach (var key in Keys)
        {
            if (Held(device.KeysDown.Contains(key), device.KeysWentDown.Contains(key), heldBefore.Contains(key), ref _waitingKeys[(int)key], out _))
            {
                shown.KeysDown.Add(key);
            }
            else
            {
                shown.KeysDown.Remove(key);
            }
        }
    }

    /// <summary>Forgets the presses still waiting, as when no device reports.</summary>
    public void Clear()
    {
        Array.Clear(_waitingKeys);
        _waitingPrimary = 0;
    }

    /// <param name="releasingEarlier">True when the frame shows the release of a press made before the one now waiting.</param>
    private static bool Held(bool down, bool wentDown, bool heldBefore, ref int waiting, out bool releasingEarlier)
    {
        if (wentDown)
        {
            waiting = Math.Min(waiting + 1, MaxWaiting);
        }

        releasingEarlier = waiting > 0 && heldBefore;
        if (waiting == 0 || releasingEarlier)
        {
            return waiting == 0 && down;
        }

        waiting--;
        return true;
    }
}
