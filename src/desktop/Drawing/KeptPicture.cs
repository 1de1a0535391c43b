using Rlgl = Raylib_cs.Rlgl;

namespace Desktop.Drawing;

/// <summary>
/// The picture that is kept from frame to frame, so that a frame need only draw what has changed. It is drawn
/// multisampled, and each changed region is resolved into a plain copy, which is what the window is shown.
/// </summary>
internal sealed unsafe class KeptPicture : IDisposable
{
    private const int Framebuffer = 0x8D40;
    private const int ReadFramebuffer = 0x8CA8;
    private const int DrawFramebuffer = 0x8CA9;
    private const int Renderbuffer = 0x8D41;
    private const int ColorAttachment = 0x8CE0;
    private const int DepthStencilAttachment = 0x821A;
    private const int Rgba8 = 0x8058;
    private const int Depth24Stencil8 = 0x88F0;
    private const int Complete = 0x8CD5;
    private const int Nearest = 0x2600;
    private const int MaxSamples = 0x8D57;
    private const int WantedSamples = 4;

    private static readonly Functions Gl3 = new();

    /// <summary>
    /// Takes the clip space to the picture, which holds the screen upside down, as a window's own buffer does under
    /// software GL: so its multisampled edges, down to the half pixel by which such a driver lets a clipped edge
    /// through, fall where they fall in a window.
    /// </summary>
    public static readonly Matrix4x4 UpsideDown = Matrix4x4.CreateScale(1f, -1f, 1f);

    private readonly uint sampled;
    private readonly uint resolved;
    private readonly uint[] buffers = new uint[3];

    public KeptPicture(int width, int height)
    {
        (Width, Height) = (width, height);
        int most;
        Gl.GetIntegerv(MaxSamples, &most);
        var samples = Math.Clamp(most, 0, WantedSamples);
        fixed (uint* names = buffers)
            Gl3.GenRenderbuffers(buffers.Length, names);
        Storage(buffers[0], samples, Rgba8);
        Storage(buffers[1], samples, Depth24Stencil8);
        Storage(buffers[2], 0, Rgba8);
        sampled = Make((ColorAttachment, buffers[0]), (DepthStencilAttachment, buffers[1]));
        resolved = Make((ColorAttachment, buffers[2]));
        Gl3.BindFramebuffer(Framebuffer, 0);

        void Storage(uint buffer, int count, int format)
        {
            Gl3.BindRenderbuffer(Renderbuffer, buffer);
            Gl3.RenderbufferStorageMultisample(Renderbuffer, count, format, width, height);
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
    }

    /// <summary>A rectangle of the screen, from its bottom left corner, as the rows and columns of the picture.</summary>
    private (int X0, int Y0, int X1, int Y1) RowsOf(Rect rectangle) =>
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

    private static uint Make(params ReadOnlySpan<(int Attachment, uint Buffer)> attachments)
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
    private sealed class Functions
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

        public readonly delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void> BlitFramebuffer =
            (delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void>)Gl.Function("glBlitFramebuffer");
    }
}
