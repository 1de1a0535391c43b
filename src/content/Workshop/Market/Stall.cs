/*
 * Builds the shop corner: booth, goods, swaying balloons and the cat, with soft shadows under
 * them. The shapes are modelled in plan lengths, scaled to scene units and kept in static meshes,
 * which Build places under one root. Balloons and the cat's parts have meshes of their own because
 * they move, while the booth and goods are each merged into one. Showing a mesh starts its
 * modelling on a worker, so the shape functions should stay free of scene state.
 */
using Content.Modelling;
using Content.Screens;
using Content.Workshop.Machine;
using Engine.Rendering;
using static Content.Modelling.Palette;
using static Content.Modelling.Shapes;
using static Content.Models.Details;
using static Content.Workshop.Machine.Rigging;
using static Content.Workshop.Market.Wares;

namespace Content.Workshop.Market;

/// <summary>The shop corner: a market stall under a striped awning. Lengths are in hundredths, from the floor under it.</summary>
public static class Stall
{
    private const float Width = 420f;
    private const float CounterHeight = 92f;
    private const float EavesY = 268f;
    private const int Stripes = 9;
    private const float SwaySeconds = 7f;

    private static readonly Vector3 Place = new(-960, -120, 130);
    private static readonly Vector3 PresentsPlace = new(-292, 0, -50);
    private static readonly Vector3 TreasurePlace = new(296, 0, -60);

    private static readonly Mesh Booth = Modelled(() => Counter() + Awning() + Shelves());
    private static readonly Mesh Goods = Modelled(() =>
        OnTheCounter() + Presents().Move(PresentsPlace) + Treasure().Move(TreasurePlace));
    /// <summary>
    /// The three balloons share the knot at the origin and fan out by their turns. That knot is
    /// also the pivot of the sway.
    /// </summary>
    private static readonly Mesh Balloons = Modelled(() =>
        Balloon(Sky, 150).Turn(z: 13) + Balloon(Yellow, 195).Turn(x: 8) + Balloon(Pink, 130).Turn(x: -8, z: -10));
    private static readonly Mesh CatBody = Modelled(Shopkeeper.Body);
    private static readonly Mesh CatHead = Modelled(Shopkeeper.Head);
    private static readonly Mesh CatPaw = Modelled(Shopkeeper.Paw);

    /// <summary>
    /// Given in scene units, unlike the plan lengths around it: x = -9.6 is the -960 of Place. Move
    /// the two together.
    /// </summary>
    public static Shot Shot { get; } =
        new(Menus.Shop, From: new(-9.6f, 2.1f, -10f), Subject: new(-9.6f, 0.3f, 0.8f), Radius: 1.92f);

    /// <summary>
    /// The small shadows lie at 3 and the wide one at 2, so they do not fight where they overlap.
    /// </summary>
    public static SceneObject Build() => new SceneObject(
        nameof(Stall),
        Pool(Material.Shadow(0.5f), 620, 300).At(0, 2, 10),
        Pool(Material.Shadow(), 230, 190).At(PresentsPlace + 3 * Vector3.UnitY),
        Pool(Material.Shadow(), 220, 180).At(TreasurePlace + 3 * Vector3.UnitY),
        Shown(Booth),
        Shown(Goods),
        Shown(Balloons).At(PresentsPlace + new Vector3(-10, 60, 30)).Also(new Motion(Sway)),
        Cat().At(0, CounterHeight, -12)).At(Place);

    private static SceneObject Cat()
    {
        // Head and paw are children of the body and follow it. Their offsets must be the joints
        // that their meshes were modelled around.
        var (head, paw) = (Shown(CatHead).At(Shopkeeper.Neck), Shown(CatPaw).At(Shopkeeper.Shoulder));
        var body = Shown(CatBody, head, paw);
        return body.Also(new Fidget(body.Transform, head.Transform, paw.Transform, phase: 0f));
    }

    /// <summary>
    /// Swings 3 degrees to either side, with the first peak after 1.75 of the 7 seconds. It
    /// overwrites the whole local rotation, so a fixed tilt belongs in the mesh.
    /// </summary>
    private static void Sway(Transform bunch) =>
        bunch.LocalEuler = Vector3.UnitZ * 3f * (float)Math.Sin(Math.Tau * Clock.GameTime / SwaySeconds);

