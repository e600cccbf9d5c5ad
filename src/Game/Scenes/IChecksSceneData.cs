namespace NightSeal.Game.Scenes;

/// <summary>
/// A component whose scene data can be wrong in ways no check of references, tags or names sees
/// (an item without a name, a chalice with a seventh bottle). It names each problem, so the scene
/// can be rejected before anybody plays it.
/// </summary>
public interface IChecksSceneData
{
    /// <summary>One sentence per problem, none when the data is sound; asked once the scene has started.</summary>
    IEnumerable<string> SceneDataProblems();
}
