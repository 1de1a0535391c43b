using Content.Models;
using Core.Initialization;
using Engine.Rendering;
using Game.Printer;

namespace Content.Workshop.Machine;

/// <summary>The filament on its way from the spool to the moving head: a ribbon that faces the front, shaded to look round.</summary>
/// <param name="fullRadius">The radius of the filament on a full spool.</param>
internal sealed class Strand(FilamentView spool, float fullRadius) : Drawable
{
    private const int Segments = 20;
    private const float Radius = 0.017f;

    /// <summary>Where on the spool it comes off, as a direction from the axle.</summary>
    private static readonly Vector3 Outwards = Vector3.Normalize(new Vector3(-0.6f, 1f, 0f));

    private readonly DynamicMesh mesh = new();
    private readonly Material material = Material.Unlit(Color.White);
    private PrinterView? printer;

    protected override void OnCreated() => printer = SceneObject.FindAbove<PrinterView>();

    protected override void OnFirstFrame() => TintAsync().Forget();

    protected override void Submit(SceneDrawList list)
    {
        if (spool.emptyIndicator.IsActive || printer?.Extruder.Value is not { } head)
            return;

        var from = Transform.WorldPosition + Outwards * fullRadius * spool.fillPlace.WorldScale.X;
        var to = head.Transform.ToWorldPoint(Plan.Inlet * Details.Unit);
        var slack = Vector3.Distance(from, to) * Scalar.GoldenMinor;
        Bend(from, from + Vector3.Cross(Vector3.UnitZ, Outwards) * slack, to + Vector3.UnitY * slack, to);
        material.Color = spool.filamentRenderer?.SharedMaterial?.Color ?? material.Color;
        list.Add(mesh, material, Matrix4x4.Identity);
    }

    // The spool itself takes a colour only when the work changes, and it may be made in the middle of one.
    private async Task TintAsync() => spool.SetWork((await this.GetAsync<PrinterController>()).ActiveWork.Value);

    /// <summary>Lays the ribbon along a cubic curve.</summary>
    private void Bend(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        ByteColor lit = Color.White, shaded = Color.White.Darker(0.25f);
        mesh.Clear();
        var (from, fromSide) = At(0f);
        for (var i = 1; i <= Segments; i++)
        {
            var (to, toSide) = At((float)i / Segments);
            mesh.AddQuad(
                new(from - fromSide, default, lit),
                new(to - toSide, default, lit),
                new(to + toSide, default, shaded),
                new(from + fromSide, default, shaded));
            (from, fromSide) = (to, toSide);
        }

        (Vector3 Point, Vector3 Side) At(float t)
        {
            var middle = Vector3.Lerp(b, c, t);
            var (early, late) = (Vector3.Lerp(Vector3.Lerp(a, b, t), middle, t), Vector3.Lerp(middle, Vector3.Lerp(c, d, t), t));
            return (Vector3.Lerp(early, late, t), Vector3.Normalize(Vector3.Cross(Vector3.UnitZ, late - early)) * Radius);
        }
    }
}
