using System.Numerics;
using Engine.Core;
using Engine.Logging;
using Engine.Objects;

namespace Engine.Rendering;

/// <summary>
/// Collects the draw list each frame and hands it to the backend. Order of a frame's list: the
/// main camera's background, the world pass (every active, enabled <see cref="Renderer"/> in scene
/// and hierarchy order, sorted by layer, order, submission), then the frame-wide parts filled by
/// <see cref="FrameSubmitters"/> (the light map), then the screen pass filled by
/// <see cref="ScreenSpaceSubmitters"/> in their order. A renderer that throws is logged once and skipped.
/// </summary>
public sealed class FrameRenderer
{
    private readonly List<Camera> _cameras = new();
    private readonly HashSet<object> _reportedFailures = new(ReferenceEqualityComparer.Instance);
    // Two lists used in turn: the last frame stays readable (tests, screenshots) while the next is built,
    // and a steady frame allocates no list.
    private readonly DrawList[] _lists = { new(Vector2.Zero), new(Vector2.Zero) };
    private int _next;
    // The submitters as they were when the frame's screen pass began (one may add or remove another).
    private readonly List<IScreenSpaceSubmitter> _submitting = new();

    internal FrameRenderer(IRenderBackend backend) => Backend = backend;

    /// <summary>The backend that draws.</summary>
    public IRenderBackend Backend { get; }

    /// <summary>Size of the screen in pixels, as the backend reports it.</summary>
    public Vector2 ScreenSize => Backend.ScreenSize;

    /// <summary>What fills the screen-space pass (the UI), in the order they submit.</summary>
    public List<IScreenSpaceSubmitter> ScreenSpaceSubmitters { get; } = new();

    /// <summary>What fills the frame-wide parts of the list (the light map) after the world pass, in their order.</summary>
    public List<IFrameSubmitter> FrameSubmitters { get; } = new();

    /// <summary>The last frame handed to the backend, or null before the first.</summary>
    public DrawList? LastFrame { get; private set; }

    /// <summary>The enabled cameras in the order they were enabled.</summary>
    public IReadOnlyList<Camera> Cameras => _cameras;

    /// <summary>The first enabled camera tagged "MainCamera", else the first enabled camera.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var c in _cameras)
                if (c.CompareTag(Camera.MainCameraTag)) return c;
            return _cameras.Count > 0 ? _cameras[0] : null;
        }
    }

    internal void AddCamera(Camera camera)
    {
        if (!_cameras.Contains(camera)) _cameras.Add(camera);
    }

    internal void RemoveCamera(Camera camera) => _cameras.Remove(camera);

    /// <summary>Builds this frame's sorted draw list without handing it to the backend. The list is
    /// reused two collections later, so keep what you need of it, not the list itself.</summary>
    public DrawList Collect(World world)
    {
        var list = _lists[_next];
        _next = 1 - _next;
        list.Reset(Backend.ScreenSize);
        var camera = MainCamera;
        if (camera is not null)
        {
            list.Camera = camera;
            list.Background = camera.BackgroundColor;
            list.Viewport = camera.PixelRect;
            list.World.View = camera.WorldToScreenMatrix;
            list.World.Visible = camera.WorldBounds;
            var scenes = world.Scenes;
            for (int s = 0; s < scenes.SceneCount; s++)
            {
                var scene = scenes.SceneAt(s);
                for (int i = 0; i < scene.Roots.Count; i++) SubmitTree(scene.Roots[i], list.World);
            }
        }
        foreach (var submitter in FrameSubmitters)
        {
            try
            {
                submitter.SubmitFrame(list);
            }
            catch (Exception e)
            {
                Report(submitter, e);
            }
        }
        _submitting.Clear();
        _submitting.AddRange(ScreenSpaceSubmitters);
        foreach (var submitter in _submitting)
        {
            int before = list.Screen.Count;
            try
            {
                submitter.SubmitScreenSpace(list.Screen);
            }
            catch (Exception e)
            {
                list.Screen.TruncateTo(before);
                Report(submitter, e);
            }
        }
        _submitting.Clear();
        list.Sort();
        return list;
    }

    internal void Draw(World world)
    {
        var list = Collect(world);
        LastFrame = list;
        try
        {
            Backend.Render(list);
        }
        catch (Exception e)
        {
            if (_reportedFailures.Add(Backend)) Log.Error($"The backend failed to draw a frame: {e}");
        }
    }

    private void SubmitTree(GameObject go, DrawPass pass)
    {
        if (go.IsDestroyed || !go.ActiveSelf) return;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Renderer r || !r.Enabled || r.IsDestroyed) continue;
            int before = pass.Count;
            try
            {
                r.RunSubmit(pass);
            }
            catch (Exception e)
            {
                pass.TruncateTo(before);
                Report(r, e);
            }
        }
        var children = go.transform.ChildList;
        for (int i = 0; i < children.Count; i++) SubmitTree(children[i].gameObject, pass);
    }

    private void Report(object who, Exception e)
    {
        if (_reportedFailures.Add(who)) Log.Error($"{who} failed to submit its drawing and is skipped: {e}");
    }
}
