namespace NightSeal.Desktop.Tests;

/// <summary>
/// What a window test does without a display: it is skipped, unless the run demands windows
/// (CI sets NIGHTSEAL_REQUIRE_WINDOW=1), where a skip would hide that nothing was drawn.
/// </summary>
internal static class WindowRequirement
{
    public const string Variable = "NIGHTSEAL_REQUIRE_WINDOW";

    /// <summary>The exception to throw for want of a display, as this run's setting asks.</summary>
    public static Exception Refusal(string reason) => Refusal(reason, Environment.GetEnvironmentVariable(Variable));

    public static Exception Refusal(string reason, string? setting) => setting == "1"
        ? new InvalidOperationException($"{reason} {Variable}=1 requires the window tests to run.")
        : new SkipException(reason);
}
