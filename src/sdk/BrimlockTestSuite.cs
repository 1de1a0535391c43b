namespace Brimlock;

/// <summary>The place for the SDK's self-tests; it has none.</summary>
public sealed class BrimlockTestSuite : SceneComponent
{
    public static BrimlockTestSuite Instance => World.Find<BrimlockTestSuite>() ?? KeptObject.With<BrimlockTestSuite>();
}
