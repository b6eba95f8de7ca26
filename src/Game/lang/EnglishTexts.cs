using MergeLegion.Engine;

namespace MergeLegion.Game.Lang;

/// <summary>
/// The game's texts in English: written for English-speaking players with the Chinese texts'
/// jokes kept where they land, not word for word. Placeholders, colour and size tags as in
/// <see cref="ChineseTexts"/>, which holds the twin of every key.
/// </summary>
public static class EnglishTexts
{
    public const string Text_lvl = "Lv.<color=#FFFDAE>{0}</color>";
    public const string Text_not_have_water = "The holy water's all gone! Plenty of manure, though!!!";
    public const string Text_map_message = "Easy there, rookie, you haven't earned this one yet!";
    public const string Text_critical_damage = "<color=#F61F0D>Crit!  {0}</color>";
    public const string Text_miss_damage = "Miss";
    public const string Text_AdReward_Remainnum = "Left today: ";
    public const string Text_AdCon_Num = "Watched: ";
    public const string Text_CoolTime = "Still cooling down!";
    public const string Text_No_Coin = "Not enough coins!";
    public const string Text_CDKey_No = "That code doesn't work!";
    public const string Text_CDKey_Success = "Code redeemed!";
    public const string Text_CDKey_OldSuccess = "You've already used that code!";
    public const string Text_CDKey_NoInput = "Type a code first!";
    public const string Text_Reviceing = "Help me up, I can still grind... <size=70><color=#F80821>{0}</color></size>";
    public const string Text_skill_level_min = "Reach level <color=#FFF800>{0}</color> to unlock this relic";
    public const string Text_music_on = "- On -";
    public const string Text_music_off = "- Off -";
    public const string Text_music_btn_on = "Turn off";
    public const string Text_music_btn_off = "Turn on";
    public const string Text_Not_Space_MageArmy = "<size=44>The Arcane Tower can't fit any more beauties! Upgrade the villa!</size>";
    public const string Text_Not_Space_HunterArmy = "<size=44>Seven monkeys already fell out of the Elder Tree! Fewer monkeys, more trees!</size>";
    public const string Text_Not_Space_PaladinArmy = "<size=44>The Dwarf Castle can't hold any more manure! Build it bigger!</size>";
    public const string Text_Not_Space_PriestArmy = "<size=44>The Goblin Cave's hole isn't big enough! Stretch it wider!!</size>";
    public const string Text_gear_reduce_cooldown_crafting = "Holy water refill: <color=#FFF800>{0}</color> s faster";
    public const string Text_gear_increase_slot_mage_item = "Capacity: <color=#FFF800>{0}</color>";
    public const string Text_gear_increase_slot_hunter_item = "Capacity: <color=#FFF800>{0}</color>";
    public const string Text_gear_increase_slot_paladin_item = "Capacity: <color=#FFF800>{0}</color>";
    public const string Text_gear_increase_slot_priest_item = "Capacity: <color=#FFF800>{0}</color>";
    public const string Text_Mage_Des = "Love is a soap bubble, like my suitors: there are so many it's exhausting, sigh!";
    public const string Text_Hunter_Des = "Truth is, I can't aim. The artist just drew the bosses really big.";
    public const string Text_Paladin_Des = "They say my hammer can flatten any boss. It's just... murder on the arms.";
    public const string Text_Prest_Des = "Money's been so tight lately, I can barely afford a ring for every finger...";
    public const string Text_name_ability_crit_damage = "Spellbook";
    public const string Text_name_ability_crit_rate = "Crystal Ball";
    public const string Text_name_ability_go_speed = "Amulet";
    public const string Text_name_ability_move_speed = "Moonsoul Stone";
    public const string Text_name_ability_leech_life = "Light Gem";
    public const string Text_name_ability_add_hp = "Goblet of Spirits";
    public const string Text_name_ability_coin_earn = "Battery Pack";
    public const string Text_name_ability_water_time = "Goggles";
    public const string Text_name_ability_attack_speed = "Magic Ring";
    public const string Text_name_ability_dodge = "Magic Medal";
    public const string Text_Ability_CritRaget = "{0}% chance of a crit for 50% more damage ";
    public const string Text_Ability_CritDamage = "{0}% more crit damage ";
    public const string Text_Ability_GoSpeed = "Troops deploy {0}% faster";
    public const string Text_Ability_MoveSpeed = "Troops move {0}% faster";
    public const string Text_Ability_Leech_Life = "Each hit heals {0}% of the damage dealt";
    public const string Text_Ability_Add_Life = "Hero HP up {0}%, for good";
    public const string Text_Ability_Coin_Earn = "Bosses drop {0}% more coins";
    public const string Text_Ability_Water_Time = "Holy water refills {0} s faster";
    public const string Text_Ability_Attack_Speed = "Attack speed up {0}% \n HP up {1}%";
    public const string Text_Ability_dodgge = "{0}% chance to dodge an attack outright  \n {1}% chance to deal double damage";
    // 罕见 sits below 稀有 on the ladder, so in English they read Uncommon, then Rare.
    public const string Text_ProductOrder_Broken = "<color=#575757> (Broken)</color>";
    public const string Text_ProductOrder_Poor = "<color=#DEF665> (Poor)</color>";
    public const string Text_ProductOrder_Common = "<color=#A7F62B> (Common)</color>";
    public const string Text_ProductOrder_Rare = "<color=#0B74F8> (Uncommon)</color>";
    public const string Text_ProductOrder_Uncommon = "<color=#5709F8> (Rare)</color>";
    public const string Text_ProductOrder_Epic = "<color=#DC08F8> (Epic)</color>";
    public const string Text_ProductOrder_Legend = "<color=#F84D08> (Legendary)</color>";
    public const string Text_ProductOrder_Artifact = "<color=#F80821> (Artifact)</color>";

