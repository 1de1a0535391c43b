using System.Collections.Concurrent;
using Engine.Rendering;

namespace Content.Art;

/// <summary>The drawings in the Icons folder, by file name. Symbols are white, to be tinted; pictures are in colour.</summary>
public static class Icons
{
    private static readonly ConcurrentDictionary<string, Sprite> Loaded = new();

    public static Sprite Get(string name) =>
        Loaded.GetOrAdd(name, static key => new SvgSprite(key, EmbeddedFiles.Read(key + ".svg")));
}
