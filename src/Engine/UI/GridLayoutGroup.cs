using System.Numerics;

namespace Engine.UI;

/// <summary>Puts its children in cells of one size, row by row from the top left, with spacing between cells.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private int _constraintCount = 2;

    /// <summary>Size of every cell (children are given this size).</summary>
    public Vector2 CellSize { get; set; } = new(100, 100);

    /// <summary>Room between cells, across and down.</summary>
    public Vector2 Spacing { get; set; }

    /// <summary>How the number of columns is chosen.</summary>
    public GridConstraint Constraint { get; set; } = GridConstraint.Flexible;

    /// <summary>Columns or rows for the fixed constraints (at least 1).</summary>
    public int ConstraintCount
    {
        get => _constraintCount;
        set => _constraintCount = Math.Max(1, value);
    }

    /// <inheritdoc />
    public override Vector2 PreferredSize()
    {
        int n = LaidOutChildren().Count;
        var (cols, rows) = Shape(n);
        return new Vector2(Padding.Horizontal + Span(cols, CellSize.X, Spacing.X), Padding.Vertical + Span(rows, CellSize.Y, Spacing.Y));
    }

    /// <inheritdoc />
    public override void Arrange()
    {
        if (Rect is not { } rect) return;
        var children = LaidOutChildren();
        if (children.Count == 0) return;
        var (cols, rows) = Shape(children.Count);
        var inner = rect.Size - new Vector2(Padding.Horizontal, Padding.Vertical);
        var block = new Vector2(Span(cols, CellSize.X, Spacing.X), Span(rows, CellSize.Y, Spacing.Y));
        var start = new Vector2(Padding.Left, Padding.Top) + Vector2.Max(Vector2.Zero, inner - block) * AlignmentFraction;
        for (int i = 0; i < children.Count; i++)
        {
            int col = i % cols, row = i / cols;
            var topLeft = start + new Vector2(col * (CellSize.X + Spacing.X), row * (CellSize.Y + Spacing.Y));
            Place(children[i], topLeft, CellSize);
        }
    }

    private (int Cols, int Rows) Shape(int n)
    {
        if (n == 0) return (0, 0);
        int cols = Constraint switch
        {
            GridConstraint.FixedColumnCount => ConstraintCount,
            GridConstraint.FixedRowCount => (n + ConstraintCount - 1) / ConstraintCount,
            _ => Math.Max(1, (int)MathF.Floor((Width() - Padding.Horizontal + Spacing.X + 1e-3f) / (CellSize.X + Spacing.X))),
        };
        cols = Math.Clamp(cols, 1, n);
        return (cols, (n + cols - 1) / cols);
    }

    private float Width() => Rect?.Size.X ?? 0f;

    private static float Span(int count, float cell, float spacing) => count <= 0 ? 0f : count * cell + (count - 1) * spacing;
}
