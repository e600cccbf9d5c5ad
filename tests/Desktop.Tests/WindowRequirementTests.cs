/*
 * Checks how WindowRequirement.Refusal picks its exception: the text 1 gives a failure, while
 * null, empty text and 0 give a skip, with the reason kept in the message. The setting is passed
 * in, so the process's own environment does not matter.
 */
namespace NightSeal.Desktop.Tests;

public sealed class WindowRequirementTests
{
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("0")]
    public void Without_the_demand_a_missing_display_skips_with_the_reason(string? setting)
    {
        var refusal = WindowRequirement.Refusal(TestDisplay.NoDisplay, setting);

        Assert.IsType<SkipException>(refusal);
        Assert.Equal(TestDisplay.NoDisplay, refusal.Message);
    }

    [Fact]
    public void When_windows_are_demanded_a_missing_display_fails_with_the_reason()
    {
        var refusal = WindowRequirement.Refusal(TestDisplay.NoDisplay, "1");

        Assert.IsType<InvalidOperationException>(refusal);
        Assert.StartsWith(TestDisplay.NoDisplay, refusal.Message);
        Assert.Contains($"{WindowRequirement.Variable}=1", refusal.Message);
    }
}
