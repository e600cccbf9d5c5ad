/*
 * Sets the cursor's visibility once at start, from the flag or the platform.
 */
using NightSeal.Engine.Device;
using NightSeal.Engine.Scene;

namespace NightSeal.Game.State;

/// <summary>Desktop play shows the mouse cursor; elsewhere it stays hidden.</summary>
public sealed class PcMode : Component
{
    public bool isPcMode;

    protected override void Start()
    {
        // Either is enough: a set flag shows the cursor off the desktop too.
        if (isPcMode || World.Device.Platform == RuntimePlatform.Desktop)
        {
            InitPcMode();
        }
        else
        {
            ShowMouse(false);
        }
    }

    /// <summary>
    /// Also raises the flag, so after a desktop start isPcMode reads true.
    /// </summary>
    public void InitPcMode()
    {
        isPcMode = true;
        ShowMouse(true);
    }

    public void ShowMouse(bool showMouse) => World.Input.CursorVisible = showMouse;

    public void ActivatePcUI()
    {
    }

    public void ChangeInputToPcMode()
    {
    }
}
