namespace Engine.UI;

/// <summary>What the canvas walk calls at each element it reaches, in draw order (a struct, so a walk allocates nothing).</summary>
internal interface IUiVisitor
{
    /// <summary>An enabled graphic, with the state that applies to it.</summary>
    void Graphic(Graphic graphic, in UiWalkState state);

    /// <summary>An enabled drawable that is not a graphic (a screen skeleton), with the state that applies to it.</summary>
    void Drawable(ICanvasDrawable drawable, in UiWalkState state);
}
