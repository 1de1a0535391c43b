using Engine.UI;

namespace Content.Kit;

/// <summary>Says where a piece goes and how much room it takes. Each call returns the piece, so they chain.</summary>
public static class Placement
{
    extension(SceneObject piece)
    {
        public SceneObject Size(float side) => piece.Size(side, side);

        public SceneObject Size(float width, float height) => piece.Width(width).Height(height);

        public SceneObject Width(float width) => piece.Sized(piece.UIRect.Sizing with { Width = width });

        public SceneObject Height(float height) => piece.Sized(piece.UIRect.Sizing with { Height = height });

        /// <summary>Takes a share of the room left in its row or column.</summary>
        public SceneObject Grow(float share = 1f) => piece.Sized(piece.UIRect.Sizing with { Grow = share });

        /// <summary>The space between the members of a row or column.</summary>
        public SceneObject Gap(float spacing)
        {
            piece.Require<LayoutGroup>().Spacing = spacing;
            return piece;
        }

        public SceneObject Pad(float all) => piece.Pad(new Padding(all));

        public SceneObject Pad(float sides, float ends) => piece.Pad(new Padding(sides, ends));

        public SceneObject Pad(Padding padding)
        {
            piece.Require<LayoutGroup>().Padding = padding;
            return piece;
        }

        public SceneObject Aligned(Align along, Align across)
        {
            var group = piece.Require<LayoutGroup>();
            (group.Along, group.Across) = (along, across);
            return piece;
        }

        /// <summary>Centres the members of a row or column along it.</summary>
        public SceneObject Centered() => piece.Aligned(Align.Center, piece.Require<LayoutGroup>().Across);

        /// <summary>
        /// Floats at a <see cref="Corner"/> of its parent, moved inwards by the margins (from a middle: right and up).
        /// It keeps a size given before this call, and otherwise fits its content.
        /// </summary>
        public SceneObject Pin(Vector2 corner, float marginX = 0f, float marginY = 0f)
        {
            var sizing = piece.UIRect.Sizing;
            var inwards = new Vector2(corner.X > 0.5f ? -marginX : marginX, corner.Y > 0.5f ? -marginY : marginY);
            piece.UIRect.Pivot = corner;
            piece.UIRect.Place(corner, inwards, new Vector2(sizing.Width ?? 0f, sizing.Height ?? 0f));
            if (sizing.Width == null || sizing.Height == null)
                piece.Add(new SizeFitter { FitsWidth = sizing.Width == null, FitsHeight = sizing.Height == null });
            return piece.Sized(sizing with { Floats = true });
        }

        /// <summary>Floats over the whole of its parent, less the margins.</summary>
        public SceneObject Fill(Padding margins = default)
        {
            piece.UIRect.SizeDelta = -margins.Total;
            piece.UIRect.AnchoredPosition = new Vector2(margins.Left - margins.Right, margins.Bottom - margins.Top) / 2f;
            return piece.Sized(piece.UIRect.Sizing with { Floats = true });
        }

        private SceneObject Sized(Sizing sizing)
        {
            piece.UIRect.Sizing = sizing;
            return piece;
        }
    }
}
