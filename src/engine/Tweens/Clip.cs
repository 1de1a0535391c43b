namespace Engine.Tweens;

/// <summary>An authored animation: <paramref name="Pose"/> sets the scene for any point of it, from 0 to 1.</summary>
public sealed record Clip(string Name, float Length, Action<float> Pose, bool Loops = false);
