/*
 * Holds the measures, colours and text looks that the kit's pieces read, so a change here reaches
 * all of those pieces at once. The static fields are set from top to bottom, and some are made
 * from others: Dim and the text looks read colours, and OnSmallButton reads OnButton. Keep each
 * below what it reads, or it is built from a value that is not set yet.
 */
namespace Content.Kit;

/// <summary>The colours, type and spacing of every screen. Lengths are units of the 1080 × 1920 canvas.</summary>
public static class Theme
{
    public const float Tight = 8f;
    public const float Snug = 16f;
    public const float Gap = 24f;
    public const float Roomy = 40f;

    public const float SmallRadius = 24f;
    public const float Radius = 32f;
    public const float LargeRadius = 56f;
    /// <summary>
    /// More than half of any bar or button here; Plate cuts it down to half the shorter side, which
    /// gives round ends.
    /// </summary>
    public const float FullRadius = 1000f;

    /// <summary>
    /// A lip takes its height from the bottom of the slab, so pieces add it to their lower padding
    /// to keep content centred on the face.
    /// </summary>
    public const float CardLip = 6f;
    public const float ButtonLip = 10f;
    public const float ButtonHeight = 124f;
    public const float SmallButtonHeight = 92f;
    /// <summary>
    /// The face alone; RoundButton adds the lip, which makes the slab 94 high.
    /// </summary>
    public const float RoundButtonSize = 88f;
    public const float BadgeSize = 48f;
    public const float BarThickness = 22f;
    public const float ScrollBarThickness = 8f;
    /// <summary>
    /// Leaves 90 free on either side of the 1080 wide canvas.
    /// </summary>
    public const float DialogWidth = 900f;

    /// <summary>The strips at the top and the bottom of the window that menus leave to the counters and the menu bar.</summary>
    public const float TopBarHeight = 136f;
    public const float MenuBarHeight = 156f;

    public static readonly Color Ink = Color.Hex(0x232946);
    public static readonly Color Muted = Color.Hex(0x6B7194);
    public static readonly Color Paper = Color.White;
    public static readonly Color Backdrop = Color.Hex(0xF3F4FB);
    public static readonly Color Track = Color.Hex(0xE1E3F1);
    public static readonly Color Halo = Color.Hex(0xEDEAFF);
    public static readonly Color Action = Color.Hex(0x5034FF);
    public static readonly Color Confirm = Color.Hex(0x22B573);
    public static readonly Color Heat = Color.Hex(0xFF7A45);
    public static readonly Color Coin = Color.Hex(0xFFC233);
    public static readonly Color Gem = Color.Hex(0x2EC5F6);
    public static readonly Color Alert = Color.Hex(0xF0484F);
    public static readonly Color Dim = Ink with { A = 0.78f };

    /// <summary>
    /// Sizes are the largest a text gets: TextLook lets it shrink to 0.6 of that, here 38.4.
    /// </summary>
    public static readonly TextLook Title = new(64f, Ink, IsBold: true);
    public static readonly TextLook Heading = new(44f, Ink, IsBold: true);
    public static readonly TextLook Strong = new(38f, Ink, IsBold: true);
    public static readonly TextLook Body = new(36f, Muted);
    public static readonly TextLook Caption = new(32f, Muted);
    public static readonly TextLook Tag = new(32f, Ink, IsBold: true);
    public static readonly TextLook OnButton = new TextLook(42f, Paper, IsBold: true).Centered;
    public static readonly TextLook OnSmallButton = OnButton with { Size = 35f };
}