    // The quality words of the eight skill grades.
    public const string Text_Brken = "Broken";
    public const string Text_Poor = "Poor";
    public const string Text_Common = "Common";
    public const string Text_Rare = "Uncommon";
    public const string Text_Uncommon = "Rare";
    public const string Text_Epic = "Epic";
    public const string Text_Legend = "Legendary";
    public const string Text_Artifact = "Artifact";

    // The house advert the desktop shows in place of a rewarded video.
    public const string Text_Ad_Tag = "AD";
    public const string Text_Ad_Countdown = "Reward in {0} s";
    public const string Text_Ad_Close_Early = "Close now and the reward is lost";
    public const string Text_Ad_Finished = "All done: your reward is ready!";
    public const string Text_Ad_Claim = "Claim reward";
    public const string Text_Ad_Title = "MergeLegion";
    public const string Text_Ad_Slogan = "Merge your holy legion and topple boss after boss!";
    public const string Text_Ad_Feature_Merge = "Four legions, merge at will";
    public const string Text_Ad_Feature_Battle = "Your hero fights on while you idle";
    public const string Text_Ad_Feature_Coins = "Coins roll in even while you're away";

    // The start-up screen around the platform login.
    public const string Text_Login_Button = "Log in";
    public const string Text_Login_Prompt = "Log in to start playing";
    public const string Text_Login_Working = "Logging in…";
    public const string Text_Login_Checking = "Checking play-time limits…";
    public const string Text_Login_Entering = "Entering the game…";
    public const string Text_Login_Failed = "Login failed: {0}";
    public const string Text_Login_Retry = "Try again";

    // The welcome back after time away.
    public const string Text_Welcome_Title = "Welcome back";
    public const string Text_Welcome_Away = "You were away for";
    public const string Text_Welcome_Earned = "While you were gone, your legion earned";
    public const string Text_Welcome_Cap = "Offline earnings pile up for 8 hours at most";
    public const string Text_Welcome_Collect = "Collect";

    // The stage map.
    public const string Text_Map_Title = "Map";
    public const string Text_Map_Stage = "Stage {0}";
    public const string Text_Map_Current = "Current stage";
    public const string Text_Map_Defeated = "Defeated";
    public const string Text_Map_Milestone_Reward = "Milestone: {0} coins";
    public const string Text_Map_Beaten = "Bosses defeated: {0}";
    public const string Text_Map_Next = "Next milestone: stage {0} ({1} coins)";
    public const string Text_Map_Milestone_Paid = "Milestone reward claimed";
    public const string Text_Milestone_Paid = "Milestone reward: +{0} coins";

