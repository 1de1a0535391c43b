/*
 * Binds OpenGL functions by two routes. Those declared as imports name a library that the
 * resolver, set in the static constructor, turns into the platform's own file. Those that this
 * file may not export are looked up at run time through TryFunction or Function, and KeptPicture
 * casts their addresses to function pointers. Every call acts on the OpenGL context current on the
 * calling thread.
 */
using System.Runtime.InteropServices;

namespace Desktop.Drawing;

/// <summary>The few OpenGL calls that Raylib does not pass on. They are so old that every system's library exports them.</summary>
internal static partial class Gl
{
    public const int DepthBuffer = 0x100;
    public const int StencilBuffer = 0x400;
    public const int ColorBuffer = 0x4000;
    public const int StencilTest = 0xB90;
    public const int AlphaToCoverage = 0x809E;
    public const int NotEqual = 0x205;
    public const int Always = 0x207;
    public const int Zero = 0;
    public const int Keep = 0x1E00;
    public const int Increment = 0x8507;
    public const int Decrement = 0x8508;
    public const int Clockwise = 0x900;
    public const int CounterClockwise = 0x901;
    public const int Triangles = 4;
    public const int UnsignedByte = 0x1401;
    public const int UnsignedInt = 0x1405;
    public const int Float = 0x1406;
    public const int ScissorTest = 0xC11;
    public const int Rgba = 0x1908;

    private const string Library = "OpenGL";

    /// <summary>
    /// Runs before the first import is called, so the name is already mapped when it is resolved.
    /// Returning 0 leaves other names to the runtime's usual search. An assembly can have only one
    /// such resolver; setting a second throws.
    /// </summary>
    static Gl() => NativeLibrary.SetDllImportResolver(
        typeof(Gl).Assembly, (name, _, _) => name == Library ? NativeLibrary.Load(SystemLibrary) : 0);

    private static string SystemLibrary =>
        OperatingSystem.IsWindows() ? "opengl32.dll"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : "libGL.so.1";

    /// <summary>
    /// The scissor limits a clear as it does drawing, so Painter sets its clip first and clears
    /// only that rectangle.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "glClear")]
    public static partial void Clear(int buffers);

    [LibraryImport(Library, EntryPoint = "glEnable")]
    public static partial void Enable(int feature);

    [LibraryImport(Library, EntryPoint = "glDisable")]
    public static partial void Disable(int feature);

    [LibraryImport(Library, EntryPoint = "glFrontFace")]
    public static partial void FrontFace(int winding);

    [LibraryImport(Library, EntryPoint = "glStencilFunc")]
    public static partial void StencilFunc(int test, int reference, int mask);

    [LibraryImport(Library, EntryPoint = "glStencilOp")]
    public static partial void StencilOp(int whenStencilFails, int whenDepthFails, int whenBothPass);

    /// <summary>
    /// The offset counts bytes into the bound index buffer, not indices: GpuMesh starts its part 2
    /// at 2 * 768 indices, which is 6144 bytes.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "glDrawElements")]
    public static partial void DrawElements(int mode, int count, int indexType, nint offset);

    /// <summary>
    /// Nothing checks the room behind the pointer: as Rgba and UnsignedByte, the pixels take width
    /// * height * 4 bytes.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "glReadPixels")]
    public static unsafe partial void ReadPixels(int x, int y, int width, int height, int format, int type, void* pixels);

    [LibraryImport(Library, EntryPoint = "glGetIntegerv")]
    public static unsafe partial void GetIntegerv(int name, int* value);

    /// <summary>A function that the system's library need not export, as the driver gives it.</summary>
    public static nint Function(string name) =>
        TryFunction(name, out var address) ? address : throw new EntryPointNotFoundException($"OpenGL has no {name}.");

    /// <summary>A function that the system's library need not export, as the driver gives it, if there is one.</summary>
    public static bool TryFunction(string name, out nint address)
    {
        address = OperatingSystem.IsLinux() ? GetProcAddressGlx(name)
            : OperatingSystem.IsWindows() ? GetProcAddressWgl(name)
            : 0;
        // Windows gives no address for the oldest functions, which its library exports itself, and
        // macOS is not asked above, so both rely on this second lookup.
        return address != 0 || NativeLibrary.TryGetExport(NativeLibrary.Load(SystemLibrary), name, out address);
    }

    /// <summary>
    /// Resolved only when first called, so other systems need not export it.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "glXGetProcAddressARB", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint GetProcAddressGlx(string name);

    [LibraryImport(Library, EntryPoint = "wglGetProcAddress", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint GetProcAddressWgl(string name);
}
