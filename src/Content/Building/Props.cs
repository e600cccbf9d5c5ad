using System.Numerics;
using NightSeal.Engine.Physics;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;
using NightSeal.Game;
using NightSeal.Game.Interaction;
using NightSeal.Game.Items;

namespace NightSeal.Content.Building;

/// <summary>The things of a room the player handles: collectables, letters, the objects that take items and places to hide.</summary>
public static class Props
{
    /// <summary>A collectable lying in the room, small and coloured so it reads at a glance, with its picture for the slot.</summary>
    public static Item Collectable(World world, SceneObject parent, string name, (string English, string Portuguese) description, Vector3 position, Color color, MeshShape shape, Vector3 size, bool ritual = false)
    {
        var item = world.CreateObject(name, position, parent);
        item.Tag = Tags.Item;
        item.Layer = Layers.Loose;
        item.AddComponent(new MeshRenderer(shape, new Material(name, color), size) { Offset = new Vector3(0, size.Y / 2, 0) });
        item.AddComponent(new BoxCollider { Size = Vector3.Max(size, new Vector3(0.2f)), Center = new Vector3(0, size.Y / 2, 0) });
        item.AddComponent(new Outline());
        return item.AddComponent(new Item
        {
            name = name,
            description = description.Portuguese,
            englishDescription = description.English,
            picture = Sprites.Disc(name + "Picture", color),
            itemPrefab = item,
            isRitualItem = ritual,
        });
    }

    /// <summary>An object of the room that takes items: outlined while a slot is dragged over it, readable when aimed at.</summary>
    public static T Taker<T>(World world, SceneObject parent, string name, Vector3 position, Vector3 size, Material material, (string English, string Portuguese) observation, T taker)
        where T : CombinableItem
    {
        var target = Blocks.Box(world, parent, name, position + new Vector3(0, size.Y / 2, 0), size, material);
        target.AddComponent(new Outline { OutlineColor = Color.Cyan });
        taker.observation = observation.Portuguese;
        taker.observationEnglish = observation.English;
        return target.AddComponent(taker);
    }

    public static Letter Letter(World world, SceneObject parent, Vector3 position, (string English, string Portuguese) text)
    {
        var letter = world.CreateObject("Letter", position, parent);
        letter.Tag = Tags.Letter;
        letter.AddComponent(new MeshRenderer(MeshShape.Box, new Material("LetterPaper", new Color(0.85f, 0.8f, 0.68f)), new Vector3(0.3f, 0.01f, 0.22f)) { Offset = new Vector3(0, 0.005f, 0) });
        letter.AddComponent(new BoxCollider { Size = new Vector3(0.3f, 0.1f, 0.22f), Center = new Vector3(0, 0.05f, 0) });
        letter.AddComponent(new Outline { OutlineColor = new Color(0.9f, 0.88f, 0.8f) });
        return letter.AddComponent(new Letter { englishText = text.English, portugueseText = text.Portuguese });
    }

    /// <summary>A place to hide, named after its spot so hiding there uses that spot's camera and way out.</summary>
    public static SceneObject HidingPlace(World world, SceneObject parent, string spotName, Vector3 center, Vector3 size, float yaw, Material material)
    {
        var place = Blocks.Box(world, parent, spotName, center, size, material, yaw);
        place.Tag = Tags.PlaceToHide;
        return place;
    }
}
