using NightSeal.Engine.Scene;

namespace NightSeal.Desktop;

/// <summary>
/// One job of the desktop host around the world's frame: reading a device, drawing a layer,
/// feeding the sound device. Layers run in the order the host lists them.
/// </summary>
internal interface IHostLayer : IDisposable
{
    /// <summary>After the world's frame, before drawing.</summary>
    void AfterStep(World world)
    {
    }

    /// <summary>Inside the window's drawing, in layer order (3D first, overlays last).</summary>
    void Draw(World world)
    {
    }

    void IDisposable.Dispose()
    {
    }
}
