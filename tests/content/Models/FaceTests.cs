/*
 * Looks for faces that lie in one plane and compete to be drawn, in items, customers and the
 * workshop. Each test gathers named geometries and hands them to AssertNoFights, which asks every
 * geometry for its Fights and reports all offenders in one failure. Customers are checked part by
 * part and again as one merged mesh, because a clash between two parts shows only when they share
 * a geometry. The names of items and customers come from ModelTests.
 */
using Content.Models;
using Data.Printer;
using Engine.Rendering;

namespace Tests.ContentTests;

/// <summary>No picture of a model may depend on the order in which its faces are drawn.</summary>
public class FaceTests
{
    [Theory]
    [MemberData(nameof(ModelTests.Items), MemberType = typeof(ModelTests))]
    public void No_two_faces_of_an_item_fight_in_one_plane(string name) =>
        AssertNoFights([(name, ItemModels.Get(name).Mesh.Geometry)]);

    /// <summary>The portrait shows the parts together as they stand, so they must not fight there either.</summary>
    [Theory]
    [MemberData(nameof(ModelTests.Customers), MemberType = typeof(ModelTests))]
    public void No_two_faces_of_a_customer_fight_in_one_plane(string name)
    {
        var customer = CustomerModels.Get(name);
        FigurePart[] parts = [customer.Body, customer.Head, customer.Arm];

        AssertNoFights([.. parts.Select(part => (part.Mesh.Name, part.Mesh.Geometry)), ($"{name} standing", Standing(parts))]);
    }

    /// <summary>Every mesh of the scene, and every tier of every part of the printer, worn or not.</summary>
    [Fact]
    public void No_two_faces_of_a_piece_of_the_workshop_fight_in_one_plane()
    {
        using var game = TestGame.Start();
        // Puts every template into the scene, so that the search below finds tiers the printer is
        // not wearing as well.
        foreach (var template in PrinterSkins.Instance.skinTemplates.Values.SelectMany(tiers => tiers.Values))
            template.InstantiateObject();

        // Inactive objects are included, as a hidden piece may be shown later. Holders that share
        // a geometry are reduced to one, which is then checked once.
        var pieces = World.FindAll<MeshHolder>(includeInactive: true)
            .Where(holder => holder.Mesh != null)
            .DistinctBy(holder => holder.Mesh!.Geometry)
            .Select(holder => ($"{holder.Mesh!.Name} at {holder.SceneObject}", holder.Mesh.Geometry))
            .ToList();

        // Guards against an empty success: if the search missed the walls, the stall or the
        // printer's upgraded parts, AssertNoFights would have nothing to object to and would pass.
        Assert.Contains(pieces, piece => piece.Item1.StartsWith("Wall", StringComparison.Ordinal));
        Assert.Contains(pieces, piece => piece.Item1.StartsWith("Stall", StringComparison.Ordinal));
        Assert.Contains(pieces, piece => piece.Item1.Contains("Frame2", StringComparison.Ordinal));
        AssertNoFights(pieces);
    }

    private static void AssertNoFights(IEnumerable<(string Name, Geometry Geometry)> meshes)
    {
        // Names each offending mesh with its number of pairs but only the first four places, which
        // keeps the message readable.
        var fights = meshes
            .Select(mesh => (mesh.Name, Fights: mesh.Geometry.Fights()))
            .Where(mesh => mesh.Fights.Count > 0)
            .Select(mesh => $"{mesh.Name}: {mesh.Fights.Count} pairs, as at {string.Join("; ", mesh.Fights.Take(4))}")
            .ToList();
        Assert.True(fights.Count == 0, $"Faces in one plane fight:\n{string.Join('\n', fights)}");
    }

    /// <summary>
    /// Merges the parts into one geometry, each moved by its pivot. Normals are taken over as they
    /// are, since a move does not turn them.
    /// </summary>
    private static Geometry Standing(FigurePart[] parts)
    {
        // Each part's indices follow the vertices of the parts before it.
        var offsets = new int[parts.Length];
        for (var i = 1; i < parts.Length; i++)
            offsets[i] = offsets[i - 1] + parts[i - 1].Mesh.Geometry.Positions.Length;
        var positions = parts.SelectMany(part => part.Mesh.Geometry.Positions.Select(position => position + part.Pivot));
        var indices = parts.SelectMany((part, i) => part.Mesh.Geometry.Indices.Select(index => index + offsets[i]));
        return new Geometry(
            [.. positions],
            [.. parts.SelectMany(part => part.Mesh.Geometry.Normals)],
            [.. indices],
            [.. parts.SelectMany(part => part.Mesh.Geometry.Colors ?? [])]);
    }
}
