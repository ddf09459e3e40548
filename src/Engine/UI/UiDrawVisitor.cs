namespace Engine.UI;

/// <summary>Draws what the canvas walk reaches through one drawer, skipping what its groups make invisible.</summary>
internal readonly struct UiDrawVisitor(UiDrawer drawer, bool drawables) : IUiVisitor
{
    public void Graphic(Graphic graphic, in UiWalkState state)
    {
        if (state.Alpha <= 0f) return;
        drawer.Begin(graphic, state);
        graphic.RunPopulate(drawer);
    }

    public void Drawable(ICanvasDrawable drawable, in UiWalkState state)
    {
        if (!drawables || state.Alpha <= 0f) return;
        drawer.Begin((Objects.Component)drawable, state);
        drawable.PopulateCanvas(drawer);
    }
}