    // The long game: barracks past their ladder, and the coin counter's 32-bit edge.
    public const string Text_Barracks_Ladder = "Each upgrade adds capacity.\nAll four barracks at <color=#FFF800>Lv.{0}</color>: the hero reaches <color=#FFF800>Lv.{1}</color>";
    public const string Text_Barracks_Beyond = "Capacity is full; more upgrades make the hero stronger.\nAll four barracks at <color=#FFF800>Lv.{0}</color>: the hero reaches <color=#FFF800>Lv.{1}</color>";
    public const string Text_Coin_Cap = "Your purse is full: new income has nowhere to go!\nGo spend some at the barracks";

    // Dialog frames: titles, section names and button labels.
    public const string Text_Setting_Title = "Settings";
    public const string Text_Setting_Music = "Music";
    public const string Text_Setting_Sound = "Sound";
    public const string Text_Setting_Redeem = "Redeem code";
    public const string Text_Setting_Redeem_Hint = "Enter a code here";
    public const string Text_Setting_Redeem_Button = "Redeem";
    public const string Text_Shop_Title = "Shop";
    public const string Text_Shop_High = "Ad reward";
    public const string Text_Shop_Base = "Free reward";
    public const string Text_Shop_Watch = "Watch ad";
    public const string Text_Shop_Claim = "Claim";
    public const string Text_AdReward_UsedUp = "No more today";
    public const string Text_BaseReward_Locked = "Free once you've claimed 10 ad rewards";
    public const string Text_Barracks_Title = "Barracks";
    public const string Text_Hero_Title = "Hero";
    public const string Text_Skill_Unlock = "Unlock";
    public const string Text_Skill_Reroll = "Reforge";
    public const string Text_Skill_Locked = "Unlocks at Lv.<color=#FFF800>{0}</color>";
    public const string Text_Odds_Title = "Quality odds";
    public const string Text_Hero_Stats = "Hero stats";
    public const string Text_Hero_Skills = "Hero relics";
    public const string Text_Barracks_Skills = "Barracks relics";
    public const string Text_Stat_Hp = "HP";
    public const string Text_Stat_Damage = "Damage";
    public const string Text_Stat_Speed = "Atk speed";
    public const string Text_Stat_Crit = "Crit";
    public const string Text_Stat_Dodge = "Dodge";
    public const string Text_Max_Level = "Max level";
    public const string Text_Barracks_Buy = "Upgrade";

    // Start-up, the window and the command line.
    // (end of startup)

    // Saves, imports, the data folder and the statistics.
    // (end of saves)

    // The HUD, the dialogs, the how-to-play page and numbers.
    // (end of hud)

