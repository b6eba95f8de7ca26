/*
 * Supplies English wording for the game's messages, labels and dialogs. Most entries are
 * compile-time constants that callers read by name, filling any {0}-style slots themselves; the
 * compiler copies a constant into the code that uses it, so another assembly needs rebuilding
 * after an edit. Two objects are built once, when the type is initialised: Engine hands the
 * runtime its messages, and DataNames maps the balance documents' Chinese names to English.
 * DataNames is filled through the indexer, so a repeated key would not fail but silently keep the
 * later value, and its keys must match the documents character for character.
 */
using MergeLegion.Engine;

namespace MergeLegion.Game.Lang;

/// <summary>
/// The game's texts in English: written for English-speaking players with the Chinese texts'
/// jokes kept where they land, not word for word. Placeholders, colour and size tags as in
/// <see cref="ChineseTexts"/>, which holds the twin of every key.
/// </summary>
public static class EnglishTexts
{
    /// <summary>
    /// The tag wraps the number alone, so "Lv." keeps the colour of the label around it: level 7
    /// becomes "Lv.", then 7 in the pale colour. Moving the tag outwards would tint the prefix as
    /// well.
    /// </summary>
    public const string Text_lvl = "Lv.<color=#FFFDAE>{0}</color>";
    public const string Text_not_have_water = "The holy water's all gone! Plenty of manure, though!!!";
    public const string Text_map_message = "Easy there, rookie, you haven't earned this one yet!";
    /// <summary>
    /// Here the tag covers the word and the number together, unlike Text_lvl. Two spaces part them,
    /// so damage 120 reads "Crit!  120".
    /// </summary>
    public const string Text_critical_damage = "<color=#F61F0D>Crit!  {0}</color>";
    public const string Text_miss_damage = "Miss";
    /// <summary>
    /// There is no slot here: the count has to be put after the text, and the trailing space keeps
    /// the two apart, as in "Left today: 3". Trimming it would give "Left today:3". The same goes
    /// for Text_AdCon_Num.
    /// </summary>
    public const string Text_AdReward_Remainnum = "Left today: ";
    public const string Text_AdCon_Num = "Watched: ";
    public const string Text_CoolTime = "Still cooling down!";
    public const string Text_No_Coin = "Not enough coins!";
    public const string Text_CDKey_No = "That code doesn't work!";
    public const string Text_CDKey_Success = "Code redeemed!";
    public const string Text_CDKey_OldSuccess = "You've already used that code!";
    public const string Text_CDKey_NoInput = "Type a code first!";
    /// <summary>
    /// The size tag encloses the colour tag, and they close in reverse order. The slot sits inside
    /// both, so only the number filled in is drawn large and red while the plea keeps the label's
    /// own look.
    /// </summary>
    public const string Text_Reviceing = "Help me up, I can still grind... <size=70><color=#F80821>{0}</color></size>";
    public const string Text_skill_level_min = "Reach level <color=#FFF800>{0}</color> to unlock this relic";
    /// <summary>
    /// This pair names the present state, while the two button texts below name what a press will
    /// do. They are therefore opposites: "- On -" belongs beside "Turn off", and pairing them by
    /// the word alone would label the button wrongly.
    /// </summary>
    public const string Text_music_on = "- On -";
    public const string Text_music_off = "- Off -";
    /// <summary>
    /// Keyed by the state the music is in, not by the outcome: the "on" text is for music that is
    /// playing, so it offers to turn it off.
    /// </summary>
    public const string Text_music_btn_on = "Turn off";
    public const string Text_music_btn_off = "Turn on";
    /// <summary>
    /// The four full-barracks messages set their own size around the whole sentence, so the label's
    /// size does not apply to them. A longer wording has to fit at 44, or the number must be
    /// changed in the text itself.
    /// </summary>
    public const string Text_Not_Space_MageArmy = "<size=44>The Arcane Tower can't fit any more beauties! Upgrade the villa!</size>";
    public const string Text_Not_Space_HunterArmy = "<size=44>Seven monkeys fell off the Elder Tree! Fewer monkeys, more trees!</size>";
    public const string Text_Not_Space_PaladinArmy = "<size=44>The Dwarf Castle can't hold any more manure! Build it bigger!</size>";
    public const string Text_Not_Space_PriestArmy = "<size=44>The Goblin Cave's hole isn't big enough! Stretch it wider!!</size>";
    /// <summary>
    /// The unit stands outside the colour tag and after the slot, so the value must be a bare
    /// number of seconds: 8 gives "Holy water refill time: 8 s", and a value already carrying its
    /// unit would show it twice.
    /// </summary>
    public const string Text_gear_reduce_cooldown_crafting = "Holy water refill time: <color=#FFF800>{0}</color> s";
    /// <summary>
    /// The four capacity texts are equal today but are separate constants. Rewording one leaves the
    /// other three as they were, so a change meant for all the barracks has to be made four times.
    /// </summary>
    public const string Text_gear_increase_slot_mage_item = "Capacity: <color=#FFF800>{0}</color>";
    public const string Text_gear_increase_slot_hunter_item = "Capacity: <color=#FFF800>{0}</color>";
    public const string Text_gear_increase_slot_paladin_item = "Capacity: <color=#FFF800>{0}</color>";
    public const string Text_gear_increase_slot_priest_item = "Capacity: <color=#FFF800>{0}</color>";
    public const string Text_Mage_Des = "Love is like soap bubbles, and so are my suitors: so many it's exhausting. Sigh!";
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
    /// <summary>
    /// The slot takes a whole percentage, since the sign is part of the text: 5 reads "5% chance",
    /// but a fraction of 0.05 would read "0.05% chance". The 50% is plain wording with no slot, so
    /// a change to the base critical bonus has to be made here by hand too.
    /// </summary>
    public const string Text_Ability_CritRaget = "{0}% chance to crit for 50% more damage";
    public const string Text_Ability_CritDamage = "{0}% more crit damage";
    public const string Text_Ability_GoSpeed = "Troops deploy {0}% faster";
    public const string Text_Ability_MoveSpeed = "Troops move {0}% faster";
    public const string Text_Ability_Leech_Life = "Each hit heals {0}% of the damage dealt";
    public const string Text_Ability_Add_Life = "Hero HP up {0}%, for good";
    public const string Text_Ability_Coin_Earn = "Bosses drop {0}% more coins";
    /// <summary>
    /// Unlike the relic effects around it, this one is measured in seconds, not in percent, so the
    /// value must not be scaled the way its neighbours are.
    /// </summary>
    public const string Text_Ability_Water_Time = "Holy water refills {0} s faster";
    /// <summary>
    /// Two values are needed, in this order: attack speed, then HP. With 10 and 5 it reads "Attack
    /// speed up 10%" and, on the next line, "HP up 5%". Passing only one to string.Format throws a
    /// FormatException.
    /// </summary>
    public const string Text_Ability_Attack_Speed = "Attack speed up {0}%\nHP up {1}%";
    /// <summary>
    /// The order matters because both slots are percentages and a swap would go unnoticed: the
    /// dodge chance comes first, the chance of double damage second. The 2x is fixed wording.
    /// </summary>
    public const string Text_Ability_dodgge = "{0}% chance to dodge a hit\n{1}% chance of 2x damage";
    // 罕见 sits below 稀有 on the ladder, so in English they read Uncommon, then Rare.
    public const string Text_ProductOrder_Broken = "<color=#575757>(Broken)</color>";
    public const string Text_ProductOrder_Poor = "<color=#DEF665>(Poor)</color>";
    public const string Text_ProductOrder_Common = "<color=#A7F62B>(Common)</color>";
    /// <summary>
    /// The constant's name and its English word cross over here and on the next line: the name says
    /// Rare, the player reads "(Uncommon)". Choose by the rung on the ladder, not by the name, and
    /// do not "align" the two, or the lower grade would show the higher grade's word.
    /// </summary>
    public const string Text_ProductOrder_Rare = "<color=#0B74F8>(Uncommon)</color>";
    public const string Text_ProductOrder_Uncommon = "<color=#5709F8>(Rare)</color>";
    public const string Text_ProductOrder_Epic = "<color=#DC08F8>(Epic)</color>";
    public const string Text_ProductOrder_Legend = "<color=#F84D08>(Legendary)</color>";
    public const string Text_ProductOrder_Artifact = "<color=#F80821>(Artifact)</color>";

