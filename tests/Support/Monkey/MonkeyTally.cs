using NightSeal.Game;

namespace NightSeal.Testing.Monkey;

/// <summary>What the monkey lived through, counted from the house's state after every frame.</summary>
public sealed class MonkeyTally
{
    private HouseView? _house;
    private bool _paused;
    private bool _hidden;
    private bool _reading;
    private bool _captured;
    private bool _adOnScreen;
    private bool _gameOverScreen;
    private int _retriesLeft;
    private int _held;
    private int _completed;
    private long _stopped;

    public long Frames { get; private set; }

    public int Nights { get; private set; }

    /// <summary>Walks with a purpose begun, those that got there, and the things then aimed at and used.</summary>
    public int Seeks { get; private set; }

    public int Arrivals { get; private set; }

    public int Uses { get; private set; }

    public int Pauses { get; private set; }

    public int Hides { get; private set; }

    public int Letters { get; private set; }

    public int Captures { get; private set; }

    public int AdsShown { get; private set; }

    public int GameOvers { get; private set; }

    public int Retries { get; private set; }

    public int PickUps { get; private set; }

    /// <summary>Combinations completed and items laid on the seal.</summary>
    public int Combinations { get; private set; }

    public int RitualItemsFound { get; private set; }

    public int Endings { get; private set; }

    public int ReturnsToMenu { get; private set; }

    /// <summary>The most frames in a row the game stood still (paused, a letter, a screen, an ad), as a player would be left waiting.</summary>
    public long LongestStop { get; private set; }

    public void NightBegan(HouseView house)
    {
        _house = house;
        Nights++;
        (_paused, _hidden, _reading, _captured, _adOnScreen, _gameOverScreen) = (false, false, false, false, false, false);
        _retriesLeft = house.GameOver.retriesLeft;
        _held = 0;
        _completed = 0;
        _stopped = 0;
    }

    public void WalkBegun() => Seeks++;

    public void WalkArrived() => Arrivals++;

    public void ThingUsed() => Uses++;

    /// <summary>The house on show after a frame.</summary>
    public void Observe()
    {
        var house = _house!;
        Frames++;
        _stopped = house.World.Time.DeltaTime > 0 ? 0 : _stopped + 1;
        LongestStop = Math.Max(LongestStop, _stopped);
        Pauses += Rose(ref _paused, house.PauseMenu.IsOpen);
        Hides += Rose(ref _hidden, house.Hiding.hideUi.ActiveSelf);
        Letters += Rose(ref _reading, house.Letters.letterUI.ActiveSelf);
        Captures += Rose(ref _captured, house.Capture.capturePlayerUI.ActiveSelf);
        AdsShown += Rose(ref _adOnScreen, house.Ads.Screen is not null);
        var wasOver = _gameOverScreen;
        _gameOverScreen = house.GameOver.gameOverUi.ActiveSelf;
        Retries += wasOver && !_gameOverScreen ? 1 : 0;
        GameOvers += Math.Max(_retriesLeft - house.GameOver.retriesLeft, 0);
        _retriesLeft = house.GameOver.retriesLeft;
        var held = house.Inventory.inventoryItems.Count(slot => slot.itemPrefab is not null);
        PickUps += Math.Max(held - _held, 0);
        _held = held;
        var completed = house.Takers.Count(taker => taker.SceneObject.IsDestroyed || taker.SceneObject.CompareTag(Tags.Deactivated)) + house.RitualItems.Count(ritual => ritual.Model.ActiveSelf);
        Combinations += Math.Max(completed - _completed, 0);
        _completed = completed;
    }

    /// <summary>The night ended by a scene load: the house left for an ending or for the menu.</summary>
    public void NightEnded(bool ending, int ritualItemsFound)
    {
        Frames++;
        RitualItemsFound += ritualItemsFound;
        if (ending)
        {
            Endings++;
        }
        else
        {
            ReturnsToMenu++;
        }
    }

    /// <summary>A night cut short by the monkey itself, to start afresh.</summary>
    public void NightLeft(int ritualItemsFound) => RitualItemsFound += ritualItemsFound;

    public override string ToString() =>
        $"{Frames} frames, {Nights} nights, {Seeks} walks ({Arrivals} there, {Uses} used): {Pauses} pauses, {Hides} hides, {Letters} letters, {Captures} captures, {AdsShown} ads, "
        + $"{GameOvers} game overs, {Retries} retries, {PickUps} pick-ups, {Combinations} combinations, {RitualItemsFound} ritual items found, "
        + $"{Endings} endings, {ReturnsToMenu} returns to the menu, {LongestStop} frames at most standing still";

    private static int Rose(ref bool state, bool now)
    {
        var rose = now && !state;
        state = now;
        return rose ? 1 : 0;
    }
}
