/*
 * Places a marker at the print cursor, scaled to one slice and tinted with the item's cut colour.
 * SetCursor mirrors it by negating the scale along an axis.
 */
using Data.Bundles;
using Engine.Rendering;

namespace Game.Printer;

/// <summary>Marks where the print ends: it stands at the cursor, and is mirrored by the way the path runs there.</summary>
public sealed class Blade : SceneComponent
{
    public bool primaryFlipped;
    public bool secondaryFlipped;
    public Axis primaryAxis;
    public Axis secondaryAxis;

    private Renderer? renderer;

    /// <summary>
    /// The values serve as indices into a Vector3, so they must stay 0 to 2.
    /// </summary>
    public enum Axis
    {
        X = 0,
        Y = 1,
        Z = 2,
    }

    public void SetSolid(BundleItem? item)
    {
        if (item == null || renderer == null)
            return;
        foreach (var material in renderer.Materials)
            material.Color = item.CutColor;
    }

    public void SetPosition(Vector3 position, Vector3 size) => (Transform.WorldPosition, Transform.LocalScale) = (position, size);

    public void SetCursor(Cursor cursor)
    {
        var size = cursor.size;
        // Mirrors only when the cursor and the setting disagree: with primaryFlipped false, zFlip
        // true and Z as the axis, a depth of 2 becomes -2. The change touches a local copy of the
        // size.
        if (cursor.zFlip != primaryFlipped)
            size[(int)primaryAxis] *= -1f;
        if (cursor.xFlip != secondaryFlipped)
            size[(int)secondaryAxis] *= -1f;
        SetPosition(cursor.position, size);
    }

    protected override void OnCreated() => renderer = SceneObject.Get<Renderer>();
}
