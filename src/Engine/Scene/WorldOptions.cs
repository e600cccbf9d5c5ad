using NightSeal.Engine.Device;

namespace NightSeal.Engine.Scene;

public sealed class WorldOptions
{
    /// <summary>Seed of the world's random source; none gives an unpredictable one.</summary>
    public int? Seed { get; init; }

    public SceneCatalog? Catalog { get; init; }

    public DeviceInfo? Device { get; init; }

    public Log? Log { get; init; }
}