    // The second loop: the reset, its shop and the named goals.
    public const string Text_Rebirth_Button = "Rebirth";
    public const string Text_Rebirth_Title = "Holy Spring";
    public const string Text_Rebirth_Crystals = "Crystals {0}";
    public const string Text_Rebirth_Blessings = "Blessings: yours for good, through every rebirth";
    public const string Text_Rebirth_Kept = "Kept";
    public const string Text_Rebirth_Reset = "Reset";
    public const string Text_Rebirth_Reset_Stage = "Stage, milestones";
    public const string Text_Rebirth_Reset_Barracks = "Barracks levels";
    public const string Text_Rebirth_Reset_Hero = "Hero level";
    public const string Text_Rebirth_Reset_Coins = "Coins";
    public const string Text_Rebirth_Reset_Reserve = "Coins in reserve";
    public const string Text_Rebirth_Reset_Board = "Units on the board";
    public const string Text_Rebirth_Keep_Skills = "Relics and grades";
    public const string Text_Rebirth_Keep_Blessings = "Crystals, blessings";
    public const string Text_Rebirth_Keep_Shop = "Shop and adverts";
    public const string Text_Rebirth_Keep_Stats = "Statistics";
    public const string Text_Rebirth_Keep_Settings = "Login, settings";
    public const string Text_Rebirth_Pays = "Rebirth pays <color=#B8431A>{0}</color> crystals\nBest this run: stage {1}. Go further, earn more";
    public const string Text_Rebirth_Confirm = "Be reborn";
    public const string Text_Rebirth_Locked = "The spring rises once every barracks\nis Lv.{0} and this run reaches stage {1}";
    public const string Text_Rebirth_Done = "Reborn! +{0} crystals";
    public const string Text_Rebirth_Opened = "The Holy Spring has risen! Tap Rebirth\nto trade this run for crystals";
    public const string Text_Rebirth_Price = "{0} crystals";
    public const string Text_Rebirth_Max = "MAX";
    public const string Text_Rebirth_Short = "Not enough crystals!";
    public const string Text_Rebirth_Level = "Lv.{0}";
    public const string Text_Blessing_Coins = "Harvest";
    public const string Text_Blessing_Coins_Effect = "Coins per kill +{0}%";
    public const string Text_Blessing_Hero = "Valour";
    public const string Text_Blessing_Hero_Effect = "Hero HP and damage +{0}%";
    public const string Text_Blessing_Spawn = "Rich Water";
    public const string Text_Blessing_Spawn_Effect = "Units spawn at Lv.{0}";
    public const string Text_Blessing_Flask = "Quick Flow";
    public const string Text_Blessing_Flask_Effect = "Holy water refills {0}% faster";
    public const string Text_Blessing_Bought = "Blessing up: {0} Lv.{1}";
    public const string Text_Stats_Resets = "Rebirths";
    public const string Text_Stats_Run_Time = "This run";
    public const string Text_Stats_Best_Ever = "Best stage, all runs";
    public const string Text_Goal_Stage = "Reach stage {0}";
    public const string Text_Goal_Hero = "Hero to Lv.{0}";
    public const string Text_Goal_Merges = "Merge {0} times";
    public const string Text_Goal_Unit = "Raise a Lv.{0} unit";
    public const string Text_Goal_Rebirths = "Be reborn {0} times";
    public const string Text_Goal_Hours = "Play {0} hours";
    public const string Text_Goal_Adverts = "Watch {0} adverts";
    public const string Text_Goal_Reward_Coins = "Coins +2%";
    public const string Text_Goal_Reward_Hero = "Hero +2%";
    public const string Text_Goal_Reached = "Goal reached: {0}\nYours for good: {1}";
    public const string Text_Goal_Progress = "{0} / {1}";
    public const string Text_Goal_Done = "Done";
    public const string Text_Goals_Title = "Goals";
    public const string Text_Goals_Button = "Goals";
    public const string Text_Goals_Count = "Reached {0} / {1}  Coins +{2}%  Hero +{3}%";
    public const string Text_Rebirth_Keep_Goals = "Goals";
    // (end of reset)

    // Signposts, hints and buying in bulk.
    // (end of signposts)

    // Guarding the data folder: links, imports, the lock.
    // (end of folder)
    // What the runtime tells the player about its own files.
    public static readonly EngineTextSet Engine = new()
    {
        PrefsUnreadable = "The settings file can't be read. This session uses the default settings and leaves the file alone.",
        PrefsPartlyReset = "Some settings couldn't be read and are back to their defaults: {0}. Everything else was kept.",
        PrefsDamaged = "The settings file is damaged and can't be read; all settings are back to their defaults.",
        PrefsKeptAside = "The old settings file was kept as: {0}",
        ListSeparator = ", ",
        SoundMissing = "The sound file \"{0}\" is missing; that sound stays silent for now.",
        SoundBroken = "The sound file \"{0}\" is damaged; that sound stays silent for now.",
        PictureMissing = "The picture file \"{0}\" is missing; some things can't be drawn for now.",
        PictureBroken = "The picture file \"{0}\" is damaged; some things can't be drawn for now.",
    };

    /// <summary>The balance documents' names (units, grades) in English, keyed by the documents' own Chinese.</summary>
    public static readonly IReadOnlyDictionary<string, string> DataNames = new Dictionary<string, string>
    {
    };
}
