namespace Engine.UI;

/// <summary>A run of <see cref="CanvasDrawList.Vertices"/> under one clip rectangle, in screen pixels.</summary>
/// <param name="Model">A 3D view to draw after the run, in the colour <paramref name="ModelTint"/>.</param>
public readonly record struct CanvasBatch(Rect Clip, int Start, int Count, ModelView? Model = null, Color ModelTint = default);

/// <summary>What one graphic adds to <see cref="CanvasDrawList.Vertices"/>, in drawing order.</summary>
/// <param name="Footprint">The screen pixels that its triangles can touch, within the clip.</param>
/// <param name="Tint">For a <see cref="ModelView"/>, the colour of its objects.</param>
public readonly record struct CanvasPiece(Graphic Graphic, Rect Clip, int Start, int Count, Rect Footprint, Color Tint = default);
