/*
 * Hangs one point light per plan room under a single Lights object, which also carries the ambient
 * colour and the fog. Build derives each lamp's place and reach from the room's rectangle, and
 * looks its colour up by room key.
 */
using System.Numerics;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;
using static NightSeal.Content.Scenes.House.HousePlan;

namespace NightSeal.Content.Scenes.House;

/// <summary>The house's live lighting: a weak lamp under each room's ceiling, warm in the lived-in rooms and cold in the empty ones, and the moon over the garden.</summary>
internal static class HouseLights
{
    private static readonly Color Warm = new(1f, 0.72f, 0.45f);
    private static readonly Color Cold = new(0.55f, 0.62f, 0.9f);
    private static readonly Color Sick = new(0.9f, 0.4f, 0.28f);

    /// <summary>
    /// Keys must match RoomPlan.Key exactly; a room missing here falls back to Warm without an
    /// error.
    /// </summary>
    private static readonly Dictionary<string, Color> Tints = new()
    {
        ["EmptyBedroomA"] = Cold,
        ["EmptyBedroomB"] = Cold,
        ["Storage"] = Cold,
        ["Garden"] = Cold,
        ["FatherBedroom"] = Sick,
        ["OldOffice"] = Sick,
    };

    public static SceneObject Build(World world)
    {
        var lights = world.CreateObject("Lights");
        lights.AddComponent(new LightingSetup { AmbientColor = new Color(0.15f, 0.14f, 0.15f), FogColor = Color.Black, FogDensity = 0.06f });
        foreach (var room in Rooms)
        {
            var ceiling = room.Upstairs ? UpperCeiling : GroundCeiling;
            var centre = (room.Min + room.Max) / 2;
            var size = room.Max - room.Min;
            var garden = room.Key == "Garden";
            var height = garden ? 5f : ceiling - 0.4f;
            // Reach grows with the longer side, plus 3 so small rooms are still covered: the 8.3
            // by 10.4 living room gets 10.8, the 13.3 by 12 garden about 21.6.
            var range = MathF.Max(size.X, size.Y) * (garden ? 1.4f : 0.75f) + 3f;
            world.CreateObject("Lamp" + room.Key, new Vector3(centre.X, height, centre.Y), lights).AddComponent(new Light
            {
                Type = LightType.Point,
                Color = Tints.GetValueOrDefault(room.Key, Warm),
                Intensity = garden ? 3.5f : 2.6f,
                Range = range,
            });
        }

        return lights;
    }
}
