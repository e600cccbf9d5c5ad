namespace NightSeal.Engine.Animation;

/// <summary>How a figure moves: the pose for each animator state at a time since the state began.</summary>
public interface IFigureMotion
{
    /// <summary>The pose of a figure that has been in <paramref name="state"/> for <paramref name="time"/> seconds.</summary>
    FigurePose Evaluate(string state, float time);

    /// <summary>True when the state has a motion of its own; other states stand at rest.</summary>
    bool HasMotion(string state);
}
