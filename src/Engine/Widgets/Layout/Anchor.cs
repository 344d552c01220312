namespace Sixfold.Engine;

/// <summary>A point of a box, or the edge or whole of it that a widget fills.</summary>
public enum Anchor
{
    Center,
    Top,
    Bottom,
    Left,
    Right,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
    Fill,
    FillTop,
    FillBottom,
    FillLeft,
    FillRight,
}

static class Anchors
{
    extension(Anchor anchor)
    {
        /// <summary>From (0, 0) at the top left to (1, 1) at the bottom right.</summary>
        public Vector2 Point =>
            anchor switch
            {
                Anchor.Top or Anchor.FillTop => new(0.5f, 0),
                Anchor.Bottom or Anchor.FillBottom => new(0.5f, 1),
                Anchor.Left or Anchor.FillLeft => new(0, 0.5f),
                Anchor.Right or Anchor.FillRight => new(1, 0.5f),
                Anchor.TopLeft => new(0, 0),
                Anchor.TopRight => new(1, 0),
                Anchor.BottomLeft => new(0, 1),
                Anchor.BottomRight => new(1, 1),
                _ => new(0.5f),
            };

        public bool FillsWidth => anchor is Anchor.Fill or Anchor.FillTop or Anchor.FillBottom;
        public bool FillsHeight => anchor is Anchor.Fill or Anchor.FillLeft or Anchor.FillRight;
    }

    extension(Align align)
    {
        /// <summary>The share of the spare room that goes before the content.</summary>
        public float Lead =>
            align switch
            {
                Align.Center => 0.5f,
                Align.End => 1,
                _ => 0,
            };
    }
}
