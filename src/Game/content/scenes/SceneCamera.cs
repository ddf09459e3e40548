using System.Numerics;
using Engine.Objects;
using Engine.Rendering;

namespace Game.Content.Scenes;

/// <summary>The main camera every scene starts with.</summary>
internal static class SceneCamera
{
    /// <summary>Adds the main camera with a background colour.</summary>
    public static Camera Add(Color background)
    {
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        go.transform.Position = new Vector3(0f, 0f, -10f);
        var camera = go.AddComponent<Camera>();
        camera.BackgroundColor = background;
        return camera;
    }
}
