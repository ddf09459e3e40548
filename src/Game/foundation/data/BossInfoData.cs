namespace Game.Foundation.Data;

/// <summary>The table of monster kinds that the lose popups read.</summary>
public sealed class BossInfoData
{
    public BossInfo[] listBossInfoData = [];

    /// <summary>The first entry of that kind, or null.</summary>
    public BossInfo? GetBossInfoData(BossType bossType) => Array.Find(listBossInfoData, r => r.bossType == bossType);
}
