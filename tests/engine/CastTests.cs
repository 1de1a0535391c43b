/*
 * Checks box and ray casts against colliders that Spawn puts into a headless TestApp. No test
 * steps the host, so a cast has to work from the colliders and transforms as they stand at the
 * call. Expected distances follow from plain geometry, except for the mesh, whose baked form is
 * compared with its own triangles.
 */
using Content.Models;
using Engine.Physics;
using Engine.Rendering;

namespace Tests.EngineTests;

public class CastTests
{
    private static readonly Vector3 Quarter = new(0.25f);

    /// <summary>
    /// The gap is 5 - 0.5 - 0.25 = 4.25, and the sides touch up to an offset of 0.5 + 0.25 = 0.75.
    /// A cube turned by 45° has an edge in front, 0.7071 from its centre, giving 4.0429; at offset
    /// 0.9 the box meets the slope 0.65 further back, giving 4.6929. A box rolled by 45° reaches
    /// 0.3536 sideways, so 0.8 hits and 0.9 misses.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 4.25f)]
    [InlineData(0.74f, 0f, 0f, 4.25f)]
    [InlineData(0.76f, 0f, 0f, null)]
    [InlineData(0f, 45f, 0f, 4.0429f)]
    [InlineData(0.9f, 45f, 0f, 4.6929f)]
    [InlineData(0.8f, 0f, 45f, 4.25f)]
    [InlineData(0.9f, 0f, 45f, null)]
    public void A_box_stops_where_its_face_or_edge_first_touches(float offset, float cubeYaw, float boxRoll, float? expected)
    {
        using var app = new TestApp();
        Spawn(new BoxCollider(), new Vector3(0f, 0f, 5f)).Transform.LocalEuler = new Vector3(0f, cubeYaw, 0f);

        // The direction is a tenth of a unit long, yet distances are expected in world units, so
        // its length must not count.
        var hit = Casts.Box(Vector3.UnitX * offset, Quarter, Vector3.UnitZ * 0.1f, Rotations.Euler(0f, 0f, boxRoll), 10f);

        // A miss becomes -1 on both sides, a distance that no hit can have.
        Assert.Equal(expected ?? -1f, hit?.Distance ?? -1f, 0.001f);
    }

    [Fact]
    public void Casts_see_only_running_colliders_in_the_mask_and_in_reach_where_they_stand_now()
    {
        using var app = new TestApp();
        var far = Spawn(new BoxCollider { Size = new Vector3(2f) }, new Vector3(0f, 0f, 9f));
        var near = Spawn(new BoxCollider(), new Vector3(0f, 0f, 3f));
        // This and the next three must be passed over: one is disabled, one lies behind the start,
        // one has no mesh and one is scaled to nothing.
        Spawn(new BoxCollider { Enabled = false }, new Vector3(0f, 0f, 2f));
        Spawn(new BoxCollider(), new Vector3(0f, 0f, -3f));
        Spawn(new MeshCollider(), Vector3.UnitZ);
        Spawn(new BoxCollider(), Vector3.UnitZ).Transform.LocalScale = Vector3.Zero;
        far.SceneObject.Layer = Layers.Named("Far");
        List<CastHit> hits = [];

        Casts.Ray(new Ray(Vector3.Zero, Vector3.UnitZ), hits);

        Assert.Equal([(near, 2.5), (far, 8.0)], hits.Select(hit => (hit.Collider, Math.Round(hit.Distance, 3))));
        Assert.Same(near, Cast(20f, Layers.All));
        Assert.Same(far, Cast(20f, Layers.Mask("Far")));
        // The near box begins at 2.5 and the cast box reaches 0.25 ahead, so the gap of 2.25 is
        // beyond a reach of 2.
        Assert.Null(Cast(2f, Layers.All));
        // Eight times as deep, the far box runs from 1 to 17 and comes within reach at once, with
        // no step in between.
        far.Transform.LocalScale = new Vector3(1f, 1f, 8f);
        Assert.Same(far, Cast(2f, Layers.All));

        static Collider? Cast(float reach, int mask) =>
            Casts.Box(Vector3.Zero, Quarter, Vector3.UnitZ, Quaternion.Identity, reach, mask)?.Collider;
    }

    [Fact]
    public void A_baked_mesh_gives_the_same_hits_as_its_triangles_tried_one_by_one()
    {
        using var app = new TestApp();
        var teapot = ItemModels.Get("Teapot").Mesh;
        var (positions, normals) = (teapot.Geometry.Positions, teapot.Geometry.Normals);
        MeshCollider.Bake(teapot);
        var whole = Spawn(new MeshCollider { Mesh = teapot }, Vector3.Zero);
        whole.SceneObject.Layer = Layers.Named("Whole");
        // Uneven and mirrored in depth, so the baked form is also tried under a transform that is
        // more than a turn. Dividing by the width makes the teapot one unit wide before it is
        // turned.
        whole.Transform.LocalScale = new Vector3(1f, 2f, -1f) / teapot.Bounds.Size.X;
        whole.Transform.LocalEuler = new Vector3(10f, 30f, 0f);
        foreach (var triangle in teapot.Geometry.Indices.Chunk(3))
        {
            var piece = new Geometry([.. triangle.Select(corner => positions[corner])], normals, [0, 1, 2]);
            // As children with no offset of their own the pieces take on the whole's transform.
            // They stay in the default layer, which keeps the two sets apart.
            Spawn(new MeshCollider { Mesh = new Mesh("Piece", () => piece) }, Vector3.Zero).Transform.SetParent(whole.Transform);
        }

        // The list fixes the random starts. Left as a lazy query, it would draw new ones for the
        // second layer and the two results could not be compared.
        var origins = Enumerable.Range(0, 40).Select(_ => new Vector3(Rng.Range(-0.6f, 0.6f), Rng.Range(-0.2f, 1.6f), -2f)).ToList();

        var distances = Distances("Whole");
        Assert.Equal(Distances("Default"), distances);
        // Guards against an empty comparison: of 40 casts, some must hit and some must miss.
        Assert.InRange(distances.Count(distance => distance != null), 10, 35);

        List<float?> Distances(string layer) => origins.ConvertAll(origin =>
            Casts.Box(origin, new Vector3(0.03f, 0.02f, Scalar.Epsilon), Vector3.UnitZ, Quaternion.Identity, 5f, Layers.Mask(layer))?.Distance);
    }

    private static Collider Spawn(Collider collider, Vector3 position)
    {
        new SceneObject("Target").Spawn().Add(collider).Transform.LocalPosition = position;
        return collider;
    }
}
