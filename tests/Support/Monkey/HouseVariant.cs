using NightSeal.Engine.Device;
using static NightSeal.Game.Frontend.NewGameOptions;

namespace NightSeal.Testing.Monkey;

/// <summary>A way to play the house: the difficulty chosen, the device's language, and touch or mouse-and-keyboard play.</summary>
public readonly record struct HouseVariant(Difficulties Difficulty, SystemLanguage Language, bool Touch)
{
    /// <summary>Every difficulty in both languages with both kinds of input.</summary>
    public static IReadOnlyList<HouseVariant> All { get; } =
    [
        .. from difficulty in Enum.GetValues<Difficulties>()
           from language in new[] { SystemLanguage.English, SystemLanguage.Portuguese }
           from touch in new[] { false, true }
           select new HouseVariant(difficulty, language, touch),
    ];

    /// <summary>The variant as C# that makes it, for a replay.</summary>
    public string Code => $"new {nameof(HouseVariant)}({nameof(Difficulties)}.{Difficulty}, {nameof(SystemLanguage)}.{Language}, {nameof(Touch)}: {(Touch ? "true" : "false")})";

    public override string ToString() => $"{Difficulty} {Language} {(Touch ? "touch" : "mouse")}";
}
