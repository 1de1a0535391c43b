namespace Engine.Rendering;

/// <summary>
/// A picture with no fixed resolution. It is painted only when drawn, at the size it has on screen, so it is sharp
/// in any window and costs a headless run nothing. Sprites never change, so runs may share them.
/// </summary>
public abstract class Sprite(string name, Vector2 size)
{
    public string Name => name;

    /// <summary>The natural size, which gives the proportions.</summary>
    public Vector2 Size => size;

    /// <summary>Fills cleared pixels, top row first, with premultiplied alpha.</summary>
    public abstract void Paint(Span<ByteColor> pixels, int width, int height);

    public override string ToString() => name;
}
