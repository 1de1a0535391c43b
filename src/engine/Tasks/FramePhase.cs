namespace Engine.Tasks;

/// <summary>Where in a frame a wait resumes.</summary>
public enum FramePhase
{
    /// <summary>After the per-frame hooks.</summary>
    Update,

    /// <summary>Before any hook, in the frames that complete a fixed step.</summary>
    FixedStep,
}
