/*
 * Checks late in each frame whether the last child has changed, and only then turns the pieces,
 * moves the clicks to the new top one and updates the badge.
 */
using Engine.UI;
using UI.Indicators;

namespace Content.Kit;

/// <summary>Fans its children out under the newest, which alone takes clicks. Each needs a <see cref="BlockingGroup"/>.</summary>
public sealed class Pile(MissNote badge) : SceneComponent
{
    private const float FanDegrees = 9f;

    private Transform? top;

    /// <summary>
    /// An empty pile matches the null that top starts as, so OnLateFrame would return without
    /// setting the badge.
    /// </summary>
    protected override void OnFirstFrame() => badge.SetCount(0);

    protected override void OnLateFrame()
    {
        var pieces = Transform.Children;
        var newest = pieces.IsEmpty ? null : pieces[^1];
        if (newest == top)
            return;

        top = newest;
        for (var depth = 0; depth < pieces.Length; depth++)
        {
            // Depth counts back from the last child: the newest lies straight, the third is turned
            // by 18 degrees.
            var piece = pieces[^(depth + 1)];
            piece.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(FanDegrees * depth));
            piece.SceneObject.Require<BlockingGroup>().BlocksRaycasts = depth == 0;
        }
        badge.SetCount(pieces.Length);
    }
}
