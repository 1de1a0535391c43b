using Data.Bundles;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tweens;

namespace Game.Printer;

/// <summary>The item in the print volume. It ends by dropping out when finished, or by shrinking away when abandoned.</summary>
public sealed class SolidView : SceneComponent
{
    /// <summary>The look of an unfinished solid, which shows only up to the cut.</summary>
    public Material[] carvableMaterials = [];
    public Color abandonColor;

    /// <summary>The largest tilt of an ejected solid, in degrees.</summary>
    public float unlatchAngle;

    /// <summary>The local offset that an ejected solid moves by.</summary>
    public Vector3 ejectPosition;
    public float ejectDuration = 1f;

    private readonly Material?[] nonCarvableMaterials = new Material?[1];
    private bool isCarvable;
    private BundleItem? solid;

    public MeshCollider Collider => field ??= SceneObject.Require<MeshCollider>();

    public Renderer Renderer => field ??= SceneObject.Require<Renderer>();

    public bool IsCarvable
    {
        get => isCarvable;
        set
        {
            isCarvable = value;
            Renderer.SharedMaterials = value ? carvableMaterials : nonCarvableMaterials;
            if (!value)
                return;
            foreach (var material in Renderer.Materials)
                material.MainTexture = solid?.MainMaterial?.MainTexture;
        }
    }

    /// <summary>Shows an item as large as the volume allows, standing in the middle of its floor.</summary>
    public void SetSolid(BundleItem? solid, Bounds workArea)
    {
        this.solid = solid;
        SceneObject.Require<MeshHolder>().Mesh = solid?.Mesh;
        Collider.Mesh = solid?.ColliderMesh;
        nonCarvableMaterials[0] = solid?.MainMaterial;
        (Transform.LocalPosition, Transform.LocalScale) =
            solid?.Mesh is { } mesh ? Fit(mesh.Bounds, workArea) : (Vector3.Zero, Vector3.One);
        Transform.LocalRotation = Quaternion.Identity;
        IsCarvable = solid != null;
    }

    /// <param name="abandonPosition">Where in the work area an unfinished solid vanishes; null for a finished one.</param>
    public void Eject(Vector3? abandonPosition)
    {
        Collider.Enabled = false;
        IsCarvable = abandonPosition != null;
        var sequence = abandonPosition is { } position ? Abandon(position) : Drop();
        sequence.OnComplete(SceneObject.Destroy).During(this);
    }

    private (Vector3 Position, Vector3 Scale) Fit(Bounds mesh, Bounds workArea)
    {
        var size = mesh.Size + mesh.Extents * Scalar.Epsilon;
        var ratios = workArea.Size / size;
        var scale = Math.Min(ratios.X, Math.Min(ratios.Y, ratios.Z));
        var center = workArea.Center with { Y = size.Y * scale / 2f };
        return (center + (Transform.LocalPosition - mesh.Center) * scale, new Vector3(scale));
    }

    private TweenSequence Abandon(Vector3 position)
    {
        var sequence = Tween.Sequence()
            .Append(Transform.MoveTo(position, ejectDuration, Ease.InQuad))
            .Join(Transform.ScaleTo(Vector3.Zero, ejectDuration, Ease.InQuad));
        foreach (var material in Renderer.Materials)
        {
            sequence.Join(Tween.To(
                () => material.Color, color => material.Color = color, abandonColor, Color.Lerp, ejectDuration, Ease.OutSine));
        }
        return sequence;
    }

    private TweenSequence Drop()
    {
        var tilt = Rotations.Euler(Rng.Range(-unlatchAngle, unlatchAngle), 0f, Rng.Range(-unlatchAngle, unlatchAngle));
        var lift = MathF.Sin(float.DegreesToRadians(unlatchAngle)) * Renderer.Bounds.Extents.Length();
        var (unlatching, dropping) = (ejectDuration * Scalar.GoldenMinor, ejectDuration * Scalar.GoldenMajor);
        return Tween.Sequence()
            .Append(Transform.MoveTo(Transform.LocalPosition with { Y = lift }, unlatching, Ease.InOutExpo))
            .Join(Transform.RotateTo(tilt, unlatching, Ease.InOutExpo))
            .Append(Transform.MoveBy(ejectPosition with { Y = 0f }, dropping, Ease.InOutQuad))
            .Join(Transform.MoveBy(Vector3.UnitY * ejectPosition.Y, dropping, Ease.InExpo));
    }
}
