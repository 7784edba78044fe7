using SkiaSharp;

namespace PackedLunch.Game.Art;

/// <summary>
/// The few colours every picture of the game is painted from, so the table, the box,
/// the popups and the buttons read as one warm, cheerful family.
/// </summary>
internal static class Palette
{
    public static readonly SKColor Tomato = new(0xF2, 0x5C, 0x4B);
    public static readonly SKColor Orange = new(0xFF, 0x9A, 0x3C);
    public static readonly SKColor Mustard = new(0xFF, 0xBE, 0x3B);
    public static readonly SKColor Gold = new(0xFF, 0xC8, 0x2E);
    public static readonly SKColor Green = new(0x62, 0xC4, 0x4E);
    public static readonly SKColor Mint = new(0x4F, 0xC9, 0xA4);
    public static readonly SKColor Sky = new(0x45, 0xAE, 0xEE);
    public static readonly SKColor Lilac = new(0xA7, 0x86, 0xE8);
    public static readonly SKColor Pink = new(0xFF, 0x8A, 0xAE);
    public static readonly SKColor Cream = new(0xFF, 0xF4, 0xDE);
    public static readonly SKColor CreamDeep = new(0xF6, 0xE2, 0xBC);
    public static readonly SKColor Wood = new(0xD8, 0x9E, 0x62);
    public static readonly SKColor Grey = new(0xB8, 0xB2, 0xAA);

    /// <summary>Cartoon outline: a warm dark brown, never black, so edges stay soft.</summary>
    public static readonly SKColor Ink = new(0x5A, 0x36, 0x24);

    public static readonly SKColor White = SKColors.White;

    /// <summary>Drop shadows are a translucent warm brown rather than grey.</summary>
    public static readonly SKColor Shadow = new(0x4A, 0x26, 0x10, 0x55);
}
