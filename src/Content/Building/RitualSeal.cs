/*
 * Makes one hidden display model per ritual item, spaced evenly round a circle, then builds the
 * slab they rest on and hands the Selo both sets. Items and models are matched purely by list
 * position, so the caller's order decides which model stands for which item.
 */
using System.Numerics;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;
using NightSeal.Game.Items;

namespace NightSeal.Content.Building;

/// <summary>The ritual seal: a ring of stone on the floor with a place for each ritual item, whose model appears as the item is laid.</summary>
public static class RitualSeal
{
    /// <summary>
    /// Less than the slab's half width of 1.1, so the models' centres stay on it.
    /// </summary>
    private const float Reach = 0.85f;

    /// <param name="ritualItems">The candle, coin, feather, silver horn, chalice and doll, in that order.</param>
    public static Selo Build(World world, SceneObject parent, Vector3 center, IReadOnlyList<Item> ritualItems, (string English, string Portuguese) observation)
    {
        var ring = new Material("SealStone", new Color(0.3f, 0.12f, 0.1f));
        var models = ritualItems.Select((item, i) =>
        {
            // Six items stand 60 degrees apart: the first at z + 0.85, the second at about x +
            // 0.74, z + 0.43. The height of 0.06 is the slab's upper face.
            var angle = i * MathF.Tau / ritualItems.Count;
            var place = center + new Vector3(Reach * MathF.Sin(angle), 0.06f, Reach * MathF.Cos(angle));
            var model = world.CreateObject("Seal" + item.name.Replace(" ", string.Empty, StringComparison.Ordinal), place, parent);
            // Each item must already carry a MeshRenderer, since its look is read here; the model
            // gets no collider of its own.
            var shape = item.SceneObject.GetComponent<MeshRenderer>()!;
            model.AddComponent(new MeshRenderer { Shape = shape.Shape, Material = shape.Material, Size = shape.Size, Offset = shape.Offset });
            model.SetActive(false);
            return model;
        }).ToArray();

        // At least six items are needed, or the indexing below throws.
        return Props.Taker(world, parent, "Seal", center, new Vector3(2.2f, 0.06f, 2.2f), ring, observation, new Selo
        {
            returnItemType = CombinableItem.ReturnItemType.MultipleItens,
            candle = ritualItems[0].SceneObject,
            coin = ritualItems[1].SceneObject,
            feather = ritualItems[2].SceneObject,
            silverHorn = ritualItems[3].SceneObject,
            chalice = ritualItems[4].SceneObject,
            doll = ritualItems[5].SceneObject,
            sealCandle = models[0],
            sealCoin = models[1],
            sealFeather = models[2],
            sealSilverHorn = models[3],
            sealChalice = models[4],
            sealDoll = models[5],
            itensToCombine = ritualItems.Select(item => item.SceneObject).ToList(),
        });
    }
}
