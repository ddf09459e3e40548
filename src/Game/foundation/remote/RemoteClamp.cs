using Engine.Logging;

namespace Game.Foundation.Remote;

/// <summary>
/// Safe reads of remote values that the game uses as an index or a count: a value out of range is
/// logged and brought into range, so a bad remote record never crashes a screen.
/// </summary>
public static class RemoteClamp
{
    /// <summary>An index into a table of <paramref name="count"/> rows, clamped into range; -1 (logged) when the table is empty.</summary>
    public static int Index(int value, int count, string what)
    {
        if (count <= 0)
        {
            Log.Error($"{what}: there is nothing to pick from.");
            return -1;
        }
        if (value >= 0 && value < count) return value;
        int clamped = Math.Clamp(value, 0, count - 1);
        Log.Warning($"{what} is {value}, outside 0 to {count - 1}; {clamped} is used.");
        return clamped;
    }

    /// <summary>
    /// The step of a price ladder for a count of items owned: past the end the last step holds (the
    /// ladder's rule, not logged); a negative count takes the first step and an empty ladder the
    /// fallback, both logged.
    /// </summary>
    public static int Ladder(int[]? ladder, int count, string what, int fallback = 0)
    {
        if (ladder is null || ladder.Length == 0)
        {
            Log.Error($"{what} is empty; {fallback} is used.");
            return fallback;
        }
        if (count < 0)
        {
            Log.Warning($"{what} was asked for step {count}; the first step is used.");
            return ladder[0];
        }
        return ladder[Math.Min(count, ladder.Length - 1)];
    }

    /// <summary>The entry of an array at an index clamped into range (logged when it was out); the fallback (logged) for an empty array.</summary>
    public static int Entry(int[]? values, int index, string what, int fallback = 0)
    {
        if (values is null || values.Length == 0)
        {
            Log.Error($"{what} is empty; {fallback} is used.");
            return fallback;
        }
        return values[Index(index, values.Length, what)];
    }

    /// <summary>
    /// A wait in seconds from a remote record, kept from 0 to <paramref name="max"/> (a longer one,
    /// infinity included, waits <paramref name="max"/>); NaN or a negative wait takes the fallback. Both are logged.
    /// </summary>
    public static float Seconds(float value, float max, float fallback, string what)
    {
        if (float.IsNaN(value) || value < 0f)
        {
            Log.Warning($"{what} is {value}, which is no wait; {fallback} s is used.");
            return fallback;
        }
        if (value <= max) return value;
        Log.Warning($"{what} is {value} s, longer than {max} s; {max} s is used.");
        return max;
    }

    /// <summary>The most coins one battle coin pickup may be worth.</summary>
    public const int MaxCoinCollectBattle = 100_000;

    /// <summary>An amount from a remote record kept from 0 to <paramref name="max"/>; a value outside is logged.</summary>
    public static int Amount(int value, int max, string what)
    {
        if (value >= 0 && value <= max) return value;
        int clamped = Math.Clamp(value, 0, max);
        Log.Warning($"{what} is {value}, outside 0 to {max}; {clamped} is used.");
        return clamped;
    }

    /// <summary>Coins of one battle coin pickup, kept from 0 to <see cref="MaxCoinCollectBattle"/>.</summary>
    public static int GetCoinCollectBattle(this GameRemote remote) =>
        Amount(remote.CoinCollectBattle, MaxCoinCollectBattle, "GameRemote.CoinCollectBattle");

    /// <summary>The row of the bot intelligence table that the remote level names, clamped to the table.</summary>
    public static int GetAIIntelligenceIndex(this GameRemote remote, int rowCount) =>
        Index(remote.AIIntelligence, rowCount, "GameRemote.AIIntelligence");

    /// <summary>Coins for a win in a mode (a <c>ModeGameType</c> value), clamped to the remote list.</summary>
    public static int GetCoinWinMode(this GameRemote remote, int mode) =>
        Entry(remote.CoinWinMode, mode, "GameRemote.CoinWinMode");
}
