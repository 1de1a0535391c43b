namespace Game.Printer;

/// <summary>A point of the print path.</summary>
/// <param name="position">In world space.</param>
/// <param name="size">The size of a slice, in the work area's units.</param>
/// <param name="xFlip">The point lies in an even layer.</param>
/// <param name="zFlip">The point lies in an even slice of the path.</param>
public readonly record struct Cursor(Vector3 position, Vector3 size, bool xFlip, bool zFlip);
