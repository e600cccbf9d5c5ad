namespace NightSeal.Content.Mapping;

/// <summary>
/// The heights of a scene's storeys, read from the tops of its floors, lowest first. A top less than
/// <see cref="Spacing"/> above a level belongs to that level's storey (a step, a porch, a landing);
/// a higher one starts a level of its own. A thing belongs to the highest level at most
/// <see cref="Tolerance"/> above it, and anything below the lowest level to the lowest.
/// </summary>
internal sealed class StoreyLevels
{
    public const float Spacing = 2f;
    public const float Tolerance = 0.3f;

    private readonly float[] _levels;

    private StoreyLevels(float[] levels) => _levels = levels;

    public IReadOnlyList<float> Levels => _levels;

    /// <summary>The levels of these floor tops; a scene without floors has one storey at 0.</summary>
    public static StoreyLevels FromFloorTops(IEnumerable<float> tops)
    {
        var levels = new List<float>();
        foreach (var top in tops.Order())
        {
            if (levels.Count == 0 || top >= levels[^1] + Spacing)
            {
                levels.Add(top);
            }
        }

        return new StoreyLevels(levels.Count == 0 ? [0f] : [.. levels]);
    }

    /// <summary>The lowest level and those of the upper ones that pass the test.</summary>
    public StoreyLevels Keep(Func<int, bool> upperStorey) => new(_levels.Where((_, i) => i == 0 || upperStorey(i)).ToArray());

    public int StoreyOf(float height)
    {
        for (var i = _levels.Length - 1; i > 0; i--)
        {
            if (height + Tolerance >= _levels[i])
            {
                return i;
            }
        }

        return 0;
    }

    /// <summary>Whether a floor with this top is part of the storey: at its level, up to the next possible level.</summary>
    public bool HasFloorTop(int storey, float top) => top >= _levels[storey] - Tolerance && top < _levels[storey] + Spacing;
}
