namespace NightSeal.Engine.UI;

public enum HorizontalAlignment
{
    Left = 0,
    Center = 1,
    Right = 2,
}

public enum VerticalAlignment
{
    Top = 0,
    Middle = 1,
    Bottom = 2,
}

public static class AlignmentFractions
{
    /// <summary>How far along the free space the content goes: 0, one half or all of it.</summary>
    public static float Of(HorizontalAlignment alignment) => (int)alignment / 2f;

    public static float Of(VerticalAlignment alignment) => (int)alignment / 2f;
}
