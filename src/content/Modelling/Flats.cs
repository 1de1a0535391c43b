namespace Content.Modelling;

/// <summary>Open, one-sided surfaces that face the front, for what is only ever seen from there.</summary>
public static class Flats
{
    public static Solid Sheet(float width, float height) =>
        Cutout((-width / 2, -height / 2), (width / 2, -height / 2), (width / 2, height / 2), (-width / 2, height / 2));

    public static Solid Disc(float radius, int sides = 16) => Cutout(
    [
        .. Enumerable.Range(0, sides).Select(i => (radius * float.CosPi(2f * i / sides), radius * float.SinPi(2f * i / sides))),
    ]);

    /// <param name="corners">Of a convex outline, anticlockwise.</param>
    public static Solid Cutout(params (float X, float Y)[] corners) => new(
        [.. corners.Select(corner => new Vertex(new Vector3(corner.X, corner.Y, 0f), -Vector3.UnitZ))],
        [.. Enumerable.Range(1, corners.Length - 2).SelectMany(i => new[] { 0, i + 1, i })]);

    /// <summary>Lays a flat on its back.</summary>
    public static Solid FaceUp(this Solid flat) => flat.Turn(x: 90f);

    /// <summary>A level rectangle whose rim fades to nothing, for a soft shadow.</summary>
    public static Solid Blot(float width, float depth, float softness)
    {
        const int CornerPoints = 3;
        var core = Vector3.Max(new Vector3(width - softness, 0f, depth - softness) / 2f, Vector3.Zero);
        return Skin.Over(3, 4 * CornerPoints, (ring, side) =>
        {
            var corner = side / CornerPoints;
            var (sin, cos) = float.SinCosPi((side - corner) / (2f * (CornerPoints - 1)));
            var inner = core * new Vector3(corner is 0 or 3 ? 1f : -1f, 0f, corner < 2 ? 1f : -1f);
            return ring == 0
                ? new Vertex(inner + new Vector3(cos, 0f, sin) * softness, Vector3.UnitY, Color.Clear)
                : new Vertex(ring == 1 ? inner : Vector3.Zero, Vector3.UnitY);
        });
    }
}
