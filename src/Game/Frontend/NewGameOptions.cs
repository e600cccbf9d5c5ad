using NightSeal.Engine.Device;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;
using NightSeal.Game.State;

namespace NightSeal.Game.Frontend;

/// <summary>
/// The new-game page: explains the chosen difficulty, remembers the difficulty and the graphic
/// quality, and starts the game or the tutorial. Kept across loads so the game scene can read the choices.
/// </summary>
public sealed class NewGameOptions : Component
{
    public const Difficulties DefaultDifficulty = Difficulties.NORMAL;
    public const GraphicQuality DefaultQuality = GraphicQuality.MEDIUM;

    private const string EasyEnglish = "- ENEMIES WON'T HEAR YOU.\n- ITEMS HAVE VISUAL INDICATORS ON THE MAP.\n- THE BUNE'S EYES ENEMY WON'T APPEAR.";
    private const string EasyPortuguese = "- OS INIMIGOS NÃO TE ESCUTAM.\n- OS ITENS TEM INDICATIVOS VISUAIS PELO MAPA.\n- O INIMIGO OLHOS DE BUNE NÃO APARECERÁ.";
    private const string NormalEnglish = "- ENEMIES CAN HEAR YOU.\n- ITEMS HAVE VISUAL INDICATORS ON THE MAP.\n- ALL ENEMIES ARE PRESENT AND WILL APPEAR AS THE GAME PROGRESSES.";
    private const string NormalPortuguese = "- OS INIMIGOS TE ESCUTAM.\n- OS ITENS TEM INDICATIVOS VISUAIS PELO MAPA.\n- TODOS OS INIMIGOS ESTÃO PRESENTES E APARECERÃO CONFORME A PROGRESSÃO.";
    private const string HardEnglish = "- THE BUNE'S EYES ENEMY WILL BE MORE ALERT.\n- ITEMS DON'T HAVE VISUAL INDICATORS ON THE MAP.\n- ALL ENEMIES ARE PRESENT FROM THE BEGINNING OF THE GAME.\n- ANY SOUND WILL ALERT THE ENEMIES.";
    private const string HardPortuguese = "- O INIMIGO OLHOS DE BUNE ESTARÁ MAIS ALERTA.\n- OS ITENS NÃO TEM INDICATIVOS VISUAIS PELO MAPA.\n- TODOS OS INIMIGOS ESTÃO PRESENTES DESDE O INICIO DO JOGO.\n- QUALQUER SOM ALERTARÁ OS INIMIGOS.";

    public enum Difficulties
    {
        EASY = 0,
        NORMAL = 1,
        HARD = 2,
    }

    public enum GraphicQuality
    {
        LOW = 0,
        MEDIUM = 1,
        ULTRA = 2,
    }

    /// <summary>The live NewGameOptions of the world running on this thread, or null when the game did not pass through the menu.</summary>
    public static NewGameOptions? Instance => Published<NewGameOptions>.Instance;

    /// <summary>The difficulty chosen in the menu; a scene started without the menu plays the one it was started with, or the default.</summary>
    public static Difficulties ChosenDifficulty => Instance?.difficultyLevel ?? DirectStart.Instance?.difficulty ?? DefaultDifficulty;

    /// <summary>The quality chosen in the menu; a scene started without the menu uses the one it was started with, or the default.</summary>
    public static GraphicQuality ChosenQuality => Instance?.graphicQuality ?? DirectStart.Instance?.quality ?? DefaultQuality;

    public Difficulties difficultyLevel = DefaultDifficulty;
    public GraphicQuality graphicQuality = DefaultQuality;
    public TextLabel dificultyExplanation = null!;
    public Toggle showTutorialToggle = null!;
    public SceneObject tutorial = null!;
    public SceneObject loadingScreen = null!;
    public string dificultyEasyExplanationText = string.Empty;
    public string dificultyMediumExplanationText = string.Empty;
    public string dificultyHardExplanationText = string.Empty;

    protected override void Start()
    {
        // Each visit to the menu brings a fresh page; the one kept from the last visit would pile up otherwise.
        if (Instance is { } earlier && earlier != this)
        {
            earlier.SceneObject.Destroy();
        }

        Publish(this);
        SceneObject.KeepAcrossLoads();
        difficultyLevel = DefaultDifficulty;
        graphicQuality = DefaultQuality;
        LoadDifficultyExplanationText();
        dificultyExplanation.Text = dificultyMediumExplanationText;
    }

    /// <summary>The button number, 1 to 3 from easy to hard; any other empties the explanation and keeps the difficulty.</summary>
    public void SelectDificulty(int dificultyLevel)
    {
        switch (dificultyLevel)
        {
            case 1:
                Choose(Difficulties.EASY, dificultyEasyExplanationText);
                break;
            case 2:
                Choose(Difficulties.NORMAL, dificultyMediumExplanationText);
                break;
            case 3:
                Choose(Difficulties.HARD, dificultyHardExplanationText);
                break;
            default:
                dificultyExplanation.Text = string.Empty;
                break;
        }
    }

    /// <summary>The button number, 1 to 3 from low to ultra; any other is ignored. Applied only in the game scene.</summary>
    public void SelectGraphicQuality(int quality)
    {
        if (quality is >= 1 and <= 3)
        {
            graphicQuality = (GraphicQuality)(quality - 1);
        }
    }

    /// <summary>With the tutorial toggle on, the tutorial takes over and hands on to the game itself.</summary>
    public void StartGame()
    {
        if (showTutorialToggle.IsOn)
        {
            tutorial.SetActive(true);
            return;
        }

        loadingScreen.SetActive(true);
        PlayGame();
    }

    public void PlayGame() => World.LoadScene(GlobalValues.GAME);

    public void LoadDifficultyExplanationText()
    {
        var portuguese = World.Device.Language == SystemLanguage.Portuguese;
        dificultyEasyExplanationText = portuguese ? EasyPortuguese : EasyEnglish;
        dificultyMediumExplanationText = portuguese ? NormalPortuguese : NormalEnglish;
        dificultyHardExplanationText = portuguese ? HardPortuguese : HardEnglish;
    }

    private void Choose(Difficulties difficulty, string explanation)
    {
        dificultyExplanation.Text = explanation;
        difficultyLevel = difficulty;
    }
}