    // The quality words of the eight skill grades.
    public const string Text_Brken = "Broken";
    /// <summary>
    /// These words stand in three places: here, in brackets in the coloured texts above, and at the
    /// end of DataNames. They agree now, but nothing ties them together, so a renamed grade must be
    /// changed in all three or one item will carry two names.
    /// </summary>
    public const string Text_Poor = "Poor";
    public const string Text_Common = "Common";
    /// <summary>
    /// Crossed in the same way as the coloured pair above: the name Rare holds "Uncommon" and the
    /// name Uncommon holds "Rare", which keeps the words in step with DataNames, where 罕见 is the
    /// lower grade.
    /// </summary>
    public const string Text_Rare = "Uncommon";
    public const string Text_Uncommon = "Rare";
    public const string Text_Epic = "Epic";
    public const string Text_Legend = "Legendary";
    public const string Text_Artifact = "Artifact";

    // The house advert the desktop shows in place of a rewarded video.
    public const string Text_Ad_Tag = "AD";
    /// <summary>
    /// The value is the seconds still to wait, without a unit: 12 gives "Reward in 12 s". There is
    /// no singular or plural to handle because the unit is abbreviated.
    /// </summary>
    public const string Text_Ad_Countdown = "Reward in {0} s";
    public const string Text_Ad_Close_Early = "Close now and the reward is lost";
    public const string Text_Ad_Finished = "All done: your reward is ready!";
    public const string Text_Ad_Claim = "Claim reward";
    public const string Text_Ad_Title = "MergeLegion";
    /// <summary>
    /// The same sentence is written out again in Text_Start_Slogan, so a new slogan has to be
    /// entered in both for the advert and the start-up texts to agree.
    /// </summary>
    public const string Text_Ad_Slogan = "Merge holy troops, topple boss after boss!";
    public const string Text_Ad_Feature_Merge = "Four legions, merge at will";
    public const string Text_Ad_Feature_Battle = "Hero fights on autopilot";
    public const string Text_Ad_Feature_Coins = "Earn coins even while away";

    // The start-up screen around the platform login.
    public const string Text_Login_Button = "Log in";
    public const string Text_Login_Prompt = "Log in to start playing";
    public const string Text_Login_Working = "Logging in...";
    public const string Text_Login_Checking = "Checking play-time limits...";
    public const string Text_Login_Entering = "Entering the game...";
    /// <summary>
    /// The value follows a colon, so it should be a short reason and not a second full message.
    /// Text_Login_Bad_Config and its neighbours are worded without a closing full stop, as this
    /// slot also leaves none.
    /// </summary>
    public const string Text_Login_Failed = "Login failed: {0}";
    public const string Text_Login_Retry = "Try again";

    // The welcome back after time away.
    public const string Text_Welcome_Title = "Welcome back";
    public const string Text_Welcome_Away = "You were away for";
    public const string Text_Welcome_Earned = "Your legion earned";
    /// <summary>
    /// The limit of 8 hours is part of the wording and has no slot. If the rule that caps offline
    /// earnings changes, this sentence keeps promising 8 until it is edited as well.
    /// </summary>
    public const string Text_Welcome_Cap = "Offline earnings pile up for 8 hours at most";
    public const string Text_Welcome_Collect = "Collect";

    // The stage map.
    public const string Text_Map_Title = "Map";
    public const string Text_Map_Stage = "Stage {0}";
    public const string Text_Map_Current = "Current stage";
    public const string Text_Map_Defeated = "Defeated";
    /// <summary>
    /// Only the coins are filled in here. In Text_Map_Next the coins are the second value, after
    /// the stage, so the arguments of one text cannot be handed to the other.
    /// </summary>
    public const string Text_Map_Milestone_Reward = "Milestone: {0} coins";
    public const string Text_Map_Beaten = "Bosses defeated: {0}";
    /// <summary>
    /// The stage goes first and its reward second: 50 and 2000 give "Next milestone: stage 50 (2000
    /// coins)". Both are numbers, so a swap would raise no error and simply mislead the player.
    /// </summary>
    public const string Text_Map_Next = "Next milestone: stage {0} ({1} coins)";
    public const string Text_Map_Milestone_Paid = "Milestone reward claimed";
    /// <summary>
    /// This is the announcement with the amount, and the plus sign is in the text, so the value
    /// must come without one. Text_Map_Milestone_Paid has no amount and only states that a reward
    /// has been claimed.
    /// </summary>
    public const string Text_Milestone_Paid = "Milestone reward: +{0} coins";

