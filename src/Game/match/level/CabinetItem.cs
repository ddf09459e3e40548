using Engine.Objects;
using Engine.Rendering;
using Game.Foundation.Audio;

namespace Game.Match.Level;

/// <summary>
/// A locker a crewmate hides in (tag "Cabinet"). It does nothing by itself: the player's crewmate
/// opens it when it steps out and closes it when it hides.
/// </summary>
public sealed class CabinetItem : Component
{
    /// <summary>The locker's picture.</summary>
    public SpriteRenderer? sprDisplay;

    /// <summary>The open locker.</summary>
    public Sprite? openCabinet;

    /// <summary>The closed locker.</summary>
    public Sprite? closeCabinet;

    /// <summary>The locker's sound player.</summary>
    public CharacterAudioController? audioController;

    /// <summary>Opens (true: open picture, "OpenCabinet") or closes (false: closed picture, "CloseCabinet") the locker.</summary>
    public void Init(bool state)
    {
        if (sprDisplay is not null) sprDisplay.Sprite = state ? openCabinet : closeCabinet;
        audioController?.ShotAudioClipNoAdd(state ? "OpenCabinet" : "CloseCabinet");
    }
}
