namespace Engine.UI;

/// <summary>A run of <see cref="CanvasDrawList.Vertices"/> under one clip rectangle, in screen pixels.</summary>
/// <param name="Model">A 3D view to draw after the run, in the colour <paramref name="ModelTint"/>.</param>
public readonly record struct CanvasBatch(Rect Clip, int Start, int Count, ModelView? Model = null, Color ModelTint = default);