    // The long game: barracks past their ladder, and the coin counter's 32-bit edge.
    public const string Text_Barracks_Ladder = "Each upgrade adds capacity.\nAll four barracks at <color=#FFF800>Lv.{0}</color>: the hero reaches <color=#FFF800>Lv.{1}</color>";
    /// <summary>
    /// This takes the same two values in the same order as Text_Barracks_Ladder: the level all four
    /// barracks must have, then the hero level that brings. The caller can therefore switch wording
    /// once capacity stops growing without changing what it passes.
    /// </summary>
    public const string Text_Barracks_Beyond = "Capacity is full; more upgrades make the hero stronger.\nAll four barracks at <color=#FFF800>Lv.{0}</color>: the hero reaches <color=#FFF800>Lv.{1}</color>";
    public const string Text_Coin_Cap = "Your purse is full: new coins can't fit!\nGo spend some at the barracks";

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
    /// <summary>
    /// The threshold of 10 is written into this sentence and again into Text_HowTo_Rule_Shop, while
    /// Text_Shop_FreeProgress gets its target as a value. If the rule changes, the progress count
    /// can follow by itself but these two sentences cannot.
    /// </summary>
    public const string Text_BaseReward_Locked = "Free once you've claimed 10 ad rewards";
    public const string Text_Barracks_Title = "Barracks";
    public const string Text_Hero_Title = "Hero";
    public const string Text_Skill_Unlock = "Unlock";
    public const string Text_Skill_Reroll = "Reroll";
    /// <summary>
    /// A shorter form of Text_skill_level_min with the same single slot, the level needed. The
    /// "Lv." is already in the text, so pass the number alone.
    /// </summary>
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
    public const string Text_Window_Title = "MergeLegion";
    /// <summary>
    /// In a raw string literal the indentation of the closing quotes is cut from each line, so the
    /// title starts at the left edge and the options keep two spaces. A line indented less than the
    /// closing quotes does not compile. The text is not generated from the option parser: a new
    /// option, or a change to a stated default such as 85% or 9:16, must be entered here by hand,
    /// with its description aligned to the others.
    /// </summary>
    public const string Text_Help = """
        MergeLegion

        usage: MergeLegion [options]
          --data-dir DIR       keep saves, prefs and game.log in DIR
          --lang zh|en         the language for this run (zh: Chinese, en: English)
          --seed N             seed of the game's random source
          --frames N           exit after N frames
          --screenshot FILE    save the last frame as PNG before exit
          --dump-state FILE    write the state the run ended with as JSON
          --fast               step the fixed 1/60 s as fast as possible
          --headless           run the game without a window
          --no-pause-on-blur   keep running while the window is minimised or hidden
          --size WxH           window size in pixels (default: 85% of the display height, 9:16)
          --demo               show the renderer's test scene instead of the game
          --full-redraw        draw every frame whole, not only what changed
          --check-redraw       draw every frame by parts and whole, and count the pixels that differ
          --version            show the game's version
          --export-save FILE   write the whole game as a save text to FILE and exit
          --import-save FILE   check the save text in FILE, keep the current game aside, install it and exit
          --at FRAME:key:K     press key K before frame FRAME (repeatable; for scripts)
          --at FRAME:click:X,Y click at window pixel X,Y before frame FRAME
          --at FRAME:size:WxH  resize the window before frame FRAME
          --help               show this text
        """;
    public const string Text_Start_Failed = "The game could not start: {0}";
    public const string Text_Game_Crashed = "The game stopped after an error: {0}";
    /// <summary>
    /// The option name is part of the sentence and must stay spelled as in Text_Help. The detail
    /// goes in brackets on a line of its own, so a long path or system message does not push the
    /// instruction off the first line.
    /// </summary>
    public const string Text_No_Save_Folder = "There is no folder to keep the saves in, so the game did not start. Name one with --data-dir DIR.\n({0})";
    public const string Text_No_Window = "The game window could not open: {0}";
    /// <summary>
    /// There is no slot: the two environment variables are named in the text, and the message holds
    /// only when neither is set. Text_No_Window is the one that carries a reason for other failures
    /// to open.
    /// </summary>
    public const string Text_No_Display = "No display (neither DISPLAY nor WAYLAND_DISPLAY is set): the game window cannot open. Add --headless to run without a window.";
    /// <summary>
    /// The line breaks lay this out for a window, and the last line promises that Enter or Esc
    /// closes it, so it belongs only where those keys do so. Text_Folder_In_Use_Console says the
    /// same on one line, for a terminal, and both take the folder as their only value.
    /// </summary>
    public const string Text_Folder_In_Use = "MergeLegion is already running.\n\nA save can only be open in one game:\nplease switch to the game that's open.\n\nSave folder: {0}\n\n(Enter or Esc closes this)";
    public const string Text_Folder_In_Use_Console = "MergeLegion is already running on this data folder ({0}); close it first, or start with another --data-dir.";
    public const string Text_Save_Not_Kept = "Saving failed (the disk may be full): your progress is NOT being kept! Free some disk space; the game tries again at every save.";
    public const string Text_Save_Folder = "Save folder: {0}";
    public const string Text_Import_Completed = "The last save import was interrupted; it has now been completed.";
    public const string Text_Import_Undone = "The last save import was interrupted; it was undone and your game is as it was before.";
    public const string Text_Lock_Lost = "Another MergeLegion game is using this save folder: this game no longer saves. Close one of them.";
    /// <summary>
    /// The reason gets a paragraph of its own between two fixed ones, so it can be a full sentence
    /// or several lines without disturbing the advice below it.
    /// </summary>
    public const string Text_Lock_Failed = "Cannot lock the save folder, so the game did not start.\n\n{0}\n\nCheck the folder's permissions,\nor choose another folder with --data-dir.";
    public const string Text_Folder_Read_Only = "The save folder is read-only: this game's progress will not be saved.";
    /// <summary>
    /// The value is a list that ends the message, with no full stop after it. Compare
    /// Text_Save_PulledIntoRange, where more text follows the list: this one speaks of a change
    /// still to come, that one of a change already made.
    /// </summary>
    public const string Text_Import_Out_Of_Range = "Values no play can reach will be adjusted: {0}";
    public const string Text_Login_Player_Name = "Holy Adventurer";
    public const string Text_Login_Cancelled = "Login cancelled";
    public const string Text_Login_Bad_Config = "The game's settings are broken, so login is impossible";
    public const string Text_Login_Not_Logged_In = "Not logged in";
    public const string Text_Start_Slogan = "Merge holy troops, topple boss after boss!";
    /// <summary>
    /// The banner, level, coins and paragraph texts for the demo carry their numbers and tags in
    /// the wording and have no slots, so they need no game state. Only Text_Demo_Button is a
    /// template.
    /// </summary>
    public const string Text_Demo_Banner = "MergeLegion <color=#FFD84A>Not enough coins!</color>";
    public const string Text_Demo_Level = "Stage  12";
    public const string Text_Demo_Coins = "<color=#FFD84A>12.5k</color> coins";
    public const string Text_Demo_Paragraph = "Warriors, the holy water is ready! Merge two equal units into one stronger fighter. <size=60>Go!</size> Press the button below to begin. Level up to 30!";
    /// <summary>
    /// The sign is the multiplication sign ×, not the letter x used in Text_Bulk_Count, so the font
    /// that draws it must hold that glyph. A count of 5 reads "Upgrade ×5".
    /// </summary>
    public const string Text_Demo_Button = "Upgrade ×{0}";
    public const string Text_Demo_Input = "Enter a code";
    /// <summary>
    /// The advice names MergeLegion.exe, so it makes sense only where the game is shipped under
    /// that file name. The second line tells the player what to expect if they go on regardless:
    /// play continues, but silently.
    /// </summary>
    public const string Text_Extract_First = "Extract the whole folder from the zip first, then open MergeLegion.exe in it.\nOpened from inside the zip, the game plays without sound.";
    // (end of startup)

