namespace Engine.UI;

/// <summary>A run of <see cref="CanvasDrawList.Vertices"/> under one clip rectangle, in screen pixels.</summary>
public readonly record struct CanvasBatch(Rect Clip, int Start, int Count);
