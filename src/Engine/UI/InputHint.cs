using NightSeal.Engine.Scene;

namespace NightSeal.Engine.UI;

/// <summary>
/// Words that follow the device in hand: the label reads <see cref="PadText"/> while the pad is in use
/// and <see cref="OtherText"/> otherwise, so a hint names the buttons the player is holding. Either
/// text may be empty, for a hint only one of them needs.
/// </summary>
public sealed class InputHint : Component
{
    public TextLabel Label { get; set; } = null!;

    public string PadText { get; set; } = string.Empty;

    public string OtherText { get; set; } = string.Empty;

    protected override void Update()
    {
        var text = World.Input.PadInUse ? PadText : OtherText;
        if (Label.Text != text)
        {
            Label.Text = text;
        }
    }
}
