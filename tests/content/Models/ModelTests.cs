/*
 * Checks every item and customer model for sound meshes, size and triangle budget, using the
 * extension methods of SolidChecks. The two name lists feed the theories here and those of
 * FaceTests, so a model added to ItemModels or CustomerModels is tested in both.
 */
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

        item.Mesh.Geometry.AssertClosedAndOutward();
        // The lowest point must be at height 0: higher and the item would float, lower and it
        // would sink into the plate.
        Assert.Equal(0f, item.Mesh.Bounds.Min.Y, tolerance: Scalar.Epsilon);
        Assert.InRange(item.Mesh.Geometry.Triangles().Count(), 1000, 3500);
    }

    [Theory]
    [MemberData(nameof(Customers))]
    public void A_customer_is_closed_of_a_persons_height_and_keeps_to_the_budget(string name)
    {
        var customer = CustomerModels.Get(name);
        Geometry[] parts = [customer.Body.Mesh.Geometry, customer.Head.Mesh.Geometry, customer.Arm.Mesh.Geometry];

        // Each part must be closed by itself; a hole that another part covers still fails.
        Assert.All(parts, part => part.AssertClosedAndOutward());
        Assert.InRange(customer.Height, 1.3f, 1.8f);
        // The budget is for the three parts together, with the arm's mesh counted once.
        Assert.InRange(parts.Sum(part => part.Triangles().Count()), 1000, 4000);
    }
}
