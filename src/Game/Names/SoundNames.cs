/*
 * Groups the sound names into effects and music, then joins both lists into one. AudioManager
 * compares a requested name with its sound table character for character, so a constant whose text
 * differs from the table even in case only logs a warning and plays nothing.
 */
namespace NightSeal.Game;

/// <summary>Every sound name the game asks the audio manager for; the scenes' sound tables are made from it.</summary>
public static class SoundNames
{
    public const string OpenDoor = "OpenDoor";
    public const string OpenCurtain = "OpenCurtain";
    public const string CloseDoor = "CloseDoor";
    public const string CloseCurtain = "CloseCurtain";
    public const string OpenPaper = "OpenPaper";
    public const string ClosePaper = "ClosePaper";
    public const string PickUpItem = "PickUpItem";
    public const string DropItem = "DropItem";
    public const string FoundYou = "FoundYou";
    public const string Bune3FoundYou = "Bune3FoundYou";
    public const string Monster = "Monster";
    public const string InsertVhs = "InsertVhs";
    public const string IdleMusic = "IdleMusic";
    public const string AlertMusic = "AlertMusic";
    public const string HuntingMusic = "HuntingMusic";

    /// <summary>
    /// Filled by hand: a new effect constant reaches All only once it is listed here.
    /// </summary>
    public static IReadOnlyList<string> Effects { get; } =
        [OpenDoor, OpenCurtain, CloseDoor, CloseCurtain, OpenPaper, ClosePaper, PickUpItem, DropItem, FoundYou, Bune3FoundYou, Monster, InsertVhs];

    /// <summary>The music tracks: seamless loops.</summary>
    public static IReadOnlyList<string> Music { get; } = [IdleMusic, AlertMusic, HuntingMusic];

    /// <summary>
    /// Must stay below Effects and Music, because static initializers run in textual order and
    /// spreading a list that is still null would throw.
    /// </summary>
    public static IReadOnlyList<string> All { get; } = [.. Effects, .. Music];
}
