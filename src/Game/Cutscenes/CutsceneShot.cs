using System.Numerics;
using NightSeal.Engine.Scene;

namespace NightSeal.Game.Cutscenes;

/// <summary>Where the camera stands and the point it looks at.</summary>
public readonly record struct CameraPose(Vector3 Eye, Vector3 Target)
{
    public static CameraPose Lerp(CameraPose from, CameraPose to, float t) =>
        new(Vector3.Lerp(from.Eye, to.Eye, t), Vector3.Lerp(from.Target, to.Target, t));
}

/// <summary>
/// One shot of a cutscene: the set on show (the only one active while the shot plays), the camera
/// gliding from one pose to another, the caption under the picture and how many seconds it lasts.
/// </summary>
public sealed record CutsceneShot(SceneObject Set, CameraPose From, CameraPose To, string Caption, float Seconds);
