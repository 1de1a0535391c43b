using Rlgl = Raylib_cs.Rlgl;

namespace Desktop.Drawing;

/// <summary>
/// The picture that is kept from frame to frame, so that a frame need only draw what has changed. It is drawn
/// multisampled, and each changed region is resolved into a plain copy, which is what the window is shown.
/// </summary>
internal sealed unsafe class KeptPicture : IDisposable
{
    internal const int Framebuffer = 0x8D40;
    internal const int ColorAttachment = 0x8CE0;
    internal const int DepthStencilAttachment = 0x821A;
    internal const int Rgba8 = 0x8058;
    internal const int Depth24Stencil8 = 0x88F0;
    private const int ReadFramebuffer = 0x8CA8;
    private const int DrawFramebuffer = 0x8CA9;
    internal const int Renderbuffer = 0x8D41;
    private const int Complete = 0x8CD5;
    private const int Nearest = 0x2600;
    private const int MaxSamples = 0x8D57;
    private const int WantedSamples = 4;

    internal static readonly Functions Gl3 = new();

    /// <summary>
    /// Takes the clip space to the picture, which holds the screen upside down, as a window's own buffer does under
    /// software GL: so its multisampled edges, down to the half pixel by which such a driver lets a clipped edge
    /// through, fall where they fall in a window.
    /// </summary>
    public static readonly Matrix4x4 UpsideDown = Matrix4x4.CreateScale(1f, -1f, 1f);

    private readonly uint sampled;
    private readonly uint resolved;
    private readonly uint[] buffers = new uint[3];

    // The samples beside the rectangle being drawn: the column to its left, with the corner, and the row above it. None
    // where the card cannot copy samples.
    private readonly KeptSamples? columnSamples;
    private readonly KeptSamples? rowSamples;

    public KeptPicture(int width, int height)
    {
        (Width, Height) = (width, height);
        fixed (uint* names = buffers)
            Gl3.GenRenderbuffers(buffers.Length, names);
        Storage(buffers[0], Samples, Rgba8, width, height);
        Storage(buffers[1], Samples, Depth24Stencil8, width, height);
        Storage(buffers[2], 0, Rgba8, width, height);
        sampled = Make((ColorAttachment, buffers[0]), (DepthStencilAttachment, buffers[1]));
        resolved = Make((ColorAttachment, buffers[2]));
        Gl3.BindFramebuffer(Framebuffer, 0);
        if (CanCopy)
            (columnSamples, rowSamples) = (new KeptSamples(1, height), new KeptSamples(width, 1));
    }

