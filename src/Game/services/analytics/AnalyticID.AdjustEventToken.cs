namespace Game.Services.Analytics;

public static partial class AnalyticID
{
    /// <summary>
    /// Event tokens of the Adjust attribution service. The game sends nothing to that service: the
    /// six tokens are build data that nothing reads (left empty here) and the level tokens are always empty.
    /// </summary>
    public static class AdjustEventToken
    {
        public static string first_open = "";
        public static string inter_click = "";
        public static string inter_impression = "";
        public static string reward_click = "";
        public static string reward_completed = "";
        public static string reward_impression = "";

        /// <summary>Always empty.</summary>
        public static string level_start => "";

        /// <summary>Always empty.</summary>
        public static string level_lose => "";

        /// <summary>Always empty.</summary>
        public static string level_complete => "";
    }
}
