using Engine.Objects;
using Engine.Rendering;
using Game.Foundation.Data;
using Game.Match.View;

namespace Game.Content.Match;

/// <summary>
/// The player's sight on the dark night: a child "Sight" of the player's crewmate carrying a
/// <see cref="FieldOfView"/> that walls, props, lockers and shut doors cut, drawn as a soft warm tint on
/// the floor under the characters, so the area the player can see shows. The child is on only on
/// the dark night; each time the pool hands the crewmate out it checks the night again.
/// </summary>
public sealed class PlayerSight : Component
{
    /// <summary>The night index of the dark night (the batteries, the flashlight).</summary>
    public const int DarkNight = 3;

    /// <summary>The tint of the area the player sees.</summary>
    public static readonly Color Tint = new(1f, 0.86f, 0.52f, 0.32f);

    /// <summary>The sight child.</summary>
    public GameObject? sight;

    /// <summary>Adds the sight to the player's crewmate template.</summary>
    public static void AddTo(GameObject player)
    {
        var go = new GameObject("Sight");
        go.transform.SetParent(player.transform, false);
        go.AddComponent<MeshFilter>();
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Color = Tint;
        renderer.SortingLayerName = "Background";
        renderer.SortingOrder = 5;
        var view = go.AddComponent<FieldOfView>();
        view.layerMask = (1 << MatchLayers.ObstacleLayer) | (1 << MatchLayers.DoorLayer);
        player.AddComponent<PlayerSight>().sight = go;
    }

    /// <inheritdoc />
    protected override void OnEnable() => sight?.SetActive((GameData.Instance?.CurrentNight ?? 0) == DarkNight);
}
