/*
 * Pairs a build index and a name with a builder for the cutscenes, menu, house, status, showcase
 * and test scenes, and gathers them in one catalog. The Register calls are chained, each working
 * on what the one before returned, and the end of the chain is what the caller receives.
 */
using NightSeal.Content.Ads;
using NightSeal.Content.Scenes;
using NightSeal.Content.Scenes.Arena;
using NightSeal.Content.Scenes.Cutscenes;
using NightSeal.Content.Scenes.House;
using NightSeal.Content.Scenes.ItemsRoom;
using NightSeal.Content.Scenes.MainMenu;
using NightSeal.Content.Scenes.Status;
using NightSeal.Content.Showcase;
using NightSeal.Engine.Scene;
using NightSeal.Game.State;

namespace NightSeal.Content;

/// <summary>The scenes of the build by index.</summary>
public static class SceneCatalogs
{
    /// <summary>
    /// Each call fills a new catalog. The Build members are passed on without being called, so
    /// listing a scene here does not build it. The house takes its index from GlobalValues.GAME,
    /// where the others carry their own BuildIndex.
    /// </summary>
    public static SceneCatalog Build() => new SceneCatalog()
        .Register(OpeningCutscene.BuildIndex, OpeningCutscene.Name, OpeningCutscene.Build)
        .Register(MainMenuScene.BuildIndex, MainMenuScene.Name, MainMenuScene.Build)
        .Register(GlobalValues.GAME, HouseScene.Name, HouseScene.Build)
        .Register(GoodEndingCutscene.BuildIndex, GoodEndingCutscene.Name, GoodEndingCutscene.Build)
        .Register(StatusScene.BuildIndex, StatusScene.Name, StatusScene.Build)
        .Register(BadEndingCutscene.BuildIndex, BadEndingCutscene.Name, BadEndingCutscene.Build)
        .Register(RenderShowcaseScene.BuildIndex, RenderShowcaseScene.Name, RenderShowcaseScene.Build)
        .Register(TestRoomScene.BuildIndex, TestRoomScene.Name, TestRoomScene.Build)
        .Register(UiShowcaseScene.BuildIndex, UiShowcaseScene.Name, UiShowcaseScene.Build)
        .Register(AdShowcase.BuildIndex, AdShowcase.Name, AdShowcase.Build)
        .Register(EnemyArenaScene.BuildIndex, EnemyArenaScene.Name, EnemyArenaScene.Build)
        .Register(ItemsRoomScene.BuildIndex, ItemsRoomScene.Name, ItemsRoomScene.Build);
}
