using Game.Foundation.Singletons;

namespace Game.Modes.Run;

/// <summary>
/// Relays the run display's jump and slide buttons to the runner, only while the run is playing:
/// a press before the tap to play, while the monster takes its mark, after a death or during the
/// revive countdown does nothing.
/// </summary>
public class RunModeGameControlCharacter : SingletonComponent<RunModeGameControlCharacter>
{
    /// <summary>The runner the buttons drive; set by the run level.</summary>
    public CharacterRunModeBase? playerRunModeControl;

    /// <summary>Stores the runner the buttons drive.</summary>
    public void SetCharacter(CharacterRunModeBase? runner) => playerRunModeControl = runner;

    /// <summary>The jump button: the runner jumps while the run is playing.</summary>
    public void Jump()
    {
        if (IsPlaying()) playerRunModeControl?.Jump();
    }

    /// <summary>The slide button: the runner slides while the run is playing.</summary>
    public void Slide()
    {
        if (IsPlaying()) playerRunModeControl?.Slide();
    }

    private static bool IsPlaying() => RunModeGameManager.I is { typeGamePlayStatus: TypeGamePlayStatus.Playing };
}
