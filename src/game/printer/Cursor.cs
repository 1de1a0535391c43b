namespace Game.Printer;

/// <summary>A point of the print path.</summary>
/// <param name="Position">In world space.</param>
/// <param name="Size">The size of a slice, in the work area's units.</param>
/// <param name="XFlip">The point lies in an even layer.</param>
/// <param name="ZFlip">The point lies in an even slice of the path.</param>
public readonly record struct Cursor(Vector3 Position, Vector3 Size, bool XFlip, bool ZFlip);
