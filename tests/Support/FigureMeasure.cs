using System.Numerics;
using NightSeal.Engine.Animation;

namespace NightSeal.Testing;

/// <summary>Measures of a figure's pose that tests compare.</summary>
public static class FigureMeasure
{
    /// <summary>How far the right hand is in front of the figure's chest, along the way it faces.</summary>
    public static float HandReach(FigureRenderer figure)
    {
        var hand = figure.Joints["Forearm.R"].TransformPoint(new Vector3(0, -0.4f, 0));
        var chest = figure.Joints["Torso"].Position;
        return Vector3.Dot(hand - chest, figure.Transform.Forward);
    }
}
