using Content.Modelling;
using static Content.Modelling.Palette;
using static Content.Modelling.Shapes;

namespace Content.Models;

/// <summary>Small pieces that items and figures share. Flat ones face -z, ready for <see cref="Solid.Onto"/>.</summary>
internal static class Details
{
    /// <summary>Items and figures are drawn up in hundredths, which keeps their numbers whole.</summary>
    public const float Unit = 0.01f;

    /// <summary>
    /// How far apart faces that would lie in one plane, over one another, are set: with less, the depth buffer cannot tell
    /// which is in front at the workshop's distances, and the picture of them breaks up; more would show.
    /// </summary>
    public const float Parting = 0.25f;

    public static Solid Dot(float radius, Color color, int sides = 10) =>
        Dome(radius, radius * 0.6f, sides, steps: sides < 9 ? 2 : 3).Move(0, -radius / 4, 0).FaceFront().Paint(color);

    public static Solid Bead(float radius, Color color) => Sphere(radius, sides: 10).Paint(color);

    public static Solid Eye(float radius) =>
        (Dot(radius, Ink) + Dot(radius * 0.34f, White, sides: 8).Move(-radius * 0.25f, radius * 0.3f, -radius * 0.38f))
        .Scale(1, 1.2f, 1);

    public static Solid Smile(Solid face, float y, float halfWidth, float thickness) => Sweep(
        [
            new(face.FrontAt(-halfWidth, y + halfWidth / 2), thickness * 0.8f),
            new(face.FrontAt(-halfWidth / 2, y + halfWidth / 10), thickness),
            new(face.FrontAt(halfWidth / 2, y + halfWidth / 10), thickness),
            new(face.FrontAt(halfWidth, y + halfWidth / 2), thickness * 0.8f),
        ], sides: 5, steps: 2).Paint(Ink);

    public static Solid Eyes(Solid face, float x, float y, float radius) =>
        Eye(radius).Onto(face, -x, y) + Eye(radius).Onto(face, x, y);

    public static Solid StarBadge(float radius, Color color) =>
        Extrude(Star(5, radius, radius * 0.48f), radius * 0.5f, radius * 0.14f, steps: 1).Paint(color);

    /// <summary>A round window in a raised frame.</summary>
    public static Solid Porthole(float radius, Color frame, Color glass, int sides = 16) =>
        Lathe([(radius, -radius / 3, 0), (radius, radius / 4, radius / 8), (radius * 0.74f, radius / 4, 0)], sides).FaceFront()
            .Paint(frame)
        + Dot(radius * 0.74f, glass, sides).Move(0, 0, -radius / 3);

    public static Solid Wheel(float radius, float width, Color tyre, Color hub, int sides = 14) =>
        Cylinder(radius, width, bevel: radius / 4, sides).FaceFront().Paint(tyre)
        + Dome(radius * 0.52f, radius / 5, sides: 10, steps: 2).FaceFront().Paint(hub).Move(0, 0, -width / 2);

    /// <summary>A leaf that grows upwards from the origin.</summary>
    public static Solid Leaf(float length, Color color) =>
        Lathe([(0, 0, 0), (length * 0.24f, length * 0.42f), (0, length, 0)], sides: 8).Scale(1, 1, 0.4f).Paint(color);

    public static Solid Flower(float radius, Color petals, Color heart)
    {
        // Neighbouring petals overlap, so their flat backs keep to three levels instead of one plane.
        int[] levels = [0, 1, 0, 1, 2];
        var petal = Dot(radius * 0.44f, petals, sides: 7).Move(0, radius * 0.6f, 0).Turn(x: 90);
        return Merge(levels.Select((level, i) => petal.Move(0, level * Parting, 0).Turn(y: 72f * i))).FaceFront()
            + Dot(radius * 0.36f, heart, sides: 7).Move(0, 0, -radius / 6);
    }
}
