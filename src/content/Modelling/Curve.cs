namespace Content.Modelling;

/// <summary>Turns knots into a polyline with as few points as its bends need.</summary>
internal static class Curve
{
    /// <summary>A point with the direction of travel. A sharp corner is two samples at one position.</summary>
    public readonly record struct Sample(Vector2 Position, Vector2 Tangent)
    {
        /// <summary>Outwards, for a curve that runs anticlockwise.</summary>
        public Vector2 Normal => new(Tangent.Y, -Tangent.X);
    }

    /// <param name="sides">How many segments a circle as large as the whole curve would get.</param>
    public static List<Sample> Through(Knot[] knots, bool closed, int sides)
    {
        var size = Bounds.Of([.. knots.Select(knot => new Vector3(knot.Position, 0f))]).Size;
        var tolerance = MathF.Max(size.X, size.Y) * 0.5f * (1f - float.CosPi(1f / sides));
        var spans = Enumerable.Range(0, closed ? knots.Length : knots.Length - 1).Select(i => Span(knots, i, closed)).ToArray();

        var samples = new List<Sample>();
        for (var i = 0; i < spans.Length; i++)
        {
            var previous = spans[(i + spans.Length - 1) % spans.Length];
            if (knots[i].Rounding is not { } rounding || (i == 0 && !closed))
                samples.Add(spans[i].At(0f));
            else if (rounding == 0f)
                samples.AddRange(previous.At(1f), spans[i].At(0f));
            else
                AddRounding(samples, previous.At(previous.End), spans[i].At(spans[i].Start), tolerance);
            spans[i].AddInnerSamples(samples, tolerance);
        }

        if (!closed)
            samples.Add(spans[^1].At(1f));
        return samples;
    }

    private static void AddRounding(List<Sample> samples, Sample from, Sample to, float tolerance)
    {
        samples.Add(from);
        new Arc(from, to, 0f, 1f).AddInnerSamples(samples, tolerance);
        samples.Add(to);
    }

    private static Arc Span(Knot[] knots, int index, bool closed)
    {
        var next = (index + 1) % knots.Length;
        var (from, to) = (knots[index], knots[next]);
        var length = Vector2.Distance(from.Position, to.Position);
        var chord = (to.Position - from.Position) / length;
        var (leaving, arriving) = (SmoothTangent(knots, index, closed), SmoothTangent(knots, next, closed));
        return new Arc(
            new Sample(from.Position, leaving ?? Mirrored(arriving)),
            new Sample(to.Position, arriving ?? Mirrored(leaving)),
            Share(from),
            1f - Share(to));

        // Next to a corner the span is a circular arc, or a line when both of its ends are corners.
        Vector2 Mirrored(Vector2? tangent) => tangent is { } other ? -Vector2.Reflect(other, chord) : chord;

        float Share(Knot knot) => MathF.Min((knot.Rounding ?? 0f) / length, 0.49f);
    }

    private static Vector2? SmoothTangent(Knot[] knots, int index, bool closed)
    {
        if (knots[index].IsCorner)
            return null;

        // An open curve is a lathe's profile, whose smooth ends meet the axis squarely to make a dome.
        if (!closed && (index == 0 || index == knots.Length - 1))
            return index == 0 ? Vector2.UnitX : -Vector2.UnitX;

        var before = knots[index].Position - knots[(index + knots.Length - 1) % knots.Length].Position;
        var after = knots[(index + 1) % knots.Length].Position - knots[index].Position;
        return Vector2.Normalize(Vector2.Normalize(before) + Vector2.Normalize(after));
    }

    /// <summary>A cubic between two samples, of which the roundings at its ends leave the part from Start to End.</summary>
    private readonly record struct Arc(Sample From, Sample To, float Start, float End)
    {
        private Vector2 Chord => To.Position - From.Position;

        public Sample At(float t)
        {
            if (t is 0f or 1f)
                return t == 0f ? From : To;

            // With handles this long, a cubic whose ends bend alike follows a circle.
            var reach = Chord.Length() * 4f / 3f / (2f + Vector2.Dot(From.Tangent + To.Tangent, Vector2.Normalize(Chord)));
            var (b, c) = (From.Position + From.Tangent * reach, To.Position - To.Tangent * reach);
            var middle = Vector2.Lerp(b, c, t);
            var left = Vector2.Lerp(Vector2.Lerp(From.Position, b, t), middle, t);
            var right = Vector2.Lerp(middle, Vector2.Lerp(c, To.Position, t), t);
            return new Sample(Vector2.Lerp(left, right, t), Vector2.Normalize(right - left));
        }

        public void AddInnerSamples(List<Sample> samples, float tolerance)
        {
            var direction = Vector2.Normalize(Chord);
            var bend = Angle(From.Tangent, direction) + Angle(direction, To.Tangent);
            // A segment strays from an arc by its length times its bend, over eight.
            var steps = (int)MathF.Ceiling(MathF.Sqrt(Chord.Length() * bend / (8f * tolerance)) * (End - Start));
            for (var step = 1; step < steps; step++)
                samples.Add(At(float.Lerp(Start, End, (float)step / steps)));
        }

        private static float Angle(Vector2 a, Vector2 b) => MathF.Acos(Math.Clamp(Vector2.Dot(a, b), -1f, 1f));
    }
}
