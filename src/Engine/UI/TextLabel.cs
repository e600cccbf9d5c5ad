using NightSeal.Engine.Scene;

namespace NightSeal.Engine.UI;

/// <summary>A line or block of text on the screen canvas.</summary>
public sealed class TextLabel : Component
{
    public string Text { get; set; } = string.Empty;
}
