namespace Desktop.Drawing;

/// <summary>
/// Samples of a rectangle of the kept picture, their colours, depths and stencil, copied bit for bit into buffers of
/// their own, to be copied back once something has been drawn over them.
/// </summary>
internal sealed unsafe class KeptSamples : IDisposable
{
    private readonly uint[] buffers = new uint[2];

    /// <summary>Room for a rectangle of so many whole pixels, made as the picture's buffers are.</summary>
    public KeptSamples(int width, int height)
    {
        fixed (uint* names = buffers)
            KeptPicture.Gl3.GenRenderbuffers(buffers.Length, names);
        KeptPicture.Storage(buffers[0], KeptPicture.Samples, KeptPicture.Rgba8, width, height);
        KeptPicture.Storage(buffers[1], KeptPicture.Samples, KeptPicture.Depth24Stencil8, width, height);
    }

    /// <summary>Copies a rectangle of the picture in, or back into the picture.</summary>
    /// <param name="origin">The place in the picture's rows and columns that the first of these samples stands for.</param>
    /// <param name="isBack">Whether to copy from here into the picture.</param>
    public void Copy(KeptPicture picture, Rect rectangle, (int X, int Y) origin, bool isBack) =>
        picture.Copy(rectangle, buffers, origin, isBack);

    public void Dispose()
    {
        fixed (uint* names = buffers)
            KeptPicture.Gl3.DeleteRenderbuffers(buffers.Length, names);
    }
}
