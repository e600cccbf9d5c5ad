using NightSeal.Engine.Device;
using NightSeal.Engine.Scene;
using NightSeal.Game.Comfort;

namespace NightSeal.Game.State;

/// <summary>
/// The statistics of the game being played. Outlives scene loads, decides the ending
/// and loads the ending scene. Its labels follow the language the player chooses.
/// </summary>
public sealed class GameStatus : Component, IFollowsPlayerSettings
{
    /// <summary>A finished game is bad past eight minutes, three lives lost or five hides.</summary>
    public const float GoodEndingTimeLimit = 480f;
    public const int GoodEndingMaxDeaths = 2;
    public const int BadEndingHides = 5;

    /// <summary>The live GameStatus of the world running on this thread, or null when its scene has none.</summary>
    public static GameStatus? Instance => Published<GameStatus>.Instance;

    public enum Endings
    {
        GOOD_ENDING = 0,
        BAD_ENDING = 1,
    }

    public SystemLanguage systemLanguage { get; private set; }

    public string difficultyLevel = string.Empty;
    public string endingLabel = string.Empty;
    public string timeToBeat = string.Empty;
    public float timeToBeatInNumber;
    public int deathNumber;
    public int numberTimesHidden;
    public int numberIncenseUsed;
    public string luckyLevel = string.Empty;

    public Endings ending { get; private set; }

    private bool IsPortuguese => systemLanguage == SystemLanguage.Portuguese;

    protected override void Start()
    {
        Publish(this);
        SceneObject.KeepAcrossLoads();
        systemLanguage = World.Device.Language;
    }

    /// <summary>The device reports the language chosen by the time the settings reach their followers.</summary>
    public void Follow(ComfortSettings settings) => systemLanguage = World.Device.Language;

    public void DifficultyPlayedChosen(int dificulty)
    {
        difficultyLevel = dificulty switch
        {
            0 => IsPortuguese ? "FÁCIL" : "EASY",
            1 => "NORMAL",
            2 => IsPortuguese ? "DIFICIL" : "HARD",
            _ => difficultyLevel,
        };
    }

    public void TimeToBeat(float time)
    {
        timeToBeatInNumber = time;
        timeToBeat = TimeFormat.MinutesSeconds(time);
    }

    public void PlayerDied() => deathNumber++;

    public void PlayerHidden() => numberTimesHidden++;

    public void IncenseUsed() => numberIncenseUsed++;

    public void ChooseEnding()
    {
        if (timeToBeatInNumber > GoodEndingTimeLimit || deathNumber > GoodEndingMaxDeaths || numberTimesHidden >= BadEndingHides)
        {
            ending = Endings.BAD_ENDING;
            endingLabel = IsPortuguese ? "FINAL RUIM" : "BAD ENDING";
        }
        else
        {
            ending = Endings.GOOD_ENDING;
            endingLabel = IsPortuguese ? "FINAL BOM" : "GOOD ENDING";
        }

        FinishGame();
    }

    public void FinishGame() =>
        World.LoadScene(ending == Endings.GOOD_ENDING ? GlobalValues.GOOD_ENDING : GlobalValues.BAD_ENDING);

    /// <summary>Clears the counters and texts; the last game's time, ending and its label stay until the next game ends.</summary>
    public void ResetValues()
    {
        deathNumber = 0;
        numberTimesHidden = 0;
        numberIncenseUsed = 0;
        luckyLevel = string.Empty;
        difficultyLevel = string.Empty;
        timeToBeat = string.Empty;
    }
}
