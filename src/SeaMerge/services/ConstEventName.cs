/*
 * Fixes the text that identifies each player action in the lines EventController logs. LogEvent
 * accepts any string and puts it into the line unchanged, so nothing checks at run time that a
 * name comes from this list, and editing a value changes what a log search must look for. As
 * constants, the values are copied into calling code when it is compiled, so a separately built
 * caller keeps the old text until it is rebuilt.
 */
namespace SeaMerge;

/// <summary>The analytics event names, so every screen spells them alike; each value is its name.</summary>
public static class ConstEventName
{
    /// <summary>
    /// Logged with one parameter, level = 3, this reads "start_game : level : 3"; without
    /// parameters the name stands alone.
    /// </summary>
    public const string start_game = "start_game";
    public const string high_score = "high_score";
    public const string open_app = "open_app";
    public const string daily_interact = "daily_interact";
    public const string level_race_interact = "level_race_interact";
    public const string achievement_interact = "achievement_interact";
    public const string pvp_interact = "pvp_interact";
    public const string tap_to_play_interact = "tap_to_play_interact";
    public const string home_leaderboard_btn_interact = "home_leaderboard_btn_interact";
    public const string ingame_leaderboard_btn_interact = "ingame_leaderboard_btn_interact";
    public const string claim_btn_interact = "claim_btn_interact";
    public const string achievement_bonus_ad_claim_interact = "achievement_bonus_ad_claim_interact";
    public const string achievement_bonus_ad_claim_btn_show_complete = "achievement_bonus_ad_claim_btn_show_complete";
    public const string start_race_btn_interact = "start_race_btn_interact";
    public const string daily_quest_skip_btn_interact = "daily_quest_skip_btn_interact";
    public const string daily_quest_claim_btn_interact = "daily_quest_claim_btn_interact";
    public const string find_match_btn_interact = "find_match_btn_interact";
    public const string pvp_complete = "pvp_complete";

    // Defined for a back end's ad reports; no screen sends them.
    public const string achievement_bonus_ad_claim_btn_request_complete = "achievement_bonus_ad_claim_btn_request_complete";
    public const string achievement_bonus_ad_claim_btn_request_fail = "achievement_bonus_ad_claim_btn_request_fail";
    public const string achievement_bonus_ad_claim_btn_show_fail = "achievement_bonus_ad_claim_btn_show_fail";
    /// <summary>
    /// The daily-quest names say "load" where the achievement names say "request", so a search for
    /// that stage across both needs both words.
    /// </summary>
    public const string daily_quest_reward_ad_bonus_btn_load_complete = "daily_quest_reward_ad_bonus_btn_load_complete";
    public const string daily_quest_reward_ad_bonus_btn_load_fail = "daily_quest_reward_ad_bonus_btn_load_fail";
    public const string daily_quest_reward_ad_bonus_btn_show_complete = "daily_quest_reward_ad_bonus_btn_show_complete";
    public const string daily_quest_reward_ad_bonus_btn_show_fail = "daily_quest_reward_ad_bonus_btn_show_fail";
    public const string daily_quest_reward_ad_bonus_btn_interact = "daily_quest_reward_ad_bonus_btn_interact";
}