    private static Solid Counter()
    {
        const int Boards = 7;
        // 420 / 7 = 60, so the board centres run from -180 to 180.
        const float Pitch = Width / Boards;
        var boards = Enumerable.Range(0, Boards).Select(i => Box(Pitch, CounterHeight - 12, 100, 4, steps: 1).On(0)
            .Move(Pitch * (i + 0.5f) - Width / 2, 0, 0).Paint(i % 2 == 0 ? Indigo : Violet));
        var medallion = Cylinder(27, 8, bevel: 3, sides: 20).FaceFront().Paint(Gold) + StarBadge(18, Cream).Move(0, 0, -3);
        // The slab is centred 7.5 below CounterHeight, which makes its top the height where the
        // goods and the cat stand. The posts run 20 past the eaves to end inside the canvas.
        return Merge(
            Merge(boards),
            Box(Width + 30, 15, 126, 6).Move(0, CounterHeight - 7.5f, 0).Paint(Wood),
            Box(Width + 10, 12 + Parting, 110, 4, steps: 1).On(-Parting).Paint(White),
            medallion.Move(0, 44, -52),
            Cylinder(7, EavesY - CounterHeight + 20, sides: 10).On(CounterHeight)
                .Move(Width / 2 - 4, 0, -40).LeftAndRight().Paint(White));
    }

    private static Solid Awning()
    {
        const float Pitch = (Width + 60) / Stripes;
        // Each stripe is 480 / 9 = 53.3 wide less a gap of 2, and the scallop has the same width
        // as the canvas.
        const float Half = Pitch / 2 - 1;
        var canvas = Extrude([(0, 0, 0), (190, 0, 0), (190, 66, 0), (80, 54), (18, 26)], Pitch - 2, bevel: 1, steps: 1)
            .Turn(y: -90);
        var scallop = Extrude([(-Half, 4, 0), (-Half, -6, 0), (0, -26), (Half, -6, 0), (Half, 4, 0)], 5, bevel: 1, steps: 1);
        // The integer division gives offsets from -4 to 4, which centres the awning only while
        // Stripes is odd.
        return Merge(Enumerable.Range(0, Stripes).Select(i =>
            (canvas + scallop).Move(Pitch * (i - Stripes / 2), EavesY, -84).Paint(i % 2 == 0 ? Red : White)));
    }

    private static Solid Shelves()
    {
        Color[] filaments = [Red, Orange, Violet];
        var spools = Merge(filaments.Select((color, i) => Spool(color).Move(48 * i, 0, 0)));
        // The shelf is 8 thick around y = 172, so its top is the 176 at which the wares are set
        // down. The back wall ends 10 above the eaves, under the awning.
        return Merge(
            Box(Width, EavesY + 10, 12, 4, steps: 1).On(0).Move(0, 0, 104).Paint(Mint),
            Box(Width - 20, 8, 40, 3, steps: 1).Move(0, 172, 80).Paint(Wood),
            spools.Move(-176, 176, 76),
            Present(34, 32, Indigo, White).Move(92, 176, 78),
            Present(30, 40, Pink, White).Move(136, 176, 78),
            Spool(Blue).Move(180, 176, 76));
    }

    private static Solid OnTheCounter() => Merge(
        Chest(Brown, Slate).Turn(y: -14).Move(-136, 0, -12),
        Chest(Blue, Silver).Turn(y: 14).Move(140, 0, -12),
        CoinStack(4).Move(66, 0, -42)).Move(0, CounterHeight, 0);

    /// <summary>
    /// The lid of the lowest present ends at 64 + 7.5 = 71.5, so the second one stands at 72.
    /// </summary>
    private static Solid Presents() => Merge(
        Present(84, 70, Red, Gold).Turn(y: -18),
        Present(52, 44, Teal, White).Turn(y: 14).Move(-2, 72, 0),
        Present(48, 40, Gold, Pink).Turn(y: 22).Move(52, 0, -78));

    private static Solid Treasure() => Merge(
        OpenChest(Indigo, Gold).Scale(1.3f).Turn(y: 20),
        CoinStack(5).Move(-70, 0, -58),
        CoinStack(2).Move(-46, 0, -76));

    private static Mesh Modelled(Func<Solid> shape) => Solid.Mesh(nameof(Stall), () => shape().Scale(Unit));

    private static SceneObject Shown(Mesh mesh, params ReadOnlySpan<SceneObject> attached) =>
        new SceneObject(mesh.Name, attached).Showing(mesh, Material.Lit(Color.White));
}
