namespace NightSeal.Engine.Scene;

/// <summary>
/// Where each system steps among the others: the world runs every hook of its systems in this order
/// (systems of the same place in the order they were added), so this list is the frame's order of
/// services, whichever order a world was given them in.
/// </summary>
public enum SystemOrder
{
    /// <summary>A full-screen overlay (an ad on show) takes the frame's input before anything else reads it.</summary>
    Overlay = 0,

    /// <summary>Sound advances in real time.</summary>
    Audio = 1,

    /// <summary>Agents move before physics, so the contacts found are where they ended up.</summary>
    Navigation = 2,

    /// <summary>Characters fall and land, trigger contacts are found and entries sent.</summary>
    Physics = 3,

    /// <summary>UI events come after an overlay had its say; layouts are placed after everything else moved.</summary>
    Interface = 4,
}
