using System.Numerics;
using NightSeal.Engine.Device;
using NightSeal.Engine.Hosting;
using NightSeal.Engine.Navigation;
using NightSeal.Engine.Physics;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;
using NightSeal.Game.Enemies;
using NightSeal.Game.Tests.Items;
using NightSeal.Testing;
using static NightSeal.Game.Enemies.InsensoOnBume;

namespace NightSeal.Game.Tests.Enemies;

/// <summary>
/// The incense icon in the top-right corner of the gameplay interface, on the items rig (its camera at
/// eye height looking along +z, its inventory's message line). Ahead of the camera stand the hunter
/// (6 m, free to walk its far patrol), the captor (3 m to its right, walking a short circuit away) and
/// the watcher (3 m to its left, with a body the highlight ray can hit), each outlined invisibly and
/// carrying its effect with a model of its own. Started, with the stock at 1.
/// </summary>
internal sealed class IncenseRig
{
    public static readonly Vector3 HunterStart = new(0, 0, 6);

    /// <summary>A point of the screen above the horizon, where the highlight ray meets nothing.</summary>
    public static readonly Vector2 Sky = new(640, 40);

    public IncenseRig(SystemLanguage language = SystemLanguage.English)
    {
        Items = new ItemsRig(language: language);
        Hunter = Items.Hunter;
        Hunter.Transform.Position = HunterStart;
        Hunter.SceneObject.GetComponent<NavAgent>()!.IsStopped = false;
        Captor = Enemies.AddCaptor(new Vector3(3, 0, 6), new Vector3(3, 0, 9), new Vector3(3, 0, 12));
        Watcher = Enemies.AddWatcher(new Vector3(-3, 0, 6));
        Watcher.SceneObject.AddComponent(new SphereCollider { Radius = 0.5f, Center = new Vector3(0, 1, 0), IsTrigger = true });
        Effects = new Dictionary<BuneTypes, InsensoOnBume>
        {
            [BuneTypes.BUNE1] = AddEffect(Hunter.SceneObject, BuneTypes.BUNE1),
            [BuneTypes.BUNE2] = AddEffect(Captor.SceneObject, BuneTypes.BUNE2),
            [BuneTypes.BUNE3] = AddEffect(Watcher.SceneObject, BuneTypes.BUNE3),
        };

        var holder = World.CreateObject("IncenseHolder", Enemies.Gameplay);
        holder.AddComponent(new RectTransform { Anchor = Anchors.TopRight, AnchoredPosition = new Vector2(-80, 80), SizeDelta = new Vector2(100, 100) });
        Icon = World.CreateObject("IncenseIcon", holder);
        Icon.AddComponent(new RectTransform());
        Icon.AddComponent(new Image());
        Icon.AddComponent(new Button());
        var count = World.CreateObject("IncenseCount", Icon);
        count.AddComponent(RectTransform.Pinned(Anchors.BottomRight, Vector2.Zero, new Vector2(40, 40)));
        Manager = Icon.AddComponent(new IncenseManager
        {
            incensePrefab = PlacedIncense,
            description = "pt incenso",
            englishDescription = "en incense",
            spriteIncenseAvailable = Available,
            spriteIncenseEmpty = Empty,
            incenseQuantityUI = count.AddComponent(new TextLabel()),
            mainCamera = Items.Camera,
        });
        Items.Start();
    }

    public static Sprite Available { get; } = ItemsRig.Picture("IncenseAvailable");

    public static Sprite Empty { get; } = ItemsRig.Picture("IncenseEmpty");

    public ItemsRig Items { get; }

    public EnemyRig Enemies => Items.Enemies;

    public World World => Items.World;

    public HeadlessHost Host => Items.Host;

    public Bume Hunter { get; }

    public Bune2 Captor { get; }

    public Bume3 Watcher { get; }

    public IReadOnlyDictionary<BuneTypes, InsensoOnBume> Effects { get; }

    public SceneObject Icon { get; }

    public IncenseManager Manager { get; }

    public RectTransform IconRect => Icon.GetComponent<RectTransform>()!;

    /// <summary>The incense placed in the house so far, still there.</summary>
    public IEnumerable<SceneObject> PlacedIncenses => World.FindObjectsWithTag(Tags.Incense).Where(o => !o.IsDestroyRequested);

    /// <summary>An incense lying in the house, as the scanner finds them: what a placed one copies.</summary>
    public static SceneObject PlacedIncense(World world)
    {
        var incense = world.CreateObject("Incense");
        incense.Tag = Tags.Incense;
        // As tall as the real stick's reach, so an enemy walking by touches it on the floor.
        incense.AddComponent(new BoxCollider { Size = new Vector3(0.3f, 1f, 0.3f), Center = new Vector3(0, 0.5f, 0) });
        return incense;
    }

    public Component Enemy(BuneTypes type) => Effects[type].SceneObject.Components.First(c => c is Bume or Bune2 or Bume3);

    public Color OutlineOf(BuneTypes type) => Effects[type].SceneObject.GetComponent<Outline>()!.OutlineColor;

    /// <summary>Where an enemy's body shows on the screen, in window pixels.</summary>
    public Vector2 OnScreen(BuneTypes type) => OnScreen(Effects[type].Transform.Position + new Vector3(0, 1, 0));

    public Vector2 OnScreen(Vector3 point)
    {
        var screen = Items.Camera.WorldToScreenPoint(point);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>Presses on the icon and drags it through the points, without letting go.</summary>
    public void Drag(params Vector2[] path)
    {
        Host.MovePointer(IconRect.ScreenRect.Center);
        Host.Input.PrimaryDown = true;
        Host.Frame();
        foreach (var point in path)
        {
            Host.MovePointer(point);
            Host.Frame();
        }
    }

    public void Release() => Items.Release();

    public void DragAndRelease(params Vector2[] path)
    {
        Drag(path);
        Release();
    }

    public void DropOn(BuneTypes type) => DragAndRelease(OnScreen(type));

    private InsensoOnBume AddEffect(SceneObject enemy, BuneTypes type)
    {
        enemy.AddComponent(new Outline { OutlineColor = Color.Clear });
        var model = World.CreateObject($"IncenseModel{type}");
        model.SetActive(false);
        return enemy.AddComponent(new InsensoOnBume { incenseModel = model, buneType = type });
    }
}