    // Saves, imports, the data folder and the statistics.
    // The save's fields as the player knows them, for "these could not be kept".
    public const string Text_SaveField_Coins = "coins";
    /// <summary>
    /// The field names are in lower case because they land in the middle of a sentence, after a
    /// colon, in texts such as Text_Save_PartlyKept. A capital here would look wrong in any place
    /// but the first in the list.
    /// </summary>
    public const string Text_SaveField_Hero = "hero";
    public const string Text_SaveField_ShopRewards = "shop rewards";
    /// <summary>
    /// This counts what is left today, while the next name is the number already watched. They move
    /// in opposite directions, so exchanging them would tell the player that the wrong value was
    /// lost.
    /// </summary>
    public const string Text_SaveField_AdvertsToday = "ads left today";
    public const string Text_SaveField_Adverts = "ads watched";
    public const string Text_SaveField_Mages = "mages";
    public const string Text_SaveField_Hunters = "hunters";
    public const string Text_SaveField_Paladins = "paladins";
    public const string Text_SaveField_Priests = "priests";
    /// <summary>
    /// The four "top" names are for the highest level reached by a kind, apart from the plain names
    /// above, which stand for the units. A message can list both, so the wording must keep them
    /// distinguishable.
    /// </summary>
    public const string Text_SaveField_MageTop = "top mage level";
    public const string Text_SaveField_HunterTop = "top hunter level";
    public const string Text_SaveField_PaladinTop = "top paladin level";
    public const string Text_SaveField_PriestTop = "top priest level";
    public const string Text_SaveField_HeroLevel = "hero level";
    public const string Text_SaveField_Stage = "stage";
    public const string Text_SaveField_Skills = "relics";
    public const string Text_SaveField_Barracks = "barracks";
    public const string Text_SaveField_Milestones = "milestone rewards";
    public const string Text_SaveField_CoinsPending = "coins on hold";
    public const string Text_SaveField_AwayEarnings = "offline earnings";
    /// <summary>
    /// Joins several names into one slot: "coins" and "hero level" become "coins, hero level". The
    /// space belongs to the separator. Engine.ListSeparator takes its value from this constant, so
    /// a change here also reaches the lists in the runtime's own messages.
    /// </summary>
    public const string Text_Save_ListSeparator = ", ";
    // A damaged or unreachable save, codes or statistics file.
    public const string Text_Save_Unreadable = "The save file can't be read: progress won't be saved this session";
    public const string Text_Save_BackupLoaded = "Your save was damaged and couldn't be read, so your last backup was loaded.";
    public const string Text_Save_NewGame = "Your save and its backup are both damaged, so a new game has begun.";
    /// <summary>
    /// This is for a save that is absent, while Text_Save_BackupLoaded is for one that is there but
    /// cannot be read. In both cases the player goes on from the backup; only the damaged case can
    /// leave a file to be reported with Text_Save_KeptAt.
    /// </summary>
    public const string Text_Save_MissingBackupLoaded = "Your save file has vanished, so your last backup was loaded.";
    public const string Text_Save_CodesBackupLoaded = "The redeem code record was damaged; the last backup was loaded.";
    public const string Text_Save_CodesAnew = "The redeem code record was damaged and has been started afresh.";
    public const string Text_Save_KeptAt = "The damaged file was kept as: {0}";
    /// <summary>
    /// The list sits between a colon and a full stop, so the names passed must bring no punctuation
    /// of their own: "coins, stage" gives "...starting values: coins, stage. Everything else was
    /// kept." It covers values that could not be read and so were reset.
    /// </summary>
    public const string Text_Save_PartlyKept = "A few things in your save couldn't be read and are back to their starting values: {0}. Everything else was kept.";
    public const string Text_Save_UnknownLeftOut = "A few things in your save weren't recognised and were left out. Everything else was kept.";
    /// <summary>
    /// These values could be read but lay outside their limits, so they were corrected and not
    /// reset, which is why the wording differs from Text_Save_PartlyKept. Text_Save_UnknownLeftOut
    /// has no list, because an unrecognised entry has no name the player would know.
    /// </summary>
    public const string Text_Save_PulledIntoRange = "A few values in your save were out of range and have been set right: {0}. Everything else was kept.";
    public const string Text_Save_OriginalKeptAt = "The original save was kept as: {0}";
    public const string Text_Save_FolderUnwritable = "The save folder can't be written to: progress won't be saved this session.";
    public const string Text_Stats_Damaged = "The statistics were damaged, so counting starts over.";
    public const string Text_Stats_BackupLoaded = "The statistics were damaged; the last backup was loaded.";
    // A save text: why one is refused, what one holds.
    public const string Text_Archive_Empty = "No save text found: copy an exported save first.";
    public const string Text_Archive_TooLong = "That text is far too long to be a MergeLegion save.";
    public const string Text_Archive_Foreign = "That text isn't a MergeLegion save.";
    public const string Text_Archive_Truncated = "The save text is incomplete: maybe only part of it was copied.";
    public const string Text_Archive_Damaged = "The save text is incomplete or damaged and can't be decoded.";
    public const string Text_Archive_BadChecksum = "The save text is incomplete or has been altered (checksum mismatch).";
    public const string Text_Archive_Unreadable = "The save's contents can't be read.";
    public const string Text_Archive_NoSave = "The save holds no game progress.";
    public const string Text_Archive_UnknownKeys = "The save holds things the game doesn't recognise: it may have been tampered with.";
    /// <summary>
    /// This name and the next two are lower-case phrases for use inside a sentence: placed in
    /// Text_Archive_BadPart, this one reads "The save's redeem code record is invalid."
    /// </summary>
    public const string Text_Archive_CodesName = "redeem code record";
    public const string Text_Archive_StatsName = "statistics";
    public const string Text_Archive_PrefsName = "progress settings";
    /// <summary>
    /// The "v" is in the text, so the value is the bare format number: 3 gives "(format v3)". It
    /// describes the save's format, not the version number of the game.
    /// </summary>
    public const string Text_Archive_Newer = "This save comes from a newer version of the game (format v{0}): update the game first.";
    public const string Text_Archive_BadValues = "The save holds invalid values: {0}.";
    public const string Text_Archive_BadPart = "The save's {0} is invalid.";
    /// <summary>
    /// Three spaces part the figures, since the line has no commas or rules to do it. The order is
    /// stage, coins, units, and each is a number, so a mix-up would show only as odd figures.
    /// </summary>
    public const string Text_Archive_Summary = "Stage {0}   Coins {1}   Units {2}";
    /// <summary>
    /// Expects a moment already turned into text, for which the next constant is the pattern. In it
    /// HH is the 24-hour clock, so seven minutes past nine in the evening reads 21:07, and MMM
    /// takes the short month name from the culture used for formatting, which has to be an English
    /// one for the line to read well.
    /// </summary>
    public const string Text_Archive_ExportedAt = "Exported {0}";
    // How the moment of an export is written (a .NET date pattern).
    public const string Text_Archive_ExportedPattern = "d MMM yyyy, HH:mm";
    // The settings dialog's save page.
    public const string Text_SavePage_Export = "Export save";
    public const string Text_SavePage_Import = "Import save";
    public const string Text_SavePage_ExportAbout = "Puts your whole game (progress, codes, stats) on the clipboard and in a file as a save text. Keep it as a backup or take it to another PC.";
    /// <summary>
    /// The sentence quotes the label of the button, so it must be changed along with
    /// Text_SavePage_Import or it will point the player to a button that no longer exists by that
    /// name.
    /// </summary>
    public const string Text_SavePage_ImportAbout = "Copy an exported save text, then press \"Import save\". You'll see what it holds first, and your current game is backed up.";
    public const string Text_SavePage_Confirm = "Import";
    public const string Text_SavePage_Cancel = "Cancel";
    /// <summary>
    /// Ends in a colon because the file's location is shown after it, outside this string.
    /// Text_Export_CopiedOnly closes with a full stop instead, as it is for the case in which there
    /// is only the clipboard copy and no file to name.
    /// </summary>
    public const string Text_Export_Done = "Save copied to the clipboard and written to:";
    public const string Text_Export_NoClipboard = "No clipboard to hand; the save was written to:";
    public const string Text_Export_Failed = "Export failed: the save file couldn't be written.";
    public const string Text_Export_CopiedOnly = "Save copied to the clipboard.";
    public const string Text_Import_Ask = "Replace your game with this save?";
    public const string Text_Import_AskNote = "Your current game is backed up to a file first, then the game starts again.";
    public const string Text_Import_Done = "Save imported! Your old game is backed up in the data folder.";
    public const string Text_Import_Cancelled = "Import cancelled: your current game is unchanged.";
    /// <summary>
    /// The slot stands where a whole sentence goes, so the reason must bring its capital and full
    /// stop, as the Text_Archive refusals do: "Can't import. That text isn't a MergeLegion save." A
    /// refusal with a slot of its own, such as Text_Archive_BadValues, has to be filled before it
    /// is placed here.
    /// </summary>
    public const string Text_Import_Refused = "Can't import. {0}\nYour current game is unchanged.";
    public const string Text_Import_AsideFailed = "Your current save couldn't be backed up first, so the import was cancelled. Nothing changed.";
    public const string Text_Import_FolderBlocked = "Your current save file can't be read; the import was cancelled so it isn't overwritten.";
    /// <summary>
    /// Unlike the other import failures, this one does not say that the game is unchanged: writing
    /// had begun, so the current state is unsure. It therefore names the backup, which is the
    /// player's way back to the old save.
    /// </summary>
    public const string Text_Import_WriteFailed = "Writing the save failed and the import is unfinished. Your old save was backed up as: {0}";
    // The statistics page: its rows, in order, then how a span of time and the first day read.
    public const string Text_Stats_Played = "Time played";
    public const string Text_Stats_AwayPaid = "Offline earning time";
    public const string Text_Stats_Kills = "Enemies defeated";
    public const string Text_Stats_Deaths = "Hero deaths";
    public const string Text_Stats_BestStage = "Best stage";
    public const string Text_Stats_Coins = "Coins earned";
    /// <summary>
    /// The three leading spaces set this row and the next three under "Coins earned" as its parts.
    /// They are the only indentation the text gives, so trimming the labels would make the parts
    /// look like separate totals.
    /// </summary>
    public const string Text_Stats_CoinsFights = "   in battle";
    public const string Text_Stats_CoinsShop = "   from the shop";
    public const string Text_Stats_CoinsCodes = "   from codes";
    public const string Text_Stats_CoinsAway = "   while away";
    public const string Text_Stats_Merges = "Merges";
    public const string Text_Stats_Spawned = "Units summoned";
    public const string Text_Stats_Adverts = "Ads watched";
    public const string Text_Stats_Started = "Playing since";
    /// <summary>
    /// One of three forms for a span, from the longest to the shortest, each showing just two
    /// units. Hours are not padded here: 2 and 5 read "2d 5h".
    /// </summary>
    public const string Text_Stats_Days = "{0}d {1}h";
    /// <summary>
    /// The :00 pads the second value to two digits, so 3 and 5 read "3h 05m", and the minutes keep
    /// their width as they count. The padding works on numbers only: a value passed as a string is
    /// put in as it is, giving "3h 5m".
    /// </summary>
    public const string Text_Stats_Hours = "{0}h {1:00}m";
    public const string Text_Stats_Minutes = "{0}m {1:00}s";
    // How the day the counting began is written (a .NET date pattern).
    public const string Text_Stats_DayPattern = "d MMM yyyy";
    // The welcome back's time away: whole hours, minutes, seconds.
    public const string Text_Welcome_AwayTime = "{0:00}h {1:00}m {2:00}s";
    // Holy water for coins, once every barracks is at the top.
    public const string Text_Exchange_Caption = "Buy\nwater";
    public const string Text_Exchange_Opened = "Barracks maxed! Buy holy water now:\nthe price climbs with the stage";
    public const string Text_Exchange_Full = "Holy water's full: use some before you buy more";
    /// <summary>
    /// For a purchase that was made in full; the plus sign is in the text. Text_Exchange_BoughtSome
    /// is its counterpart for when the coins ran out first, and there the second line explains why
    /// the amount is smaller.
    /// </summary>
    public const string Text_Exchange_Bought = "Traded for holy water: +{0}\nThe price climbs with the stage";
    // (end of saves)

