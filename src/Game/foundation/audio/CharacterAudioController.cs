using Engine.Audio;
using Engine.Objects;
using Game.Foundation.Events;

namespace Game.Foundation.Audio;

/// <summary>
/// A character's own sound player: clips of the shared sound table played on the character's
/// source. While the game is paused (<see cref="OnPauseGame"/>) the source is muted.
/// </summary>
public class CharacterAudioController : Component
{
    /// <summary>The character's own source.</summary>
    public AudioSource? audioSource;

    private bool _listening;

    /// <summary>Plays a random clip of the named sound as the source's clip, replacing what it played.</summary>
    public void ShotAudioClip(string name)
    {
        var clip = ClipOf(name);
        if (clip is null || audioSource is null) return;
        audioSource.Clip = clip;
        audioSource.Play();
    }

    /// <summary>Plays a random clip of the named sound once, over whatever the source plays.</summary>
    public void ShotAudioClipNoAdd(string name)
    {
        var clip = ClipOf(name);
        if (clip is null || audioSource is null) return;
        audioSource.PlayOneShot(clip);
    }

    /// <summary>Makes the source loop or not.</summary>
    public void SetLoop(bool loop)
    {
        if (audioSource is not null) audioSource.Loop = loop;
    }

    /// <summary>Stops the source.</summary>
    public void StopAudioClip() => audioSource?.Stop();

    /// <summary>Plays the source's clip.</summary>
    public void Play() => audioSource?.Play();

    /// <summary>Takes the source on the same object.</summary>
    public void SetAudioSource() => audioSource = GetComponent<AudioSource>();

    /// <summary>Listens for pause and continue on the event bus.</summary>
    protected override void Start()
    {
        this.RegisterListener(EventID.PauseGame, OnPauseGame);
        this.RegisterListener(EventID.ContinueGame, OnContinueGame);
        _listening = true;
    }

    /// <summary>Stops listening.</summary>
    protected override void OnDestroy()
    {
        if (!_listening) return;
        this.RemoveListener(EventID.PauseGame, OnPauseGame);
        this.RemoveListener(EventID.ContinueGame, OnContinueGame);
    }

    private void OnPauseGame(Component sender, object[]? args) => OnPauseGame();

    private void OnContinueGame(Component sender, object[]? args) => OnContinueGame();

    /// <summary>Mutes the source while the game is paused.</summary>
    public void OnPauseGame()
    {
        if (audioSource is not null) audioSource.Mute = true;
    }

    /// <summary>Unmutes the source when the game goes on.</summary>
    public void OnContinueGame()
    {
        if (audioSource is not null) audioSource.Mute = false;
    }

    private AudioClip? ClipOf(string name)
    {
        if (!AudioManager.Exists) return null;
        var manager = AudioManager.I!;
        // A character source left unrouted follows the effects volume like every other effect.
        if (audioSource is { OutputAudioMixerGroup: null } && manager.sfx is not null)
            audioSource.OutputAudioMixerGroup = manager.sfx.OutputAudioMixerGroup;
        return manager.GetAudioClip(name);
    }
}
