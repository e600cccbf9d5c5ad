namespace NightSeal.Engine.Physics;

/// <summary>
/// A set of physics layers (0 to 31) as a bit field: bit n set means layer n is included.
/// An int converts to a mask implicitly, so scene data can keep plain numbers (-1, -5).
/// </summary>
public readonly record struct LayerMask(int Value)
{
    /// <summary>Objects on this layer are skipped by rays cast with <see cref="AllButIgnoreRaycast"/>.</summary>
    public const int IgnoreRaycastLayer = 2;

    public const int LayerCount = 32;

    public static LayerMask Everything => new(-1);

    public static LayerMask Nothing => new(0);

    /// <summary>Every layer but <see cref="IgnoreRaycastLayer"/> (the value -5): what rays see unless told otherwise.</summary>
    public static LayerMask AllButIgnoreRaycast => new(~(1 << IgnoreRaycastLayer));

    public static LayerMask Of(params int[] layers)
    {
        ArgumentNullException.ThrowIfNull(layers);
        var mask = Nothing;
        foreach (var layer in layers)
        {
            mask = mask.With(layer);
        }

        return mask;
    }

    /// <summary>False for numbers outside 0 to 31 (a shift would otherwise wrap them onto another layer).</summary>
    public bool Contains(int layer) => IsLayer(layer) && (Value & (1 << layer)) != 0;

    /// <summary>Whether the two masks share a layer.</summary>
    public bool Overlaps(LayerMask other) => (Value & other.Value) != 0;

    public LayerMask With(int layer) => new(Value | Bit(layer));

    public LayerMask Without(int layer) => new(Value & ~Bit(layer));

    public static implicit operator LayerMask(int value) => new(value);

    public override string ToString() => $"LayerMask({Value})";

    private static bool IsLayer(int layer) => layer is >= 0 and < LayerCount;

    private static int Bit(int layer) =>
        IsLayer(layer) ? 1 << layer : throw new ArgumentOutOfRangeException(nameof(layer), layer, "Physics layers run from 0 to 31.");
}
