namespace Game.Sdk.Analytics;

// The analytics router's enumerations. Events, parameters and user properties are sent by these
// names, so each name is part of what is sent; the numbers are fixed, and a number that is missing
// is not used.

/// <summary>Which tracking adapter the router makes from its settings.</summary>
public enum TrackingType
{
    None = 0,
    Firebase = 1,
    AppMetrica = 2,
}

/// <summary>Which attribution service the settings name.</summary>
public enum MmpType
{
    None = 0,
    Adjust = 1,
    AppsFlyer = 2,
    AirBridge = 3,
}

/// <summary>Events, sent by name.</summary>
public enum TrackingEvent
{
    level_start = 0,
    tutorial = 1,
    level_end = 2,
    ads = 4,
    ad_impression = 5,
    ad_impression_mediation = 6,
    ad_impression_admob = 7,
    ad_revenue_sdk = 8,
    resource_source = 9,
    resource_sink = 10,
    user_behaviour = 11,
    skin = 12,
    game_screen = 13,
}

/// <summary>Event parameters, sent by name as the key.</summary>
public enum TrackingParam
{
    action = 0,
    action_order = 1,
    active_day = 2,
    ad_duration = 3,
    ad_format = 4,
    ad_network = 5,
    ad_platform = 6,
    ad_source = 7,
    amount = 8,
    app_open_hour = 9,
    balance = 10,
    booster = 11,
    button = 12,
    check_point = 13,
    currency = 14,
    id = 16,
    inter_session_count = 17,
    item = 18,
    item_type = 19,
    level = 20,
    location = 21,
    mediation = 22,
    name = 23,
    placement = 24,
    play_mode = 25,
    prelocation = 26,
    reason = 28,
    rw_day_count = 29,
    rw_lifetime_count = 30,
    rw_session_count = 31,
    session = 32,
    skin_id = 33,
    state = 34,
    success = 35,
    time = 36,
    time_count_min = 37,
    time_count_sec = 38,
    times_count = 39,
    tut_state = 40,
    tut_step = 41,
    tut_type = 42,
    type = 43,
    value = 44,
    week_day = 45,
}

/// <summary>User properties, sent by name as the key.</summary>
public enum UserPropertyKey
{
    current_level = 0,
    current_play_mode = 1,
    session_in_day = 2,
    res_coin = 3,
    res_gem = 4,
    res_life = 5,
    res_booster = 6,
    week_day = 7,
    session = 8,
    active_day = 9,
}

/// <summary>The first argument of the cost-centre impression report.</summary>
public enum AdImpressionCostCenterType
{
    OnlyImpression = 0,
    Admob = 1,
    Mediation = 2,
    All = 3,
}
