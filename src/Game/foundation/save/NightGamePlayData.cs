using Game.Foundation.Data;

namespace Game.Foundation.Save;

/// <summary>Saved statistics of one mode: which first-time events were reported, and wins and losses.</summary>
[Serializable]
public sealed class NightGamePlayData
{
    public ModeGameType modeGameType = ModeGameType.Night1;
    public bool FirstPlayNights;
    public bool FirstDeadNights;
    public bool FirstWinNights;
    public bool FirstReviveNights;
    public bool FirstQuitNights;
    public int CountWinNights;
    public int CountLoseNights;
}
