/*
 * Holds four edge widths, with shorthands for equal edges or for one width per axis.
 */
namespace Engine.UI;

public readonly record struct Padding(float Left, float Top, float Right, float Bottom)
{
    public Padding(float all) : this(all, all, all, all)
    {
    }

    public Padding(float sides, float ends) : this(sides, ends, sides, ends)
    {
    }

    public Vector2 Total => new(Left + Right, Top + Bottom);
}
