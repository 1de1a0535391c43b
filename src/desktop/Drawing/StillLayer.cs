namespace Desktop.Drawing;

/// <summary>
/// The still solids of the main scene, drawn alone, over the part of the picture where solids move: the samples that
/// they leave there, with their depths and stencil, are kept apart. A frame copies them back under what moves, instead
/// of drawing the still solids again.
/// </summary>
/// <remarks>
/// The still solids are drawn into the picture itself and then copied, never drawn here, so that every triangle is
/// drawn at the place in the same buffer where a whole frame would draw it, down to the last bit.
/// </remarks>
internal sealed class StillLayer : IDisposable
{
    private readonly KeptSamples samples;
    private readonly (int X, int Y) origin;

    /// <param name="area">Whole pixels of the picture.</param>
    public StillLayer(KeptPicture picture, Rect area)
    {
        Area = area;
        var (x0, y0, x1, y1) = picture.RowsOf(area);
        origin = (x0, y0);
        samples = new KeptSamples(x1 - x0, y1 - y0);
    }

    /// <summary>The part of the picture that it keeps.</summary>
    public Rect Area { get; }

    /// <summary>Keeps what the picture holds within a rectangle of the area.</summary>
    public void Keep(KeptPicture picture, Rect rectangle) => samples.Copy(picture, rectangle, origin, isBack: false);

    /// <summary>Puts what it keeps within a rectangle of the area back into the picture.</summary>
    public void Restore(KeptPicture picture, Rect rectangle) => samples.Copy(picture, rectangle, origin, isBack: true);

    public void Dispose() => samples.Dispose();
}
