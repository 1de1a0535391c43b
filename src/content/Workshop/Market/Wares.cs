using Content.Modelling;
using static Content.Modelling.Palette;
using static Content.Modelling.Shapes;
using static Content.Models.Details;

namespace Content.Workshop.Market;

/// <summary>What the stall has on show. Each piece stands on y = 0.</summary>
internal static class Wares
{
    private const float ChestWidth = 96f;
    private const float ChestHeight = 42f;
    private const float ChestDepth = 60f;

    public static Solid Chest(Color boards, Color bands) => Trunk(boards, bands) + Lid(boards, bands).Move(0, ChestHeight, 0);

    public static Solid OpenChest(Color boards, Color bands) => Merge(
        Trunk(boards, bands),
        Lid(boards, bands).Move(0, 0, -ChestDepth / 2).Turn(x: 62).Move(0, ChestHeight, ChestDepth / 2),
        Dome(26, 15, sides: 12, steps: 2).Scale(1.65f, 1, 1).Move(0, ChestHeight, 0).Paint(Gold),
        Coin().Turn(x: -40, z: 15).Row(2, x: 27, y: 3, z: -5).Move(-31, ChestHeight + 10, -14),
        Gem(Sky).Turn(z: -14).Move(22, ChestHeight + 6, -16),
        Gem(Pink).Scale(0.7f).Turn(z: 18).Move(-12, ChestHeight + 12, -4));

    public static Solid Present(float width, float height, Color paper, Color ribbon) => Merge(
        Box(width, height, width, 4, steps: 1).On(0).Paint(paper),
        Box(width + 7, 15, width + 7, 4, steps: 1).Move(0, height - 6, 0).Paint(Color.Lerp(paper, White, 0.2f)),
        Merge(
            Crossed(Box(13, height, width + 2, 1, steps: 1).On(-Parting)),
            Crossed(Box(14, 17, width + 9, 2, steps: 1).Move(0, height - 6, 0)),
            Torus(10, 4, sides: 10, tubeSides: 5).FaceFront().Scale(1.2f, 0.8f, 1.6f)
                .Turn(z: 28).Move(14, height + 11, 0).LeftAndRight(),
            Sphere(6.5f, sides: 8).Move(0, height + 5, 0)).Paint(ribbon));

    public static Solid CoinStack(int count) =>
        Merge(Enumerable.Range(0, count).Select(i => Coin().Move(i % 2 * 2.5f, 2.5f + 5 * i, i % 3)));

    /// <summary>Tied down at the origin.</summary>
    public static Solid Balloon(Color color, float height) => Merge(
        Rod((0, 0, 0, 0.9f), (0, height, 0, 0.9f), sides: 4).Paint(White),
        Lathe([(5, -6, 0), (2, 0, 0), (22, 20), (29, 44), (19, 64), (0, 70)], sides: 14).Move(0, height, 0).Paint(color));

    public static Solid Spool(Color filament) => Merge(
        Cylinder(17, 15, sides: 14).Paint(filament),
        Cylinder(8, 18, sides: 10).Paint(White),
        Cylinder(4, 19 - Parting, sides: 8).Move(0, Parting / 2, 0).Paint(Navy),
        Cylinder(21, 3, sides: 14).Move(0, -8, 0).Paint(White)).FaceFront().On(0);

    /// <summary>The band across is a hair lower, so that where the two cross their tops and bottoms do not fight.</summary>
    private static Solid Crossed(Solid band) => band + band.Turn(y: 90).Move(0, -Parting, 0);

    private static Solid Coin() => Cylinder(11, 4.6f, bevel: 1.2f, sides: 10).Paint(Yellow);

    private static Solid Gem(Color color) => Lathe([(0, 0, 0), (16, 17, 0), (10, 26, 0)], sides: 6).Paint(color);

    private static Solid Trunk(Color boards, Color bands) => Merge(
        // At the top the boards stand a hair above the ring of bands, and the upright bands above the boards, so that an
        // open chest shows its boards within the ring and crossed by the uprights; the bottoms are apart the same way.
        Box(ChestWidth, ChestHeight + Parting, ChestDepth, 4, steps: 1).On(0).Paint(boards),
        Merge(
            Box(12, ChestHeight + 4 * Parting, ChestDepth + 4, 2, steps: 1).On(-2 * Parting).Move(30, 0, 0).LeftAndRight(),
            Box(ChestWidth + 6, 8 + Parting, ChestDepth + 6, 3, steps: 1).On(-Parting).Row(2, y: ChestHeight - 8),
            Box(20, 25, 8, 4, steps: 1).Move(0, ChestHeight - 8, -ChestDepth / 2 - 3)).Paint(bands),
        Dot(4, Ink, sides: 8).Scale(1, 1.4f, 1).Move(0, ChestHeight - 9, -ChestDepth / 2 - 7));

    private static Solid Lid(Color boards, Color bands) => Merge(
        Vault(ChestDepth / 2, ChestWidth - 4).Paint(Color.Lerp(boards, White, 0.12f)),
        Vault(ChestDepth / 2 + 2, 9).Move(30, -Parting, 0).LeftAndRight().Paint(bands));

    private static Solid Vault(float radius, float width) => Extrude(
        [(-radius, 0, 0), (radius, 0, 0), (radius * 0.72f, radius * 0.68f), (0, radius * 0.95f), (-radius * 0.72f, radius * 0.68f)],
        width, bevel: 1.5f, sides: 14, steps: 1).Turn(y: 90);
}
