using NightSeal.Engine.Input;

namespace NightSeal.Desktop.Tests;

public class RaylibInputTests
{
    [Fact]
    public void Every_engine_key_is_read_from_one_window_key()
    {
        var mapped = RaylibInput.KeyMap.Select(pair => pair.To).ToList();

        Assert.Equal(Enum.GetValues<Key>().Where(key => key != Key.None).Order(), mapped.Order());
        Assert.Equal(mapped.Count, RaylibInput.KeyMap.Select(pair => pair.From).Distinct().Count());
    }
}
