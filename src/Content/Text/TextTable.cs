using NightSeal.Engine.Device;
using NightSeal.Engine.Scene;

namespace NightSeal.Content.Text;

/// <summary>Every text the scenes show, in English and Portuguese. Portuguese devices get the second.</summary>
public static class TextTable
{
    private static readonly Dictionary<string, (string English, string Portuguese)> Entries = new()
    {
        ["GameOverTitle"] = ("YOU WERE CAUGHT", "VOCÊ FOI PEGO"),
        ["TryAgain"] = ("TRY AGAIN", "TENTAR DE NOVO"),
        ["BackToMenu"] = ("MAIN MENU", "MENU PRINCIPAL"),
        ["Scratch"] = ("SCRATCH!", "ARRANHE!"),
        ["CaptureHint"] = ("Tap the claw to break free", "Toque na garra para se soltar"),
        ["GameOverAnimation"] = ("IT FOUND YOU", "ELE TE ACHOU"),
        ["ArenaHint"] = ("WASD walk · mouse look · Shift run · N noise · 1 2 3 watch an enemy", "WASD andar · mouse olhar · Shift correr · N barulho · 1 2 3 ver um inimigo"),
        ["WatcherAlert"] = ("IT SEES YOU", "ELE TE VÊ"),
    };

    public static string Get(World world, string key) => Get(world.Device.Language, key);

    public static string Get(SystemLanguage language, string key)
    {
        if (!Entries.TryGetValue(key, out var entry))
        {
            throw new KeyNotFoundException($"No text '{key}' in the text table.");
        }

        return language == SystemLanguage.Portuguese ? entry.Portuguese : entry.English;
    }

    public static IEnumerable<string> Keys => Entries.Keys;
}
