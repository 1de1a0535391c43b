/*
 * Measures and places an object's active, non-floating child rects one after another along an
 * axis. PreferredWidth and PreferredHeight report the room that children, gaps and padding want,
 * while Arrange divides the room the rect really has and places the children in it. They share two
 * scratch lists that are refilled on use: GatherMembers must run before ShareOut, which writes one
 * extent per member at the same index.
 */
namespace Engine.UI;

/// <summary>Lays the active children out in a row or a column.</summary>
public sealed class LayoutGroup(Axis axis) : SceneComponent, ILayoutSource
{
    private readonly List<UIRect> members = [];
    private readonly List<float> extents = [];

    public Padding Padding
    {
        get;
        set
        {
            // Padding can be set before the group is attached, when there is no rect to mark;
            // OnEnabled marks it later.
            field = value;
            if (IsAttached)
                Layouts.MarkDirty(UIRect);
        }
    }

    public float Spacing { get; set; }

    public Align Along { get; set; } = Align.Start;

    public Align Across { get; set; } = Align.Stretch;

    public float PreferredWidth
    {
        get
        {
            GatherMembers();
            var width = 0f;
            foreach (var member in members)
                width = IsRow ? width + Layouts.PreferredWidth(member) : Math.Max(width, Layouts.PreferredWidth(member));
            return width + (IsRow ? Gaps : 0f) + Padding.Total.X;
        }
    }

    private bool IsRow => axis == Axis.Horizontal;

    private float Gaps => Spacing * Math.Max(members.Count - 1, 0);

    public float PreferredHeight(float width)
    {
        var room = new Vector2(width - Padding.Total.X, 0f);
        GatherMembers();
        // A child's height can depend on its width, so a row must settle the widths first. A
        // column takes each width from the room across and needs no extents here.
        if (IsRow)
            ShareOut(room);

        var height = 0f;
        for (var i = 0; i < members.Count; i++)
        {
            var wanted = Layouts.PreferredHeight(members[i], IsRow ? extents[i] : WidthInColumn(members[i], room.X));
            height = IsRow ? Math.Max(height, wanted) : height + wanted;
        }
        return height + (IsRow ? 0f : Gaps) + Padding.Total.Y;
    }

    internal void Arrange()
    {
        var room = Vector2.Max(UIRect.Size - Padding.Total, Vector2.Zero);
        GatherMembers();
        // Room is left over only when no member grows, so Along has no effect otherwise.
        var cursor = Offset(Along, ShareOut(room));
        for (var i = 0; i < members.Count; i++)
        {
            var member = members[i];
            var size = IsRow
                ? new Vector2(extents[i], HeightInRow(member, extents[i], room.Y))
                : new Vector2(WidthInColumn(member, room.X), extents[i]);
            var corner = IsRow
                ? new Vector2(cursor, Offset(Across, room.Y - size.Y))
                : new Vector2(Offset(Across, room.X - size.X), cursor);
            // The cursor counts down from the top while y grows upwards from the top-left anchor:
            // top padding 10, cursor 30 and height 20 put the lower edge at -60.
            var lowerLeft = new Vector2(Padding.Left + corner.X, -Padding.Top - corner.Y - size.Y);
            member.Place(Vector2.UnitY, lowerLeft + size * member.Pivot, size);
            cursor += extents[i] + Spacing;
        }
    }

    protected override void OnEnabled() => Layouts.MarkDirty(UIRect);

    /// <summary>
    /// Spare room can be negative across the axis, when a member's own size exceeds the room;
    /// centring then lets it stick out equally on both sides.
    /// </summary>
    private static float Offset(Align align, float spare) => align switch
    {
        Align.Start => 0f,
        Align.End => spare,
        _ => spare / 2f,
    };

    private void GatherMembers()
    {
        members.Clear();
        foreach (var child in Transform.Children)
        {
            if (child is UIRect { Sizing.Floats: false, SceneObject.IsActive: true } member)
                members.Add(member);
        }
    }

    /// <summary>
    /// A size of its own wins even if it exceeds the room; a preferred width is capped to it.
    /// </summary>
    private float WidthInColumn(UIRect member, float room) =>
        member.Sizing.Width ?? (Across == Align.Stretch ? room : Math.Min(Layouts.PreferredWidth(member), room));

    private float HeightInRow(UIRect member, float width, float room) =>
        member.Sizing.Height ?? (Across == Align.Stretch ? room : Math.Min(Layouts.PreferredHeight(member, width), room));

    /// <summary>
    /// Gives each member its extent along the axis, and returns the room left. Growing members share what the others
    /// leave; when the others want too much, those without a size of their own give way in proportion.
    /// </summary>
    private float ShareOut(Vector2 room)
    {
        float spare = room[(int)axis] - Gaps, growth = 0f, yielding = 0f;
        extents.Clear();
        foreach (var member in members)
        {
            // A growing member starts from 0 whatever its content wants, and gets its extent only
            // from the room left over.
            var wanted = member.Sizing.Grow > 0f ? 0f
                : IsRow ? Layouts.PreferredWidth(member)
                : Layouts.PreferredHeight(member, WidthInColumn(member, room.X));
            extents.Add(wanted);
            spare -= wanted;
            growth += member.Sizing.Grow;
            yielding += member.Sizing.Along(axis) == null ? wanted : 0f;
        }

        for (var i = 0; i < members.Count; i++)
        {
            // With 200 spare, members growing by 1 and 3 get 50 and 150. With 30 too little and
            // 120 yielding, the factor is 0.75, so 80 and 40 become 60 and 30; it stops at 0 when
            // fixed sizes alone overflow.
            if (spare > 0f && growth > 0f)
                extents[i] += spare * members[i].Sizing.Grow / growth;
            else if (spare < -Scalar.Epsilon && yielding > 0f && members[i].Sizing.Along(axis) == null)
                extents[i] *= Math.Max(1f + spare / yielding, 0f);
        }
        // Growing members have used up the spare room, and an overflow counts as none, so the
        // content then begins at the start and runs over the end.
        return growth > 0f ? 0f : Math.Max(spare, 0f);
    }
}