    // The HUD, the dialogs, the how-to-play page and numbers.
    public const string Text_Hud_Stage = "Stage {0}";
    public const string Text_Hud_AutoMerge = "Auto-merge";
    public const string Text_Hud_AutoMerge_On = "On";
    public const string Text_Hud_AutoMerge_Off = "Off";
    public const string Text_Hud_Button_Hero = "Hero";
    public const string Text_Hud_Button_Barracks = "Barracks";
    public const string Text_Hud_Button_Shop = "Shop";
    public const string Text_Hud_Button_Map = "Map";
    public const string Text_Hud_Exchange_Full = "Full";
    public const string Text_Hud_Coming_Soon = "Coming soon!";
    /// <summary>
    /// The M key is spelled out here and again in Text_Settings_Mute_Hint. Moving mute to another
    /// key means editing both sentences, as neither has a slot for the key.
    /// </summary>
    public const string Text_Hud_Muted = "All sound off (press M to bring it back)";
    public const string Text_Hud_Unmuted = "Sound's back on";
    public const string Text_Kind_Mage = "Mage";
    public const string Text_Kind_Hunter = "Hunter";
    public const string Text_Kind_Paladin = "Paladin";
    public const string Text_Kind_Priest = "Priest";
    public const string Text_Barracks_Damage = "Damage: {0}";
    /// <summary>
    /// The value is the amount that did not fit in the purse. The break follows the comma, so the
    /// amount, however long, lengthens only the first line.
    /// </summary>
    public const string Text_Welcome_Reserve = "Purse almost full: {0} held back,\npaid in as you spend. Not one coin is lost";
    public const string Text_Settings_Page_Settings = "General";
    public const string Text_Settings_Page_Saves = "Saves";
    public const string Text_Settings_Page_Stats = "Stats";
    public const string Text_Settings_Mute_Hint = "Press M to mute it all, and again to undo";
    public const string Text_Settings_Reduce_Motion = "Reduce motion";
    public const string Text_Settings_Power_Saving = "Power saving";
    public const string Text_Settings_Volume = "Volume";
    public const string Text_HowTo_Title = "How to play";
    public const string Text_HowTo_Button = "Help";
    public const string Text_HowTo_Close = "Got it";
    public const string Text_HowTo_Keys = "Keys";
    public const string Text_HowTo_Rule_Summon = "Tap the flask (or press Space) to summon a soldier; it slowly refills";
    public const string Text_HowTo_Rule_Merge = "Drag two equals together to merge them; only each kind's best one fights";
    /// <summary>
    /// The levels 25 and 50 are fixed wording, repeated for the hero in the next rule, whereas
    /// Text_skill_level_min and Text_Skill_Locked take theirs as a value. If the unlock levels
    /// change, those two can follow, but these rules must be edited.
    /// </summary>
    public const string Text_HowTo_Rule_Barracks = "Barracks: more room and harder hits; levels 25 and 50 open skills";
    public const string Text_HowTo_Rule_Hero = "Hero levels 25 and 50 open relics";
    /// <summary>
    /// Stage 10 is also plain wording. These rules are read before the player has met the feature,
    /// so an outdated number here sends them looking for something that has not opened yet.
    /// </summary>
    public const string Text_HowTo_Rule_Map = "The map opens from stage 10";
    public const string Text_HowTo_Rule_Shop = "Watch 10 ads and the shop's free reward is yours to claim";
    public const string Text_HowTo_Key_Space = "Space";
    public const string Text_HowTo_Does_Summon = "Summon";
    public const string Text_HowTo_Does_Tabs = "Switch kind";
    public const string Text_HowTo_Does_AutoMerge = "Auto-merge";
    public const string Text_HowTo_Does_Mute = "Mute";
    public const string Text_HowTo_Does_Close = "Close dialog";
    public const string Text_HowTo_Does_Confirm = "Confirm";
    public const string Text_HowTo_Does_FullScreen = "Full screen";
    public const string Text_HowTo_Does_Screenshot = "Screenshot";
    public const string Text_Setting_Language = "Language";
    // (end of hud)

