using System.Globalization;
using System.Numerics;
using NightSeal.Content.Building;
using NightSeal.Content.Mapping;
using NightSeal.Content.Text;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;
using NightSeal.Game.Frontend;

namespace NightSeal.Content.Gameplay;

/// <summary>
/// The pause menu's map. Each time its page opens it reads the scene's floors afresh, so an item
/// picked up since is gone from it, and draws the storey the player stands on, with an arrow at the
/// player pointing the way they face; a button turns to the next storey and back. Each storey is drawn
/// once, when it is turned to, into a picture small enough to take no noticeable time.
/// </summary>
public sealed class PauseMap : Component
{
    /// <summary>The most room the picture takes, in pixels; on the reference screen a pixel is a canvas unit.</summary>
    public const int MaxWidth = 700;
    public const int MaxHeight = 490;

    public const float FrameBorder = 3;
    public const float ColumnGap = 36;

    public SceneObject player = null!;

    /// <summary>The picture's frame; the picture fills it inside its border.</summary>
    public RectTransform frame = null!;

    public Image picture = null!;

    /// <summary>The column beside the picture: the storey's name, the button, the legend.</summary>
    public RectTransform sideColumn = null!;

    public TextLabel floorTitle = null!;
    public Button otherFloorButton = null!;
    public TextLabel otherFloorCaption = null!;

    /// <summary>The legend's lines of the things to pick up, and the note that stands in for them when they are not marked.</summary>
    public SceneObject findsLegend = null!;

    public SceneObject noFindsNote = null!;

    private FloorPlan _plan = new([], []);
    private PanelView _panel;

    /// <summary>The storey on show, counted from the lowest.</summary>
    public int ShownStorey { get; private set; }

    /// <summary>The storey on show as drawn: only the markers the difficulty shows.</summary>
    public StoreyPlan? Shown { get; private set; }

    /// <summary>The storey the player stands on, of the plan read when the page opened.</summary>
    public int PlayerStorey => _plan.StoreyOf(player.Transform.Position.Y);

    protected override void OnEnabled()
    {
        _plan = FloorPlanReader.Read(World);
        _panel = MapLayout.Alone(_plan, MaxWidth, MaxHeight);
        var findsShown = PauseMapMarks.ShowsFinds(NewGameOptions.ChosenDifficulty);
        findsLegend.SetActive(findsShown);
        noFindsNote.SetActive(!findsShown);
        otherFloorButton.SceneObject.SetActive(_plan.Storeys.Count > 1);
        PlaceSideBySide();
        Show(PlayerStorey);
    }

    public void ShowOtherFloor() => Show((ShownStorey + 1) % _plan.Storeys.Count);

    private void Show(int storey)
    {
        var difficulty = NewGameOptions.ChosenDifficulty;
        var plan = _plan.Storeys[storey];
        ShownStorey = storey;
        Shown = plan with { Markers = plan.Markers.Where(m => PauseMapMarks.Shows(m.Kind, difficulty)).ToList() };
        var standing = storey == PlayerStorey ? new PlayerOnMap(Footprint.Plan(player.Transform.Position), Footprint.Plan(player.Transform.Forward)) : (PlayerOnMap?)null;
        picture.Sprite = Sprites.Picture("PauseMap", MapPainter.PaintStorey(_panel, Shown, storey > 0 ? _plan.Storeys[storey - 1] : null, standing));
        floorTitle.Text = Shown.Title;
        var next = _plan.Storeys[(storey + 1) % _plan.Storeys.Count];
        otherFloorCaption.Text = string.Format(CultureInfo.InvariantCulture, TextTable.Get(World, "Map.See"), next.Title);
    }

    /// <summary>The picture at its own size in its frame, and the column beside it, the two together in the middle of the page.</summary>
    private void PlaceSideBySide()
    {
        var size = new Vector2(_panel.Width, _panel.Height) + new Vector2(2 * FrameBorder);
        var left = -(size.X + ColumnGap + sideColumn.SizeDelta.X) / 2;
        frame.SizeDelta = size;
        frame.AnchoredPosition = frame.AnchoredPosition with { X = left };
        sideColumn.AnchoredPosition = sideColumn.AnchoredPosition with { X = left + size.X + ColumnGap };
    }
}
