/*
 * Holds fixed colours as shared static fields, each built once from a hex literal when the type is
 * initialised. No field reads another, so their order is free, and a changed value reaches all
 * code that paints with it, for instance through Solid.Paint.
 */
namespace Content.Modelling;

/// <summary>The toy colours that everything modelled is painted in.</summary>
public static class Palette
{
    /// <summary>
    /// The digits pair up as red, green and blue: 0xF0484F is 240, 72 and 79, so red leads.
    /// </summary>
    public static readonly Color Red = Color.Hex(0xF0484F);
    public static readonly Color Orange = Color.Hex(0xFF7A45);
    public static readonly Color Gold = Color.Hex(0xFFC233);
    public static readonly Color Yellow = Color.Hex(0xFFD83D);
    public static readonly Color Lime = Color.Hex(0x8BD450);
    public static readonly Color Green = Color.Hex(0x22B573);
    public static readonly Color Teal = Color.Hex(0x1BB5A5);
    public static readonly Color Mint = Color.Hex(0x8CF0DC);
    public static readonly Color Sky = Color.Hex(0x2EC5F6);
    public static readonly Color Ice = Color.Hex(0xBFE6FF);
    public static readonly Color Blue = Color.Hex(0x3478F6);
    public static readonly Color Indigo = Color.Hex(0x5034FF);
    public static readonly Color Violet = Color.Hex(0x9161F5);
    public static readonly Color Lilac = Color.Hex(0xCFC4FF);
    public static readonly Color Pink = Color.Hex(0xFF7EB0);

    /// <summary>
    /// Not full white: 247, 248 and 255 lean slightly to blue, as do the greys down to Ink; Cream
    /// alone here is warm.
    /// </summary>
    public static readonly Color White = Color.Hex(0xF7F8FF);
    public static readonly Color Cream = Color.Hex(0xFFEFD0);
    public static readonly Color Silver = Color.Hex(0xD5DAEC);
    public static readonly Color Steel = Color.Hex(0x9AA3C7);
    public static readonly Color Slate = Color.Hex(0x6B7194);
    public static readonly Color Navy = Color.Hex(0x3B4172);
    public static readonly Color Ink = Color.Hex(0x232946);

    public static readonly Color Wood = Color.Hex(0xE0B080);
    public static readonly Color Clay = Color.Hex(0xDE7B4F);
    public static readonly Color Brown = Color.Hex(0x96603A);
    public static readonly Color Cocoa = Color.Hex(0x5E3B26);
}
