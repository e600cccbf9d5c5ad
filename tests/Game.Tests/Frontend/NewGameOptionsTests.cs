/*
 * Checks the new-game page: its difficulty and quality buttons, the explanation in the device
 * language, and the start of the game with or without the tutorial. Each test builds a MenuPage,
 * whose constructor already runs the frame that starts the page with normal difficulty and medium
 * quality. The last tests follow the choices through scene changes, where the page stays reachable
 * as NewGameOptions.Instance until a new page takes its place.
 */
using NightSeal.Engine.Device;
using NightSeal.Game.Frontend;
using NightSeal.Game.State;
using static NightSeal.Game.Frontend.NewGameOptions;

namespace NightSeal.Game.Tests.Frontend;

public class NewGameOptionsTests
{
    /// <summary>
    /// Each row holds the device language, the button, the difficulty it selects and the full text.
    /// The last row shows that an unknown language falls back to English.
    /// </summary>
    public static TheoryData<SystemLanguage, int, Difficulties, string> Explanations => new()
    {
        { SystemLanguage.English, 1, Difficulties.EASY, "- ENEMIES WON'T HEAR YOU.\n- ITEMS HAVE VISUAL INDICATORS ON THE MAP.\n- THE BUNE'S EYES ENEMY WON'T APPEAR." },
        { SystemLanguage.English, 2, Difficulties.NORMAL, "- ENEMIES CAN HEAR YOU.\n- ITEMS HAVE VISUAL INDICATORS ON THE MAP.\n- ALL ENEMIES ARE PRESENT AND WILL APPEAR AS THE GAME PROGRESSES." },
        { SystemLanguage.English, 3, Difficulties.HARD, "- THE BUNE'S EYES ENEMY WILL BE MORE ALERT.\n- ITEMS DON'T HAVE VISUAL INDICATORS ON THE MAP.\n- ALL ENEMIES ARE PRESENT FROM THE BEGINNING OF THE GAME.\n- ANY SOUND WILL ALERT THE ENEMIES." },
        { SystemLanguage.Portuguese, 1, Difficulties.EASY, "- OS INIMIGOS NÃO TE ESCUTAM.\n- OS ITENS TEM INDICATIVOS VISUAIS PELO MAPA.\n- O INIMIGO OLHOS DE BUNE NÃO APARECERÁ." },
        { SystemLanguage.Portuguese, 2, Difficulties.NORMAL, "- OS INIMIGOS TE ESCUTAM.\n- OS ITENS TEM INDICATIVOS VISUAIS PELO MAPA.\n- TODOS OS INIMIGOS ESTÃO PRESENTES E APARECERÃO CONFORME A PROGRESSÃO." },
        { SystemLanguage.Portuguese, 3, Difficulties.HARD, "- O INIMIGO OLHOS DE BUNE ESTARÁ MAIS ALERTA.\n- OS ITENS NÃO TEM INDICATIVOS VISUAIS PELO MAPA.\n- TODOS OS INIMIGOS ESTÃO PRESENTES DESDE O INICIO DO JOGO.\n- QUALQUER SOM ALERTARÁ OS INIMIGOS." },
        { SystemLanguage.Unknown, 1, Difficulties.EASY, "- ENEMIES WON'T HEAR YOU.\n- ITEMS HAVE VISUAL INDICATORS ON THE MAP.\n- THE BUNE'S EYES ENEMY WON'T APPEAR." },
    };

    [Theory]
    [MemberData(nameof(Explanations))]
    public void A_difficulty_button_shows_its_explanation_in_the_device_language(SystemLanguage language, int button, Difficulties difficulty, string explanation)
    {
        var options = new MenuPage(language).Options;
        // Selects a different difficulty first, because the page starts on normal: without this,
        // button 2 would pass even if it did nothing.
        options.SelectDificulty(button == 2 ? 1 : 2);

        options.SelectDificulty(button);

        Assert.Equal(difficulty, options.difficultyLevel);
        Assert.Equal(explanation, options.dificultyExplanation.Text);
    }

    /// <summary>
    /// No button is pressed here, so the text has to come from the page's own start.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, "- ENEMIES CAN HEAR YOU.\n- ITEMS HAVE VISUAL INDICATORS ON THE MAP.\n- ALL ENEMIES ARE PRESENT AND WILL APPEAR AS THE GAME PROGRESSES.")]
    [InlineData(SystemLanguage.Portuguese, "- OS INIMIGOS TE ESCUTAM.\n- OS ITENS TEM INDICATIVOS VISUAIS PELO MAPA.\n- TODOS OS INIMIGOS ESTÃO PRESENTES E APARECERÃO CONFORME A PROGRESSÃO.")]
    public void The_started_page_explains_normal_difficulty(SystemLanguage language, string explanation)
    {
        var options = new MenuPage(language).Options;

        Assert.Equal(explanation, options.dificultyExplanation.Text);
        Assert.Equal(Difficulties.NORMAL, options.difficultyLevel);
        Assert.Equal(GraphicQuality.MEDIUM, options.graphicQuality);
    }

