namespace NightSeal.Content.Imaging;

/// <summary>An opaque 8-bit colour, the pixel of an <see cref="RgbImage"/>.</summary>
public readonly record struct Rgb(byte R, byte G, byte B);
