namespace Engine.Rendering;

/// <summary>
/// Fills the frame-wide parts of a draw list (the light map) once its world pass is in, before the
/// screen pass. Register one in <see cref="FrameRenderer.FrameSubmitters"/>.
/// </summary>
public interface IFrameSubmitter
{
    /// <summary>Adds this frame's part to the list; called once a frame, in registration order.</summary>
    void SubmitFrame(DrawList frame);
}