    /// <summary>The samples of each pixel of the picture, as many as the card can give up to those wanted.</summary>
    internal static int Samples
    {
        get
        {
            int most;
            Gl.GetIntegerv(MaxSamples, &most);
            return Math.Clamp(most, 0, WantedSamples);
        }
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Draws into the multisampled picture from now on.</summary>
    public void Bind()
    {
        Gl3.BindFramebuffer(Framebuffer, sampled);
        Rlgl.Viewport(0, 0, Width, Height);
    }

    /// <summary>Brings the plain copy up to date in rectangles of whole pixels.</summary>
    public void Resolve(IReadOnlyList<Rect> region)
    {
        Begin(sampled, resolved);
        foreach (var rectangle in region)
        {
            var (x0, y0, x1, y1) = RowsOf(rectangle);
            Gl3.BlitFramebuffer(x0, y0, x1, y1, x0, y0, x1, y1, Gl.ColorBuffer, Nearest);
        }
        End();
    }

    /// <summary>
    /// Copies the plain picture into the window's back buffer, which is then ready to be presented: all of it, or only the
    /// rectangles in which the back buffer is out of date.
    /// </summary>
    public void Show(IReadOnlyList<Rect>? region = null)
    {
        Begin(resolved, 0);
        foreach (var rectangle in region ?? [new Rect(0, 0, Width, Height)])
        {
            // Turned the right way up on the way.
            var (x0, y0, x1, y1) = RowsOf(rectangle);
            Gl3.BlitFramebuffer(x0, y1, x1, y0, x0, Height - y1, x1, Height - y0, Gl.ColorBuffer, Nearest);
        }
        End();
    }

    /// <summary>
    /// Copies the samples of a rectangle of the multisampled picture, their colours, depths and stencil, bit for bit, into
    /// a part kept apart, or back, so that what is drawn over them afterwards comes out as it would have.
    /// </summary>
    /// <param name="part">The part's colour and depth buffers, made as the picture's are.</param>
    /// <param name="origin">Where the part begins in the picture, in the picture's rows and columns.</param>
    /// <param name="isBack">Whether to copy from the part into the picture.</param>
    internal void Copy(Rect rectangle, ReadOnlySpan<uint> part, (int X, int Y) origin, bool isBack)
    {
        var (x0, y0, x1, y1) = RowsOf(rectangle);
        for (var i = 0; i < part.Length; i++)
        {
            var (picture, kept) = ((buffers[i], x0, y0), (part[i], x0 - origin.X, y0 - origin.Y));
            var (from, to) = isBack ? (kept, picture) : (picture, kept);
            Gl3.CopyImageSubData(
                from.Item1, Renderbuffer, 0, from.Item2, from.Item3, 0,
                to.Item1, Renderbuffer, 0, to.Item2, to.Item3, 0,
                x1 - x0, y1 - y0, 1);
        }
    }

    /// <summary>
    /// Keeps the samples beside a rectangle that its passes are about to draw, for <see cref="RestoreMargins"/> to put
    /// back: a multisampled scissor lets through half the samples of the column just left of it and the row just above
    /// it, which would otherwise be drawn over a second time, or over what another rectangle drew there before.
    /// </summary>
    public void KeepMargins(Rect rectangle) => CopyMargins(rectangle, isBack: false);

    /// <summary>Puts back the samples beside a rectangle that <see cref="KeepMargins"/> kept before its passes.</summary>
    public void RestoreMargins(Rect rectangle) => CopyMargins(rectangle, isBack: true);

    /// <summary>Whether the card can copy samples bit for bit, which keeping a part of the picture needs.</summary>
    internal static bool CanCopy => Gl3.CopyImageSubData != null;

    /// <summary>The plain picture's pixels, the top row of the screen first, four bytes each.</summary>
    public void Read(Span<byte> pixels)
    {
        Gl3.BindFramebuffer(ReadFramebuffer, resolved);
        fixed (byte* into = pixels)
            Gl.ReadPixels(0, 0, Width, Height, Gl.Rgba, Gl.UnsignedByte, into);
        Gl3.BindFramebuffer(Framebuffer, 0);
    }

    public void Dispose()
    {
        Gl3.BindFramebuffer(Framebuffer, 0);
        var framebuffers = stackalloc uint[] { sampled, resolved };
        Gl3.DeleteFramebuffers(2, framebuffers);
        fixed (uint* names = buffers)
            Gl3.DeleteRenderbuffers(buffers.Length, names);
        columnSamples?.Dispose();
        rowSamples?.Dispose();
    }

    private void CopyMargins(Rect rectangle, bool isBack)
    {
        var bounds = new Rect(0f, 0f, Width, Height);
        var column = new Rect(rectangle.Min.X - 1f, rectangle.Min.Y, rectangle.Min.X, rectangle.Max.Y + 1f);
        var row = new Rect(rectangle.Min.X, rectangle.Max.Y, rectangle.Max.X, rectangle.Max.Y + 1f);
        CopyMargin(columnSamples, column.Intersect(bounds), isBack);
        CopyMargin(rowSamples, row.Intersect(bounds), isBack);
    }

    private void CopyMargin(KeptSamples? samples, Rect margin, bool isBack)
    {
        if (samples == null || margin.IsEmpty)
            return;
        var (x0, y0, _, _) = RowsOf(margin);
        samples.Copy(this, margin, (x0, y0), isBack);
    }

    /// <summary>A rectangle of the screen, from its bottom left corner, as the rows and columns of the picture.</summary>
    internal (int X0, int Y0, int X1, int Y1) RowsOf(Rect rectangle) =>
        ((int)rectangle.Min.X, Height - (int)rectangle.Max.Y, (int)rectangle.Max.X, Height - (int)rectangle.Min.Y);

    // A blit is clipped by the scissor as drawing is.
    private static void Begin(uint from, uint to)
    {
        Gl.Disable(Gl.ScissorTest);
        Gl3.BindFramebuffer(ReadFramebuffer, from);
        Gl3.BindFramebuffer(DrawFramebuffer, to);
    }

    private static void End()
    {
        Gl3.BindFramebuffer(Framebuffer, 0);
        Gl.Enable(Gl.ScissorTest);
    }

    internal static void Storage(uint buffer, int samples, int format, int width, int height)
    {
        Gl3.BindRenderbuffer(Renderbuffer, buffer);
        Gl3.RenderbufferStorageMultisample(Renderbuffer, samples, format, width, height);
    }

    internal static uint Make(params ReadOnlySpan<(int Attachment, uint Buffer)> attachments)
    {
        uint framebuffer;
        Gl3.GenFramebuffers(1, &framebuffer);
        Gl3.BindFramebuffer(Framebuffer, framebuffer);
        foreach (var (attachment, buffer) in attachments)
            Gl3.FramebufferRenderbuffer(Framebuffer, attachment, Renderbuffer, buffer);
        return Gl3.CheckFramebufferStatus(Framebuffer) == Complete
            ? framebuffer
            : throw new InvalidOperationException("The card cannot draw into a kept picture.");
    }

    /// <summary>The calls of framebuffer objects, which the system's library need not export.</summary>
    internal sealed class Functions
    {
        public readonly delegate* unmanaged<int, uint*, void> GenFramebuffers =
            (delegate* unmanaged<int, uint*, void>)Gl.Function("glGenFramebuffers");

        public readonly delegate* unmanaged<int, uint*, void> DeleteFramebuffers =
            (delegate* unmanaged<int, uint*, void>)Gl.Function("glDeleteFramebuffers");

        public readonly delegate* unmanaged<int, uint, void> BindFramebuffer =
            (delegate* unmanaged<int, uint, void>)Gl.Function("glBindFramebuffer");

        public readonly delegate* unmanaged<int, int, int, uint, void> FramebufferRenderbuffer =
            (delegate* unmanaged<int, int, int, uint, void>)Gl.Function("glFramebufferRenderbuffer");

        public readonly delegate* unmanaged<int, int> CheckFramebufferStatus =
            (delegate* unmanaged<int, int>)Gl.Function("glCheckFramebufferStatus");

        public readonly delegate* unmanaged<int, uint*, void> GenRenderbuffers =
            (delegate* unmanaged<int, uint*, void>)Gl.Function("glGenRenderbuffers");

        public readonly delegate* unmanaged<int, uint*, void> DeleteRenderbuffers =
            (delegate* unmanaged<int, uint*, void>)Gl.Function("glDeleteRenderbuffers");

        public readonly delegate* unmanaged<int, uint, void> BindRenderbuffer =
            (delegate* unmanaged<int, uint, void>)Gl.Function("glBindRenderbuffer");

        public readonly delegate* unmanaged<int, int, int, int, int, void> RenderbufferStorageMultisample =
            (delegate* unmanaged<int, int, int, int, int, void>)Gl.Function("glRenderbufferStorageMultisample");

        /// <summary>Null where the card has none.</summary>
        public readonly delegate* unmanaged<uint, int, int, int, int, int, uint, int, int, int, int, int, int, int, int, void> CopyImageSubData =
            Gl.TryFunction("glCopyImageSubData", out var address)
                ? (delegate* unmanaged<uint, int, int, int, int, int, uint, int, int, int, int, int, int, int, int, void>)address
                : null;

        public readonly delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void> BlitFramebuffer =
            (delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void>)Gl.Function("glBlitFramebuffer");
    }
}
