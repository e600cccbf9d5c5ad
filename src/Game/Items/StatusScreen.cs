using System.Globalization;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;
using NightSeal.Game.State;

namespace NightSeal.Game.Items;

/// <summary>
/// The end-of-game statistics: writes the kept game status into six labels when the screen starts,
/// and clears those statistics on request.
/// </summary>
public sealed class StatusScreen : Component
{
    public TextLabel difficulty = null!;
    public TextLabel timeToBeat = null!;
    public TextLabel playerDeaths = null!;
    public TextLabel timesHidden = null!;
    public TextLabel timeIncenseUsed = null!;
    public TextLabel ending = null!;

    protected override void Start() => LoadValues();

    /// <summary>
    /// Clears the kept statistics and shows what is left of them at once, so the player sees the
    /// reset take effect rather than the old values until the next visit.
    /// </summary>
    public void ResetValues()
    {
        GameStatus.Instance?.ResetValues();
        LoadValues();
    }

    private void LoadValues()
    {
        if (GameStatus.Instance is not { } status)
        {
            return;
        }

        difficulty.Text = status.difficultyLevel;
        timeToBeat.Text = status.timeToBeat;
        playerDeaths.Text = status.deathNumber.ToString(CultureInfo.InvariantCulture);
        timesHidden.Text = status.numberTimesHidden.ToString(CultureInfo.InvariantCulture);
        timeIncenseUsed.Text = status.numberIncenseUsed.ToString(CultureInfo.InvariantCulture);
        ending.Text = status.endingLabel;
    }
}
