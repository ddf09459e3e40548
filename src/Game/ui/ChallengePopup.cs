using Engine.Core;
using Game.Foundation.UI;

namespace Game.UI;

/// <summary>The knockout challenge's popup; for now only its flag that a challenge night is being played.</summary>
public class ChallengePopup : BaseUIMenu
{
    /// <summary>True while a night of the challenge is played.</summary>
    public static bool playingChallenge;

    static ChallengePopup() => EngineStatics.RegisterReset(() => playingChallenge = false);
}
