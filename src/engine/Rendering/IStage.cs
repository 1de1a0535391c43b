namespace Engine.Rendering;

/// <summary>A component that shows the 3D objects under it by itself; the main camera leaves them out.</summary>
public interface IStage
{
    Viewpoint Viewpoint { get; }
}
