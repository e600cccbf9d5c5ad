using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;
using NightSeal.Game.Scenes;

namespace NightSeal.Game.Frontend;

/// <summary>
/// Pages through the tutorial one page at a time. The arrows only change their look at the ends and
/// stay clickable; the page is kept when the tutorial is closed and opened again.
/// </summary>
public sealed class Tutorial : Component, IChecksSceneData
{
    public Image LeftButton = null!;
    public Image RightButton = null!;
    public Sprite LeftButtonActive = null!;
    public Sprite LeftButtonDeactivated = null!;
    public Sprite RightButtonActive = null!;
    public Sprite RightButtonDeactivated = null!;
    public List<SceneObject> tutorialPages = [];
    public List<Image> indicators = [];
    public Sprite indicatorActive = null!;
    public Sprite indicatorDeactivated = null!;
    public int indice;
    public int maximumIndice;

    /// <summary>The first page's look is the scene's own; only the number of pages is taken here.</summary>
    protected override void Start() => maximumIndice = tutorialPages.Count - 1;

    public void NextPage()
    {
        if (indice >= maximumIndice)
        {
            return;
        }

        ShowPage(indice + 1);
    }

    public void PreviousPage()
    {
        if (indice <= 0)
        {
            return;
        }

        ShowPage(indice - 1);
    }

    public void ManageSprites()
    {
        LeftButton.Sprite = indice != 0 ? LeftButtonActive : LeftButtonDeactivated;
        RightButton.Sprite = indice == maximumIndice ? RightButtonDeactivated : RightButtonActive;
        foreach (var indicator in indicators)
        {
            indicator.Sprite = indicatorDeactivated;
        }

        indicators[indice].Sprite = indicatorActive;
    }

    public IEnumerable<string> SceneDataProblems()
    {
        if (indicators.Count < tutorialPages.Count)
        {
            yield return $"has {tutorialPages.Count} pages but only {indicators.Count} indicators.";
        }
    }

    private void ShowPage(int page)
    {
        indice = page;
        foreach (var tutorialPage in tutorialPages)
        {
            tutorialPage.SetActive(false);
        }

        tutorialPages[indice].SetActive(true);
        ManageSprites();
    }
}
