using Data.Printer;

namespace Game.Printer;

/// <summary>A mount point, which the part of one property hangs on.</summary>
public sealed class SkinPlace : SceneComponent
{
    public PrinterProperty property = PrinterProperty.Invalid;
    public Joint joint;

    /// <summary>The line, in local space, that an axis joint slides along.</summary>
    public Vector3 axisOrigin;
    public Vector3 axisDirection;

    public enum Joint
    {
        Fixed = 0,
        Axis = 1,
    }

    public PrinterProperty Property => property;

    public Joint Type => joint;

    public Vector3 AxisOrigin => axisOrigin;

    public Vector3 AxisDirection => axisDirection;

    /// <summary>The nearest mount point above this one after the last packing.</summary>
    public SkinPlace? Parent { get; private set; }

    /// <summary>The part that carries this mount point; null for one of the fixed model.</summary>
    public SkinPart? Part { get; private set; }

    public void UpdateParent() => Parent = SceneObject.Parent?.FindAbove<SkinPlace>() ?? Parent;

    protected override void OnCreated() => Part = SceneObject.FindAbove<SkinPart>();
}
