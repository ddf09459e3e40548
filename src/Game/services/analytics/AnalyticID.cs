namespace Game.Services.Analytics;

/// <summary>
/// The words in which the game reports to its analytics services. Values reach the services as
/// their names, so the names are part of the analytics format and are spelled exactly so.
/// </summary>
public static partial class AnalyticID
{
    /// <summary>Always false: the game runs on no Apple platform.</summary>
    public static bool isIOS => false;

    /// <summary>The ad format of "ads" events.</summary>
    public enum AdsType
    {
        none = 0,
        banner = 1,
        interstitial = 2,
        rewarded = 3,
        app_open = 5,
        collapsible_banner = 6,
        native = 7,
        audio = 8,
    }

    /// <summary>The state of an ad in "ads" events.</summary>
    public enum MonetizationState
    {
        none = 0,
        click = 1,
        loaded = 2,
        completed = 3,
        pending = 4,
        load_failed = 5,
        show_failed = 6,
        deny = 7,
        show_success = 8,
        close = 9,
        failed = 10,
        request = 11,
        show_request = 12,
        server_ready = 13,
        interval_ready = 14,
        server_failed = 15,
        interval_failed = 16,
    }

    /// <summary>The direction of a currency change in "game_economy" events.</summary>
    public enum GameEconomyState
    {
        none = 0,
        spend = 1,
        earn = 2,
    }

    /// <summary>What happened to an item in "game_skin" and "game_skill" events.</summary>
    public enum GameItemState
    {
        none = 0,
        unlock = 1,
        trying = 2,
        select = 3,
        preview = 4,
    }

    /// <summary>Skin states; nothing sends them.</summary>
    public enum GameSkinState
    {
        none = 0,
        unlock = 1,
        trying = 2,
        select = 3,
        preview = 4,
    }

    /// <summary>Play states; nothing sends them.</summary>
    public enum GamePlayState
    {
        none = 0,
        victory = 1,
        lose = 2,
        die = 3,
        revive = 4,
        quit = 5,
        skip = 6,
        pause = 7,
        playing = 8,
        replay = 9,
    }

    /// <summary>Event names of the play event.</summary>
    public enum GamePlayEvent
    {
        none = 0,
        game_start = 1,
        game_playing = 2,
        game_end = 3,
    }

    /// <summary>Parameter names of the play event.</summary>
    public enum GamePlayParam
    {
        none = 0,
        level = 1,
        mode = 2,
        map = 3,
        location = 4,
        state = 5,
    }

    /// <summary>Mode part of the level and play events; only none exists, so those events never carry a mode.</summary>
    public enum GameModeName
    {
        none = 0,
    }

    /// <summary>States of "user_behaviour" events.</summary>
    public enum UseBehaviourState
    {
        none = 0,
        app_quit = 1,
        uninstall = 2,
    }
}