    // The second loop: the reset, its shop and the named goals.
    public const string Text_Rebirth_Button = "Rebirth";
    public const string Text_Rebirth_Title = "Holy Spring";
    public const string Text_Rebirth_Crystals = "Crystals {0}";
    public const string Text_Rebirth_Blessings = "Blessings: yours for good, through every rebirth";
    public const string Text_Rebirth_Kept = "Kept";
    public const string Text_Rebirth_Reset = "Reset";
    /// <summary>
    /// The Reset rows, up to Text_Rebirth_Reset_Board, tell the player what they give up, and the
    /// Keep rows what they hold on to. They are plain words, not derived from the save, so a field
    /// moved from one side of the reset to the other needs its row moved as well.
    /// </summary>
    public const string Text_Rebirth_Reset_Stage = "Stage, milestones";
    public const string Text_Rebirth_Reset_Barracks = "Barracks levels";
    public const string Text_Rebirth_Reset_Hero = "Hero level";
    public const string Text_Rebirth_Reset_Coins = "Coins";
    public const string Text_Rebirth_Reset_Reserve = "Coins in reserve";
    public const string Text_Rebirth_Reset_Board = "Units on the board";
    /// <summary>
    /// The first of the kept rows. One more, Text_Rebirth_Keep_Goals, stands further down among the
    /// goal texts, so anyone revising this list should look there too.
    /// </summary>
    public const string Text_Rebirth_Keep_Skills = "Relics and grades";
    public const string Text_Rebirth_Keep_Blessings = "Crystals, blessings";
    public const string Text_Rebirth_Keep_Shop = "Shop and adverts";
    public const string Text_Rebirth_Keep_Stats = "Statistics";
    public const string Text_Rebirth_Keep_Settings = "Login, settings";
    /// <summary>
    /// Crystals come first, and only they are coloured; the best stage of the run comes second.
    /// With 12 and 640 it reads "Rebirth pays 12 crystals", then "Best this run: stage 640."
    /// </summary>
    public const string Text_Rebirth_Pays = "Rebirth pays <color=#B8431A>{0}</color> crystals\nBest this run: stage {1}. Go further, earn more";
    public const string Text_Rebirth_Confirm = "Be reborn";
    /// <summary>
    /// Both conditions are passed in, the barracks level first and the stage second, and the
    /// sentence says both must be met. Text_HowTo_Rule_Rebirth states the stage as a fixed 500, so
    /// it will not follow if the value passed here changes.
    /// </summary>
    public const string Text_Rebirth_Locked = "The spring rises once every barracks\nis Lv.{0} and this run reaches stage {1}";
    /// <summary>
    /// Three values in order: crystals gained, stages moved per win, and the stage up to which that
    /// lasts. With 12, 5 and 640 the second line reads "Each win moves you 5 stages, up to stage
    /// 640".
    /// </summary>
    public const string Text_Rebirth_Done = "Reborn! +{0} crystals\nEach win moves you {1} stages, up to stage {2}";
    public const string Text_Rebirth_Opened = "The Holy Spring has risen! Tap Rebirth\nto trade this run for crystals";
    public const string Text_Rebirth_Price = "{0} crystals";
    public const string Text_Rebirth_Max = "MAX";
    public const string Text_Rebirth_Short = "Not enough crystals!";
    public const string Text_Rebirth_Level = "Lv.{0}";
    public const string Text_Blessing_Coins = "Harvest";
    public const string Text_Blessing_Coins_Effect = "Coins per kill +{0}%";
    public const string Text_Blessing_Hero = "Valour";
    public const string Text_Blessing_Hero_Effect = "Army damage, hero HP +{0}%";
    public const string Text_Blessing_Spawn = "Rich Water";
    /// <summary>
    /// The value is a level, where the other three blessing effects take a percentage. Code that
    /// formats all four in one way must still work out this figure separately.
    /// </summary>
    public const string Text_Blessing_Spawn_Effect = "Units spawn at Lv.{0}";
    public const string Text_Blessing_Flask = "Quick Flow";
    public const string Text_Blessing_Flask_Effect = "Holy water refills {0}% faster";
    /// <summary>
    /// The first value is a blessing's name and the second its level: "Harvest" and 3 give
    /// "Blessing up: Harvest Lv.3". The name is put in as it stands, so it should be one of the
    /// short titles above, not an effect line.
    /// </summary>
    public const string Text_Blessing_Bought = "Blessing up: {0} Lv.{1}";
    public const string Text_Stats_Resets = "Rebirths";
    public const string Text_Stats_Run_Time = "This run";
    public const string Text_Stats_Best_Ever = "Best stage, all runs";
    /// <summary>
    /// The goal texts, from here to Text_Goal_Adverts and again at Text_Goal_Days, are templates
    /// with one number, the target. They have to be filled before they go into Text_Goal_Reached,
    /// because a slot inside an inserted value is not filled in turn.
    /// </summary>
    public const string Text_Goal_Stage = "Reach stage {0}";
    public const string Text_Goal_Hero = "Hero to Lv.{0}";
    public const string Text_Goal_Merges = "Merge {0} times";
    public const string Text_Goal_Unit = "Raise a Lv.{0} unit";
    /// <summary>
    /// Worded as an ordinal so that it reads correctly for a target of 1 as well as for larger
    /// ones, which "{0} rebirths" would not.
    /// </summary>
    public const string Text_Goal_Rebirths = "Rebirth no. {0}";
    public const string Text_Goal_Adverts = "Watch {0} adverts";
    /// <summary>
    /// The 2% is fixed wording here and in the hero reward below, but Text_Goals_Count gets its
    /// totals as values. A new reward size must be written into both of these texts, or they will
    /// disagree with the totals shown.
    /// </summary>
    public const string Text_Goal_Reward_Coins = "Coins +2%";
    public const string Text_Goal_Reward_Hero = "Hero +2%";
    /// <summary>
    /// Takes two finished texts, the goal and its reward: "Merge 100 times" and "Coins +2%" give
    /// "Goal reached: Merge 100 times" and, below it, "Yours for good: Coins +2%".
    /// </summary>
    public const string Text_Goal_Reached = "Goal reached: {0}\nYours for good: {1}";
    public const string Text_Goal_Progress = "{0} / {1}";
    public const string Text_Goal_Done = "Done";
    public const string Text_Goals_Title = "Goals";
    public const string Text_Goals_Button = "Goals";
    /// <summary>
    /// Four values: goals reached, goals in all, then the coin bonus and the hero bonus as whole
    /// percentages. The last two look alike, so their order is the one to watch.
    /// </summary>
    public const string Text_Goals_Count = "Reached {0} / {1}  Coins +{2}%  Hero +{3}%";
    public const string Text_Rebirth_Keep_Goals = "Goals";
    public const string Text_Stats_Run_Best = "Best stage, this run";
    public const string Text_HowTo_Rule_Rebirth = "Full barracks, stage 500? Rebirth: lasting blessings, and wins leap back to your best";
    /// <summary>
    /// These two save field names, this one and Text_SaveField_DaysPlayed, belong with the earlier
    /// Text_SaveField group and keep its lower case, since they go into the same lists.
    /// </summary>
    public const string Text_SaveField_BestHero = "best hero level of all runs";
    public const string Text_Goal_Days = "Play on {0} days";
    public const string Text_SaveField_DaysPlayed = "days played";
    public const string Text_Stride = "+{0} stages";
    // (end of reset)

