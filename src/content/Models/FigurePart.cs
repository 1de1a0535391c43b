using Engine.Rendering;

namespace Content.Models;

/// <summary>A piece of a figure that turns on its own.</summary>
/// <param name="Mesh">Has its origin at the joint.</param>
/// <param name="Pivot">Where the joint is, measured from the ground between the figure's feet.</param>
public sealed record FigurePart(Mesh Mesh, Vector3 Pivot);
