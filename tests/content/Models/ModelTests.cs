using Content.Models;
using Engine.Rendering;

namespace Tests.ContentTests;

public class ModelTests
{
    public static TheoryData<string> Items => [.. ItemModels.All.Select(item => item.Name)];

    public static TheoryData<string> Customers => [.. CustomerModels.All.Select(customer => customer.Name)];

    [Theory]
    [MemberData(nameof(Items))]
    public void An_item_is_closed_stands_on_the_plate_and_keeps_to_its_budget(string name)
    {
        var item = ItemModels.Get(name);

        item.ColliderMesh.Geometry.AssertClosedAndOutward();
        Assert.Equal(0f, item.Mesh.Bounds.Min.Y, tolerance: Scalar.Epsilon);
        Assert.InRange(item.Mesh.Geometry.Triangles().Count(), 1000, 3500);
    }

    [Theory]
    [MemberData(nameof(Items))]
    public void Trimming_an_item_opens_no_hole_that_shows_from_outside(string name)
    {
        var item = ItemModels.Get(name);

        foreach (var (yaw, pitch) in new[] { (0f, 20f), (50f, 45f), (-70f, 5f), (170f, -20f) })
        {
            var changed = Picture(item.Mesh, yaw, pitch).Zip(Picture(item.ColliderMesh, yaw, pitch)).Count(pair =>
                Math.Abs(pair.First.R - pair.Second.R) + Math.Abs(pair.First.A - pair.Second.A) > 100);
            Assert.InRange(changed, 0, 2);
        }
    }

    [Theory]
    [MemberData(nameof(Customers))]
    public void A_customer_is_closed_of_a_persons_height_and_keeps_to_the_budget(string name)
    {
        var customer = CustomerModels.Get(name);
        Geometry[] parts = [customer.Body.Mesh.Geometry, customer.Head.Mesh.Geometry, customer.Arm.Mesh.Geometry];

        Assert.All(parts, part => part.AssertClosedAndOutward());
        Assert.InRange(customer.Height, 1.3f, 1.8f);
        Assert.InRange(parts.Sum(part => part.Triangles().Count()), 1000, 4000);
    }

    private static ByteColor[] Picture(Mesh mesh, float yaw, float pitch)
    {
        const int Size = 96;
        var pixels = new ByteColor[Size * Size];
        new MeshSprite(mesh) { Yaw = yaw, Pitch = pitch }.Paint(pixels, Size, Size);
        return pixels;
    }
}
