using System.Buffers.Binary;

namespace Driver;

/// <summary>An X server of its own, on a free display number, whose pixels can be read.</summary>
public sealed class VirtualScreen : IDisposable
{
    // Places in the header of the file in which the server keeps its picture.
    private const int HeaderSizeOffset = 0;
    private const int BytesPerLineOffset = 48;
    private const int ColorCountOffset = 76;
    private const int BytesPerColor = 12;

    private readonly TempFolder folder = new();
    private readonly RunningProgram server;

    public VirtualScreen(string size = "1280x1024")
    {
        server = new RunningProgram(
            "Xvfb", ["-displayfd", "1", "-screen", "0", $"{size}x24", "-fbdir", folder.Path, "-noreset", "-nocursor"]);
        server.WaitUntil(() => server.Output.Count > 0, "a display number");
        Display = $":{server.Output[0]}";
    }

    public string Display { get; }

    /// <summary>Runs xdotool commands, given as on its command line.</summary>
    public IReadOnlyList<string> Do(FormattableString commands) =>
        RunningProgram.RunTool("xdotool", FormattableString.Invariant(commands).Split(' '), Display);

    /// <summary>Counted from the top left corner.</summary>
    public Color Pixel(int x, int y)
    {
        using var picture = File.OpenHandle(folder.File("Xvfb_screen0"), share: FileShare.ReadWrite);
        var start = Header(HeaderSizeOffset) + Header(ColorCountOffset) * BytesPerColor;
        return Color.Hex(BinaryPrimitives.ReadUInt32LittleEndian(Word(start + y * Header(BytesPerLineOffset) + x * sizeof(uint))));

        int Header(int offset) => BinaryPrimitives.ReadInt32BigEndian(Word(offset));

        byte[] Word(int offset)
        {
            var bytes = new byte[sizeof(uint)];
            RandomAccess.Read(picture, bytes, offset);
            return bytes;
        }
    }

    public void Dispose()
    {
        // Asked to end, the server removes its socket; killed, it would not.
        server.Signal("TERM");
        server.WaitForExit();
        server.Dispose();
        folder.Dispose();
    }
}
