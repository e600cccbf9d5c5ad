namespace NightSeal.Content.Scenes.Cutscenes;

/// <summary>The light a set is shown in: the night of the story, the dawn of the good ending, the red of the bad one.</summary>
public enum Mood
{
    Night,
    Dawn,
    Blood,
}