    /// <summary>
    /// 0 and 4 lie just outside the valid buttons 1 to 3, and −1 covers negative numbers.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(-1)]
    public void An_unknown_difficulty_button_empties_the_explanation_and_keeps_the_difficulty(int button)
    {
        var options = new MenuPage().Options;
        // Hard differs from the starting difficulty, so a fall back to normal would be noticed.
        options.SelectDificulty(3);

        options.SelectDificulty(button);

        Assert.Equal(Difficulties.HARD, options.difficultyLevel);
        Assert.Equal(string.Empty, options.dificultyExplanation.Text);
    }

    /// <summary>
    /// In { 1, 4 } the 1 selects low and the 4 changes nothing, so low remains. { 3, 2 } shows that
    /// a later valid button still wins, and { -2 } alone leaves the medium the page started with.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1 }, GraphicQuality.LOW)]
    [InlineData(new[] { 3 }, GraphicQuality.ULTRA)]
    [InlineData(new[] { 1, 4 }, GraphicQuality.LOW)]
    [InlineData(new[] { 3, 0 }, GraphicQuality.ULTRA)]
    [InlineData(new[] { 3, 2 }, GraphicQuality.MEDIUM)]
    [InlineData(new[] { -2 }, GraphicQuality.MEDIUM)]
    public void Quality_buttons_outside_one_to_three_are_ignored(int[] buttons, GraphicQuality quality)
    {
        var options = new MenuPage().Options;

        foreach (var button in buttons)
        {
            options.SelectGraphicQuality(button);
        }

        Assert.Equal(quality, options.graphicQuality);
    }

    [Fact]
    public void Starting_without_the_tutorial_shows_the_loading_screen_and_carries_the_choices_into_the_game()
    {
        var page = new MenuPage();
        page.Options.SelectDificulty(3);
        page.Options.SelectGraphicQuality(1);

        page.Options.StartGame();

        // The loading screen appears within the call, while the scene is still the menu; the
        // change itself waits for the next frame.
        Assert.True(page.Options.loadingScreen.ActiveSelf);
        Assert.Equal(GlobalValues.MAIN_MENU, page.World.SceneIndex);
        page.Host.Frame();
        Assert.Equal(GlobalValues.GAME, page.World.SceneIndex);
        // The same page object has outlived the menu scene, which is how the game scene can still
        // read the choices.
        Assert.Same(page.Options, NewGameOptions.Instance);
        Assert.Equal(Difficulties.HARD, NewGameOptions.ChosenDifficulty);
        Assert.Equal(GraphicQuality.LOW, NewGameOptions.ChosenQuality);
    }

    [Fact]
    public void Starting_with_the_tutorial_opens_it_and_stays_in_the_menu()
    {
        var page = new MenuPage();
        // MenuPage builds the toggle switched off, so the tutorial has to be asked for.
        page.Options.showTutorialToggle.IsOn = true;

        page.Options.StartGame();
        // A requested scene change would take effect in this frame, so still being in the menu
        // afterwards shows that none was requested.
        page.Host.Frame();

        Assert.True(page.Options.tutorial.ActiveSelf);
        Assert.False(page.Options.loadingScreen.ActiveSelf);
        Assert.Equal(GlobalValues.MAIN_MENU, page.World.SceneIndex);
    }

    [Fact]
    public void A_fresh_page_on_the_next_visit_to_the_menu_replaces_the_kept_one_and_resets_the_choices()
    {
        var page = new MenuPage();
        // Easy and ultra both differ from the defaults, so the reset at the end is visible in both
        // choices.
        page.Options.SelectDificulty(1);
        page.Options.SelectGraphicQuality(3);
        page.Options.PlayGame();
        page.Host.Frame();
        page.Host.LoadScene(GlobalValues.MAIN_MENU);

        // Added while the page from the first visit is still held as the instance, so the two
        // compete when the new one starts.
        var fresh = MenuPage.AddPage(page.World);
        // Runs the new page's start and lets the removal of the old page's object complete before
        // it is checked.
        page.Host.Frame(2);

        Assert.Same(fresh, NewGameOptions.Instance);
        Assert.True(page.Options.SceneObject.IsDestroyed);
        Assert.Equal(Difficulties.NORMAL, NewGameOptions.ChosenDifficulty);
        Assert.Equal(GraphicQuality.MEDIUM, NewGameOptions.ChosenQuality);
    }
}
