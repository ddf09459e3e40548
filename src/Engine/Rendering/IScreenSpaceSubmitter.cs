namespace Engine.Rendering;

/// <summary>
/// Fills the screen-space pass of a frame (the UI): commands in window pixels, origin at the top
/// left, drawn after the whole world pass. Register one in <see cref="FrameRenderer.ScreenSpaceSubmitters"/>.
/// </summary>
public interface IScreenSpaceSubmitter
{
    /// <summary>Adds this frame's screen-space commands to the pass; called once a frame, in registration order.</summary>
    void SubmitScreenSpace(DrawPass pass);
}