    // Signposts, hints and buying in bulk.
    public const string Text_Bulk_Count = "x{0}";
    /// <summary>
    /// The break puts the count below the word, so this label needs a button two lines high,
    /// whereas Text_Bulk_Count needs one. A count of 37 reads "Max" above "x37".
    /// </summary>
    public const string Text_Bulk_Most = "Max\nx{0}";
    /// <summary>
    /// The slot begins the sentence after "Tip:", so it suits a name such as "Spellbook", which
    /// gives "Tip: Spellbook can be unlocked now." The two hints below end in the same call to tap,
    /// so they are worded for something that can be tapped.
    /// </summary>
    public const string Text_Hint_Skill = "Tip: {0} can be unlocked now. Tap here";
    public const string Text_Hint_Barracks = "Tip: your coins can buy a barracks level. Tap here";
    public const string Text_Hint_Merge = "Tip: merge two Lv.{0} for a stronger fighter. Tap here";
    public const string Text_Screenshot_Saved = "Screenshot saved: {0}";
    /// <summary>
    /// There is no slot for the cause: the player is sent to game.log, which according to Text_Help
    /// is kept in the data folder. The message is only true if the failure is written there before
    /// it is shown.
    /// </summary>
    public const string Text_Screenshot_Failed = "The screenshot couldn't be saved; game.log says why";
    public const string Text_Shop_FreeProgress = "Adverts\n{0}/{1}";
    public const string Text_Skill_Unlock_Free = "Free";
    public const string Text_Setting_AutoMerge = "Merging";
    /// <summary>
    /// As with the music texts, the dashed pair names the present setting and the "To" pair the one
    /// a press leads to. While all tabs merge, the row shows "- all tabs -" and its button should
    /// offer Text_Setting_AutoMerge_ToOpen, "One tab".
    /// </summary>
    public const string Text_Setting_AutoMerge_All = "- all tabs -";
    public const string Text_Setting_AutoMerge_Open = "- one tab -";
    public const string Text_Setting_AutoMerge_ToAll = "All tabs";
    public const string Text_Setting_AutoMerge_ToOpen = "One tab";
    public const string Text_Exchange_BoughtSome = "Traded: holy water +{0}\nThat's all the coins reach; come back to fill it up";
    /// <summary>
    /// Two values parted by a space, with the "x" belonging to the first, so that one must be a
    /// bare count. The second is put in as it is, including whatever unit or shortening it carries.
    /// </summary>
    public const string Text_Exchange_Some = "x{0} {1}";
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
        ListSeparator = Text_Save_ListSeparator,
        SoundMissing = "The sound file \"{0}\" is missing; that sound stays silent for now.",
        SoundBroken = "The sound file \"{0}\" is damaged; that sound stays silent for now.",
        PictureMissing = "The picture file \"{0}\" is missing; some things can't be drawn for now.",
        PictureBroken = "The picture file \"{0}\" is damaged; some things can't be drawn for now.",
    };

    /// <summary>The balance documents' names (units, grades) in English, keyed by the documents' own Chinese.</summary>
    public static readonly IReadOnlyDictionary<string, string> DataNames = new Dictionary<string, string>
    {
        // Mages, level 1 to 30.
        ["见习法师"] = "Novice Mage",
        ["元素学徒"] = "Element Pupil",
        ["火花术士"] = "Sparkcaster",
        ["冰霜学徒"] = "Frost Pupil",
        ["奥术学者"] = "Arcane Scholar",
        ["秘法师"] = "Mystic",
        ["烈焰术士"] = "Flamecaller",
        ["寒冰法师"] = "Ice Mage",
        ["雷霆术士"] = "Thundercaller",
        ["星辰法师"] = "Star Mage",
        ["咒文师"] = "Spellwright",
        ["秘银法师"] = "Mithril Mage",
        ["风暴法师"] = "Storm Mage",
        ["炽焰法师"] = "Blaze Mage",
        ["星象师"] = "Astrologer",
        ["幻术大师"] = "Illusionist",
        ["元素使"] = "Elementalist",
        ["奥术师"] = "Arcanist",
        ["虚空法师"] = "Void Mage",
        ["时光法师"] = "Chronomancer",
        ["大法师"] = "Archmage",
        ["元素领主"] = "Element Lord",
        ["星界贤者"] = "Astral Sage",
        ["秘法宗师"] = "Grand Mystic",
        ["奥术贤者"] = "Arcane Sage",
        ["炎魔法师"] = "Hellfire Magus",
        ["天穹法师"] = "Celestial Magus",
        ["法圣"] = "Spell Saint",
        ["魔导师"] = "Magister",
        ["大魔导师"] = "Grand Magister",
        // Hunters, level 1 to 30.
        ["见习猎手"] = "Novice Hunter",
        ["林间射手"] = "Woodland Archer",
        ["游荡猎人"] = "Wandering Hunter",
        ["短弓手"] = "Shortbowman",
        ["森林斥候"] = "Forest Scout",
        ["长弓手"] = "Longbowman",
        ["精灵射手"] = "Elf Archer",
        ["追踪者"] = "Tracker",
        ["鹰眼猎手"] = "Hawkeye",
        ["风行者"] = "Windrunner",
        ["荆棘射手"] = "Thorn Archer",
        ["月影猎人"] = "Moonshade Hunter",
        ["丛林游侠"] = "Jungle Ranger",
        ["疾风射手"] = "Gale Archer",
        ["银叶游侠"] = "Silverleaf Ranger",
        ["兽王猎人"] = "Beastmaster",
        ["暗夜猎手"] = "Night Stalker",
        ["翡翠游侠"] = "Emerald Ranger",
        ["神射手"] = "Sharpshooter",
        ["古树守望者"] = "Elderwood Warden",
        ["精灵游侠"] = "Elven Ranger",
        ["星辉射手"] = "Starlight Archer",
        ["风暴猎手"] = "Storm Hunter",
        ["翠林领主"] = "Greenwood Lord",
        ["月神射手"] = "Lunar Archer",
        ["森林之影"] = "Sylvan Shade",
        ["天弓使者"] = "Skybow Herald",
        ["游侠之王"] = "Ranger King",
        ["传奇猎神"] = "Mythic Huntsman",
        ["精灵神射"] = "Divine Deadeye",
        // Paladins, level 1 to 30.
        ["见习护卫"] = "Novice Guard",
        ["持盾新兵"] = "Shield Recruit",
        ["矮人卫兵"] = "Dwarf Sentry",
        ["铁锤战士"] = "Ironhammer",
        ["城堡守卫"] = "Castle Guard",
        ["钢盾骑士"] = "Shield Knight",
        ["圣光侍从"] = "Squire of Light",
        ["战锤老兵"] = "Hammer Veteran",
        ["山岳守护者"] = "Mountain Warden",
        ["圣骑士"] = "Paladin",
        ["铁壁卫士"] = "Ironwall Guard",
        ["圣盾骑士"] = "Aegis Knight",
        ["熔炉战士"] = "Forge Warrior",
        ["符文卫士"] = "Rune Guard",
        ["誓约骑士"] = "Oath Knight",
        ["黄金骑士"] = "Golden Knight",
        ["圣锤使者"] = "Hammer of Faith",
        ["光耀骑士"] = "Radiant Knight",
        ["守誓者"] = "Oathkeeper",
        ["山王卫队"] = "Kingsguard",
        ["圣殿骑士"] = "Templar",
        ["裁决者"] = "Justicar",
        ["钢铁领主"] = "Iron Lord",
        ["圣光领主"] = "Lord of Light",
        ["神圣守护者"] = "Divine Guardian",
        ["黄金圣骑"] = "Golden Paladin",
        ["王座守卫"] = "Throne Warden",
        ["圣光大骑士"] = "High Paladin",
        ["矮人王"] = "Dwarf King",
        ["圣光之锤"] = "Hammer of Light",
        // Priests, level 1 to 30.
        ["见习牧师"] = "Novice Priest",
        ["洞穴祭司"] = "Cave Acolyte",
        ["祈祷者"] = "Devotee",
        ["治愈学徒"] = "Young Healer",
        ["地精医师"] = "Goblin Medic",
        ["光明祭司"] = "Priest of Light",
        ["圣水祭司"] = "Holywater Priest",
        ["祝福者"] = "Blessbringer",
        ["神谕学徒"] = "Oracle's Pupil",
        ["主祭"] = "Vicar",
        ["圣歌者"] = "Cantor",
        ["月光牧师"] = "Moonlight Priest",
        ["治愈大师"] = "Master Healer",
        ["圣言者"] = "Preacher",
        ["神殿祭司"] = "Temple Priest",
        ["星光牧师"] = "Starlight Priest",
        ["守护祭司"] = "Warden Priest",
        ["启示者"] = "Revelator",
        ["圣者"] = "Holy One",
        ["先知"] = "Prophet",
        ["高阶牧师"] = "High Priest",
        ["神恩使者"] = "Herald of Grace",
        ["光辉先知"] = "Radiant Prophet",
        ["大祭司"] = "Archpriest",
        ["神谕者"] = "Oracle",
        ["圣光主教"] = "Bishop of Light",
        ["天启者"] = "Heavensent",
        ["大主教"] = "Archbishop",
        ["圣徒"] = "Saint",
        ["神之代言"] = "Voice of God",
        // The skill grades, lowest first (罕见 below 稀有).
        ["残破"] = "Broken",
        ["贫乏"] = "Poor",
        ["普通"] = "Common",
        ["罕见"] = "Uncommon",
        ["稀有"] = "Rare",
        ["史诗"] = "Epic",
        ["传说"] = "Legendary",
        ["神器"] = "Artifact",
    };
}
