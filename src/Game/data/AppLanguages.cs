/*
 * Chooses between the English and the Chinese wording of a text at the moment it is read. Each
 * property asks the private English test, which compares GameLanguage.Current with
 * Language.English, and then reads the member of the same name from EnglishTexts or ChineseTexts.
 * The class stores no text and no language, so a change of GameLanguage.Current takes effect at
 * the next read, while a string fetched earlier keeps its old wording. Code that holds a text for
 * long should therefore hold a way to read it again, as the rows of Abilities do with their
 * Func<string> members. Adding a text takes a member in both tables and a property here.
 */
using MergeLegion.Game.Lang;

namespace MergeLegion.Game.Data;

/// <summary>
/// Every text the game shows, in the language being played: the way code reads a text, whatever
/// the language. The texts themselves live in one table per language (<see cref="ChineseTexts"/>,
/// <see cref="EnglishTexts"/>); <see cref="GameLanguage"/> says which one is read.
/// </summary>
public static class AppLanguages
{
    /// <summary>
    /// Evaluated again for every text read, so there is no cached choice to refresh after a switch.
    /// The test has one special case, English, and any other value of Current falls through to
    /// Chinese. A further Language value would therefore show Chinese until the two-way choice in
    /// the properties is widened too. A message put together from several texts runs this test once
    /// per text, so a switch in the middle of building it would mix the languages.
    /// </summary>
    private static bool English => GameLanguage.Current == Language.English;

    /// <summary>
    /// The arrow makes this a getter that runs on every read. Written with "=" it would become an
    /// initializer, run once, and the text would stay in the language current at that time. For
    /// example, with Current at English a read gives EnglishTexts.Text_lvl; after Current changes,
    /// the next read gives ChineseTexts.Text_lvl, but a variable filled by the first read still
    /// holds the English string. The same holds for the properties below.
    /// </summary>
    public static string Text_lvl => English ? EnglishTexts.Text_lvl : ChineseTexts.Text_lvl;
    /// <summary>
    /// Both branches are compiled although only one runs, so both tables must have the member with
    /// a type that fits string. A text missing from one table stops the build instead of showing up
    /// blank in play. The compiler cannot tell whether the two wordings say the same thing, so that
    /// has to be checked by reading them.
    /// </summary>
    public static string Text_not_have_water => English ? EnglishTexts.Text_not_have_water : ChineseTexts.Text_not_have_water;
    public static string Text_map_message => English ? EnglishTexts.Text_map_message : ChineseTexts.Text_map_message;
    /// <summary>
    /// Separate from Text_name_ability_crit_damage, which Abilities uses as the name of an ability.
    /// Rewording one leaves the other as it is.
    /// </summary>
    public static string Text_critical_damage => English ? EnglishTexts.Text_critical_damage : ChineseTexts.Text_critical_damage;
    public static string Text_miss_damage => English ? EnglishTexts.Text_miss_damage : ChineseTexts.Text_miss_damage;
    /// <summary>
    /// The text is handed over exactly as the table holds it. If a wording has a placeholder for a
    /// number, the caller must fill it in, and the two languages must then agree on which
    /// placeholder means what.
    /// </summary>
    public static string Text_AdReward_Remainnum => English ? EnglishTexts.Text_AdReward_Remainnum : ChineseTexts.Text_AdReward_Remainnum;
    public static string Text_AdCon_Num => English ? EnglishTexts.Text_AdCon_Num : ChineseTexts.Text_AdCon_Num;
    public static string Text_CoolTime => English ? EnglishTexts.Text_CoolTime : ChineseTexts.Text_CoolTime;
    public static string Text_No_Coin => English ? EnglishTexts.Text_No_Coin : ChineseTexts.Text_No_Coin;
    /// <summary>
    /// The outcomes of entering a code have one text each, down to Text_CDKey_NoInput. Nothing here
    /// judges a code: the caller decides on the outcome and then reads the matching property.
    /// </summary>
    public static string Text_CDKey_No => English ? EnglishTexts.Text_CDKey_No : ChineseTexts.Text_CDKey_No;
    public static string Text_CDKey_Success => English ? EnglishTexts.Text_CDKey_Success : ChineseTexts.Text_CDKey_Success;
    public static string Text_CDKey_OldSuccess => English ? EnglishTexts.Text_CDKey_OldSuccess : ChineseTexts.Text_CDKey_OldSuccess;
    public static string Text_CDKey_NoInput => English ? EnglishTexts.Text_CDKey_NoInput : ChineseTexts.Text_CDKey_NoInput;
    /// <summary>
    /// The spelling is part of the identifier and is shared with both tables. Correcting it means
    /// renaming the member in EnglishTexts, in ChineseTexts and here, together with the callers, in
    /// one step.
    /// </summary>
    public static string Text_Reviceing => English ? EnglishTexts.Text_Reviceing : ChineseTexts.Text_Reviceing;
    public static string Text_skill_level_min => English ? EnglishTexts.Text_skill_level_min : ChineseTexts.Text_skill_level_min;
    /// <summary>
    /// The choice made here is of language only. Whether the "on" or the "off" text applies is for
    /// the caller to decide from the music setting, here and for the Text_music_btn_ pair.
    /// </summary>
    public static string Text_music_on => English ? EnglishTexts.Text_music_on : ChineseTexts.Text_music_on;
    public static string Text_music_off => English ? EnglishTexts.Text_music_off : ChineseTexts.Text_music_off;
    public static string Text_music_btn_on => English ? EnglishTexts.Text_music_btn_on : ChineseTexts.Text_music_btn_on;
    public static string Text_music_btn_off => English ? EnglishTexts.Text_music_btn_off : ChineseTexts.Text_music_btn_off;
    /// <summary>
    /// The four kinds of unit have a property each instead of one pattern with the kind filled in,
    /// so each language can word the whole sentence freely. The order is Mage, Hunter, Paladin,
    /// Priest, and it returns in the slot, description, save-field and kind-name groups below. A
    /// new kind needs a text in each of those groups.
    /// </summary>
    public static string Text_Not_Space_MageArmy => English ? EnglishTexts.Text_Not_Space_MageArmy : ChineseTexts.Text_Not_Space_MageArmy;
    public static string Text_Not_Space_HunterArmy => English ? EnglishTexts.Text_Not_Space_HunterArmy : ChineseTexts.Text_Not_Space_HunterArmy;
    public static string Text_Not_Space_PaladinArmy => English ? EnglishTexts.Text_Not_Space_PaladinArmy : ChineseTexts.Text_Not_Space_PaladinArmy;
    public static string Text_Not_Space_PriestArmy => English ? EnglishTexts.Text_Not_Space_PriestArmy : ChineseTexts.Text_Not_Space_PriestArmy;
    /// <summary>
    /// Stands apart from the four slot texts that follow: it is not tied to a kind, so it has no
    /// counterpart per unit.
    /// </summary>
    public static string Text_gear_reduce_cooldown_crafting => English ? EnglishTexts.Text_gear_reduce_cooldown_crafting : ChineseTexts.Text_gear_reduce_cooldown_crafting;
    /// <summary>
    /// First of four slot texts, one per kind. They differ only in the kind within the name, so a
    /// mix-up between them compiles and shows the wrong unit without any error.
    /// </summary>
    public static string Text_gear_increase_slot_mage_item => English ? EnglishTexts.Text_gear_increase_slot_mage_item : ChineseTexts.Text_gear_increase_slot_mage_item;
    public static string Text_gear_increase_slot_hunter_item => English ? EnglishTexts.Text_gear_increase_slot_hunter_item : ChineseTexts.Text_gear_increase_slot_hunter_item;
    public static string Text_gear_increase_slot_paladin_item => English ? EnglishTexts.Text_gear_increase_slot_paladin_item : ChineseTexts.Text_gear_increase_slot_paladin_item;
    public static string Text_gear_increase_slot_priest_item => English ? EnglishTexts.Text_gear_increase_slot_priest_item : ChineseTexts.Text_gear_increase_slot_priest_item;
    /// <summary>
    /// Description of a kind as a whole. The short name of the same kind is a different text,
    /// Text_Kind_Mage, and the two are reworded separately.
    /// </summary>
    public static string Text_Mage_Des => English ? EnglishTexts.Text_Mage_Des : ChineseTexts.Text_Mage_Des;
    public static string Text_Hunter_Des => English ? EnglishTexts.Text_Hunter_Des : ChineseTexts.Text_Hunter_Des;
    public static string Text_Paladin_Des => English ? EnglishTexts.Text_Paladin_Des : ChineseTexts.Text_Paladin_Des;
    /// <summary>
    /// Spelled "Prest" here and in both tables, unlike Text_Not_Space_PriestArmy and
    /// Text_Kind_Priest. A search for "Priest" misses this one when the texts of that kind are
    /// being changed.
    /// </summary>
    public static string Text_Prest_Des => English ? EnglishTexts.Text_Prest_Des : ChineseTexts.Text_Prest_Des;
    /// <summary>
    /// First of the ten ability names that Abilities reads. Its rows are built once, yet they
    /// follow the language, because each row keeps a lambda that reads the property anew whenever
    /// AbilityRow.Name is asked for. The order here does not matter: this name belongs to id 2 and
    /// the next one to id 1, and each row picks its property by name. The order that does matter is
    /// that of Abilities.Rows, since Abilities.Of turns an id into an index by taking away 1.
    /// </summary>
    public static string Text_name_ability_crit_damage => English ? EnglishTexts.Text_name_ability_crit_damage : ChineseTexts.Text_name_ability_crit_damage;
    /// <summary>
    /// Name of ability id 1, IncreaseCritRate. Its row pairs it with the description
    /// Text_Ability_CritRaget, whose spelling differs, so the pair is found through the row and not
    /// by matching names.
    /// </summary>
    public static string Text_name_ability_crit_rate => English ? EnglishTexts.Text_name_ability_crit_rate : ChineseTexts.Text_name_ability_crit_rate;
    /// <summary>
    /// Belongs to id 3, IncreaseGoSpeed, and is easily taken for the move-speed name of id 4. Both
    /// rows use AbilityNumber.SpeedFactor, so a swap would show plausible numbers under the wrong
    /// name.
    /// </summary>
    public static string Text_name_ability_go_speed => English ? EnglishTexts.Text_name_ability_go_speed : ChineseTexts.Text_name_ability_go_speed;
    public static string Text_name_ability_move_speed => English ? EnglishTexts.Text_name_ability_move_speed : ChineseTexts.Text_name_ability_move_speed;
    public static string Text_name_ability_leech_life => English ? EnglishTexts.Text_name_ability_leech_life : ChineseTexts.Text_name_ability_leech_life;
    /// <summary>
    /// The same ability goes by three words: "add_hp" here, "Add_Life" in its description property
    /// and IncreaseHp in the enum. The row for id 6 is what ties them together.
    /// </summary>
    public static string Text_name_ability_add_hp => English ? EnglishTexts.Text_name_ability_add_hp : ChineseTexts.Text_name_ability_add_hp;
    public static string Text_name_ability_coin_earn => English ? EnglishTexts.Text_name_ability_coin_earn : ChineseTexts.Text_name_ability_coin_earn;
    public static string Text_name_ability_water_time => English ? EnglishTexts.Text_name_ability_water_time : ChineseTexts.Text_name_ability_water_time;
    /// <summary>
    /// Names id 9, IncreaseAttackSpeedAndHp, one of the two abilities that carry a second value.
    /// The property name mentions only the attack speed, but its description has to cover both
    /// effects.
    /// </summary>
    public static string Text_name_ability_attack_speed => English ? EnglishTexts.Text_name_ability_attack_speed : ChineseTexts.Text_name_ability_attack_speed;
    /// <summary>
    /// Names id 10, IncreaseDodgeAndCritRate, the other ability with two values; here too the
    /// property name mentions only the first effect.
    /// </summary>
    public static string Text_name_ability_dodge => English ? EnglishTexts.Text_name_ability_dodge : ChineseTexts.Text_name_ability_dodge;
    /// <summary>
    /// Pattern for the description of id 1, returned with its "{0}" still in place. The row marks
    /// the number as a share, so a stored 0.15 has to be turned into 15 before it goes in. Both
    /// languages need the "{0}", or the player would see the sentence without its number.
    /// </summary>
    public static string Text_Ability_CritRaget => English ? EnglishTexts.Text_Ability_CritRaget : ChineseTexts.Text_Ability_CritRaget;
    /// <summary>
    /// Pattern for id 2, also a share, so its "{0}" takes a whole per cent figure and not the
    /// stored fraction.
    /// </summary>
    public static string Text_Ability_CritDamage => English ? EnglishTexts.Text_Ability_CritDamage : ChineseTexts.Text_Ability_CritDamage;
    /// <summary>
    /// Pattern for id 3, whose stored value is a speed factor below 1. The number put in is the
    /// part taken off, in per cent: 0.8 gives (1 - 0.8) x 100 = 20. The wording must therefore
    /// speak of a gain of 20 per cent, not of a speed of 80 per cent.
    /// </summary>
    public static string Text_Ability_GoSpeed => English ? EnglishTexts.Text_Ability_GoSpeed : ChineseTexts.Text_Ability_GoSpeed;
    /// <summary>
    /// Read as a speed factor like the go-speed pattern, so a smaller stored value gives a larger
    /// number: 0.9 reads as 10 and 0.7 as 30.
    /// </summary>
    public static string Text_Ability_MoveSpeed => English ? EnglishTexts.Text_Ability_MoveSpeed : ChineseTexts.Text_Ability_MoveSpeed;
    /// <summary>
    /// Pattern for id 5. The number is a share again, so the subtraction from 1 used for the two
    /// speed patterns above does not apply.
    /// </summary>
    public static string Text_Ability_Leech_Life => English ? EnglishTexts.Text_Ability_Leech_Life : ChineseTexts.Text_Ability_Leech_Life;
    public static string Text_Ability_Add_Life => English ? EnglishTexts.Text_Ability_Add_Life : ChineseTexts.Text_Ability_Add_Life;
    /// <summary>
    /// Pattern for id 7, a share. It describes the ability only; the coin blessing has its own text
    /// in Text_Blessing_Coins_Effect.
    /// </summary>
    public static string Text_Ability_Coin_Earn => English ? EnglishTexts.Text_Ability_Coin_Earn : ChineseTexts.Text_Ability_Coin_Earn;
    /// <summary>
    /// Pattern for id 8, the one row with AbilityNumber.RefillSeconds. The stored value is a share
    /// of the holy-water refill time, but the number shown is in seconds, so the wording needs
    /// seconds as its unit and no per cent sign. As an illustration, a share of 0.1 of a 30-second
    /// refill would read as 3.
    /// </summary>
    public static string Text_Ability_Water_Time => English ? EnglishTexts.Text_Ability_Water_Time : ChineseTexts.Text_Ability_Water_Time;
    /// <summary>
    /// Pattern for id 9 with two placeholders, because its row sets HasSecondValue. "{0}" takes the
    /// first value by the row's number kind and "{1}" the second as a share; here both are shares,
    /// so 0.2 and 0.1 read as 20 and 10. A translation may put them in either order in the
    /// sentence, but must keep which index stands for which effect.
    /// </summary>
    public static string Text_Ability_Attack_Speed => English ? EnglishTexts.Text_Ability_Attack_Speed : ChineseTexts.Text_Ability_Attack_Speed;
    /// <summary>
    /// Pattern for id 10, with "{0}" and "{1}" as in the one above. The double "g" is part of the
    /// name in both tables and in the row of Abilities that reads it.
    /// </summary>
    public static string Text_Ability_dodgge => English ? EnglishTexts.Text_Ability_dodgge : ChineseTexts.Text_Ability_dodgge;
    /// <summary>
    /// First of eight grade texts. Nothing here maps a grade number to a text, so the order of
    /// declaration carries no meaning for the program; note that Rare stands before Uncommon. Code
    /// that needs a rank must take it from elsewhere and then pick the property by name.
    /// </summary>
    public static string Text_ProductOrder_Broken => English ? EnglishTexts.Text_ProductOrder_Broken : ChineseTexts.Text_ProductOrder_Broken;
    public static string Text_ProductOrder_Poor => English ? EnglishTexts.Text_ProductOrder_Poor : ChineseTexts.Text_ProductOrder_Poor;
    public static string Text_ProductOrder_Common => English ? EnglishTexts.Text_ProductOrder_Common : ChineseTexts.Text_ProductOrder_Common;
    public static string Text_ProductOrder_Rare => English ? EnglishTexts.Text_ProductOrder_Rare : ChineseTexts.Text_ProductOrder_Rare;
    public static string Text_ProductOrder_Uncommon => English ? EnglishTexts.Text_ProductOrder_Uncommon : ChineseTexts.Text_ProductOrder_Uncommon;
    public static string Text_ProductOrder_Epic => English ? EnglishTexts.Text_ProductOrder_Epic : ChineseTexts.Text_ProductOrder_Epic;
    public static string Text_ProductOrder_Legend => English ? EnglishTexts.Text_ProductOrder_Legend : ChineseTexts.Text_ProductOrder_Legend;
    /// <summary>
    /// Last of the grade texts with the ProductOrder prefix. The eight that follow cover the same
    /// grades without the prefix and are separate table entries, so a grade renamed for the player
    /// has to be changed in both sets.
    /// </summary>
    public static string Text_ProductOrder_Artifact => English ? EnglishTexts.Text_ProductOrder_Artifact : ChineseTexts.Text_ProductOrder_Artifact;

    // The quality words of the eight skill grades, as the skill documents spell them.
    public static string Text_Brken => English ? EnglishTexts.Text_Brken : ChineseTexts.Text_Brken;
    /// <summary>
    /// From here on the names match the ProductOrder set apart from the prefix. The first of this
    /// set is the exception, spelled "Brken" where the other set has "Broken".
    /// </summary>
    public static string Text_Poor => English ? EnglishTexts.Text_Poor : ChineseTexts.Text_Poor;
    public static string Text_Common => English ? EnglishTexts.Text_Common : ChineseTexts.Text_Common;
    public static string Text_Rare => English ? EnglishTexts.Text_Rare : ChineseTexts.Text_Rare;
    public static string Text_Uncommon => English ? EnglishTexts.Text_Uncommon : ChineseTexts.Text_Uncommon;
    public static string Text_Epic => English ? EnglishTexts.Text_Epic : ChineseTexts.Text_Epic;
    public static string Text_Legend => English ? EnglishTexts.Text_Legend : ChineseTexts.Text_Legend;
    public static string Text_Artifact => English ? EnglishTexts.Text_Artifact : ChineseTexts.Text_Artifact;

    // The house advert the desktop shows in place of a rewarded video.
    public static string Text_Ad_Tag => English ? EnglishTexts.Text_Ad_Tag : ChineseTexts.Text_Ad_Tag;
    /// <summary>
    /// The advert's state is not known here. The caller moves from the countdown text to the
    /// finished and claim texts, and a text that counts down has to be fetched or filled again at
    /// each change.
    /// </summary>
    public static string Text_Ad_Countdown => English ? EnglishTexts.Text_Ad_Countdown : ChineseTexts.Text_Ad_Countdown;
    public static string Text_Ad_Close_Early => English ? EnglishTexts.Text_Ad_Close_Early : ChineseTexts.Text_Ad_Close_Early;
    public static string Text_Ad_Finished => English ? EnglishTexts.Text_Ad_Finished : ChineseTexts.Text_Ad_Finished;
    public static string Text_Ad_Claim => English ? EnglishTexts.Text_Ad_Claim : ChineseTexts.Text_Ad_Claim;
    public static string Text_Ad_Title => English ? EnglishTexts.Text_Ad_Title : ChineseTexts.Text_Ad_Title;
    public static string Text_Ad_Slogan => English ? EnglishTexts.Text_Ad_Slogan : ChineseTexts.Text_Ad_Slogan;
    /// <summary>
    /// The advert's features are separate texts. Another feature needs a member here and in both
    /// tables, and the code that lays out the advert has to read it as well.
    /// </summary>
    public static string Text_Ad_Feature_Merge => English ? EnglishTexts.Text_Ad_Feature_Merge : ChineseTexts.Text_Ad_Feature_Merge;
    public static string Text_Ad_Feature_Battle => English ? EnglishTexts.Text_Ad_Feature_Battle : ChineseTexts.Text_Ad_Feature_Battle;
    public static string Text_Ad_Feature_Coins => English ? EnglishTexts.Text_Ad_Feature_Coins : ChineseTexts.Text_Ad_Feature_Coins;

    // The start-up screen around the platform login.
    public static string Text_Login_Button => English ? EnglishTexts.Text_Login_Button : ChineseTexts.Text_Login_Button;
    /// <summary>
    /// One text for each step of the login, from the prompt to the retry. The class keeps no login
    /// state, so the screen must change the text itself when the step changes. Further login texts,
    /// such as Text_Login_Cancelled and Text_Login_Bad_Config, stand with the start-up group below.
    /// </summary>
    public static string Text_Login_Prompt => English ? EnglishTexts.Text_Login_Prompt : ChineseTexts.Text_Login_Prompt;
    public static string Text_Login_Working => English ? EnglishTexts.Text_Login_Working : ChineseTexts.Text_Login_Working;
    public static string Text_Login_Checking => English ? EnglishTexts.Text_Login_Checking : ChineseTexts.Text_Login_Checking;
    public static string Text_Login_Entering => English ? EnglishTexts.Text_Login_Entering : ChineseTexts.Text_Login_Entering;
    public static string Text_Login_Failed => English ? EnglishTexts.Text_Login_Failed : ChineseTexts.Text_Login_Failed;
    public static string Text_Login_Retry => English ? EnglishTexts.Text_Login_Retry : ChineseTexts.Text_Login_Retry;

    // The welcome back after time away.
    public static string Text_Welcome_Title => English ? EnglishTexts.Text_Welcome_Title : ChineseTexts.Text_Welcome_Title;
    /// <summary>
    /// Two more texts of the welcome stand further down: Text_Welcome_AwayTime with the statistics
    /// and Text_Welcome_Reserve with the HUD texts. Look at all of them together when rewording
    /// this dialog.
    /// </summary>
    public static string Text_Welcome_Away => English ? EnglishTexts.Text_Welcome_Away : ChineseTexts.Text_Welcome_Away;
    public static string Text_Welcome_Earned => English ? EnglishTexts.Text_Welcome_Earned : ChineseTexts.Text_Welcome_Earned;
    /// <summary>
    /// Only tells the player about a cap. The cap itself is applied elsewhere, so changing this
    /// wording changes no earnings.
    /// </summary>
    public static string Text_Welcome_Cap => English ? EnglishTexts.Text_Welcome_Cap : ChineseTexts.Text_Welcome_Cap;
    public static string Text_Welcome_Collect => English ? EnglishTexts.Text_Welcome_Collect : ChineseTexts.Text_Welcome_Collect;

    // The stage map.
    public static string Text_Map_Title => English ? EnglishTexts.Text_Map_Title : ChineseTexts.Text_Map_Title;
    /// <summary>
    /// The word for a stage on the map. The HUD and the goals have their own, Text_Hud_Stage and
    /// Text_Goal_Stage, so a new term for "stage" has to be carried through all of them.
    /// </summary>
    public static string Text_Map_Stage => English ? EnglishTexts.Text_Map_Stage : ChineseTexts.Text_Map_Stage;
    public static string Text_Map_Current => English ? EnglishTexts.Text_Map_Current : ChineseTexts.Text_Map_Current;
    public static string Text_Map_Defeated => English ? EnglishTexts.Text_Map_Defeated : ChineseTexts.Text_Map_Defeated;
    public static string Text_Map_Milestone_Reward => English ? EnglishTexts.Text_Map_Milestone_Reward : ChineseTexts.Text_Map_Milestone_Reward;
    public static string Text_Map_Beaten => English ? EnglishTexts.Text_Map_Beaten : ChineseTexts.Text_Map_Beaten;
    public static string Text_Map_Next => English ? EnglishTexts.Text_Map_Next : ChineseTexts.Text_Map_Next;
    /// <summary>
    /// One word away from Text_Milestone_Paid below. They are two entries in each table, and using
    /// one for the other compiles without complaint.
    /// </summary>
    public static string Text_Map_Milestone_Paid => English ? EnglishTexts.Text_Map_Milestone_Paid : ChineseTexts.Text_Map_Milestone_Paid;
    public static string Text_Milestone_Paid => English ? EnglishTexts.Text_Milestone_Paid : ChineseTexts.Text_Milestone_Paid;

    // The long game: barracks past their ladder, and the coin counter's 32-bit edge.
    public static string Text_Barracks_Ladder => English ? EnglishTexts.Text_Barracks_Ladder : ChineseTexts.Text_Barracks_Ladder;
    /// <summary>
    /// Goes with Text_Barracks_Ladder above: one text for barracks on their ladder and one for
    /// those past it. The caller compares the level with the ladder's end and picks between them.
    /// </summary>
    public static string Text_Barracks_Beyond => English ? EnglishTexts.Text_Barracks_Beyond : ChineseTexts.Text_Barracks_Beyond;
    /// <summary>
    /// Reports the coin limit but does not enforce it. Raising the counter's limit elsewhere would
    /// leave this sentence as it is, so both need to be looked at together.
    /// </summary>
    public static string Text_Coin_Cap => English ? EnglishTexts.Text_Coin_Cap : ChineseTexts.Text_Coin_Cap;

    // Dialog frames: titles, section names and button labels.
    public static string Text_Setting_Title => English ? EnglishTexts.Text_Setting_Title : ChineseTexts.Text_Setting_Title;
    /// <summary>
    /// Label of the music setting, not its state, which has the texts Text_music_on and
    /// Text_music_off. The settings dialog is spread over two prefixes, Text_Setting_ here and
    /// Text_Settings_ with the HUD texts, so a search should cover both.
    /// </summary>
    public static string Text_Setting_Music => English ? EnglishTexts.Text_Setting_Music : ChineseTexts.Text_Setting_Music;
    public static string Text_Setting_Sound => English ? EnglishTexts.Text_Setting_Sound : ChineseTexts.Text_Setting_Sound;
    /// <summary>
    /// The redeem part of the settings: this name, a hint and a button label. The replies after a
    /// code is entered are the Text_CDKey_ texts further up.
    /// </summary>
    public static string Text_Setting_Redeem => English ? EnglishTexts.Text_Setting_Redeem : ChineseTexts.Text_Setting_Redeem;
    public static string Text_Setting_Redeem_Hint => English ? EnglishTexts.Text_Setting_Redeem_Hint : ChineseTexts.Text_Setting_Redeem_Hint;
    public static string Text_Setting_Redeem_Button => English ? EnglishTexts.Text_Setting_Redeem_Button : ChineseTexts.Text_Setting_Redeem_Button;
    public static string Text_Shop_Title => English ? EnglishTexts.Text_Shop_Title : ChineseTexts.Text_Shop_Title;
    public static string Text_Shop_High => English ? EnglishTexts.Text_Shop_High : ChineseTexts.Text_Shop_High;
    public static string Text_Shop_Base => English ? EnglishTexts.Text_Shop_Base : ChineseTexts.Text_Shop_Base;
    public static string Text_Shop_Watch => English ? EnglishTexts.Text_Shop_Watch : ChineseTexts.Text_Shop_Watch;
    public static string Text_Shop_Claim => English ? EnglishTexts.Text_Shop_Claim : ChineseTexts.Text_Shop_Claim;
    /// <summary>
    /// Counterpart of Text_AdReward_Remainnum, which stands near the top: one for rewards still to
    /// be had, this one for when they are used up. The caller compares the count and chooses.
    /// </summary>
    public static string Text_AdReward_UsedUp => English ? EnglishTexts.Text_AdReward_UsedUp : ChineseTexts.Text_AdReward_UsedUp;
    public static string Text_BaseReward_Locked => English ? EnglishTexts.Text_BaseReward_Locked : ChineseTexts.Text_BaseReward_Locked;
    public static string Text_Barracks_Title => English ? EnglishTexts.Text_Barracks_Title : ChineseTexts.Text_Barracks_Title;
    public static string Text_Hero_Title => English ? EnglishTexts.Text_Hero_Title : ChineseTexts.Text_Hero_Title;
    /// <summary>
    /// A second unlock label, Text_Skill_Unlock_Free, stands among the last texts. The caller
    /// decides whether the unlock costs anything and reads the one that fits.
    /// </summary>
    public static string Text_Skill_Unlock => English ? EnglishTexts.Text_Skill_Unlock : ChineseTexts.Text_Skill_Unlock;
    public static string Text_Skill_Reroll => English ? EnglishTexts.Text_Skill_Reroll : ChineseTexts.Text_Skill_Reroll;
    public static string Text_Skill_Locked => English ? EnglishTexts.Text_Skill_Locked : ChineseTexts.Text_Skill_Locked;
    public static string Text_Odds_Title => English ? EnglishTexts.Text_Odds_Title : ChineseTexts.Text_Odds_Title;
    public static string Text_Hero_Stats => English ? EnglishTexts.Text_Hero_Stats : ChineseTexts.Text_Hero_Stats;
    public static string Text_Hero_Skills => English ? EnglishTexts.Text_Hero_Skills : ChineseTexts.Text_Hero_Skills;
    public static string Text_Barracks_Skills => English ? EnglishTexts.Text_Barracks_Skills : ChineseTexts.Text_Barracks_Skills;
    /// <summary>
    /// Start of the labels for a fighter's values. The prefix is Text_Stat_, in the singular;
    /// Text_Stats_, in the plural, belongs to the statistics page and its files.
    /// </summary>
    public static string Text_Stat_Hp => English ? EnglishTexts.Text_Stat_Hp : ChineseTexts.Text_Stat_Hp;
    /// <summary>
    /// Easily confused with Text_Stats_Damaged, which is a message about damaged statistics. The
    /// two differ by two letters and both are strings, so the compiler cannot catch a swap.
    /// </summary>
    public static string Text_Stat_Damage => English ? EnglishTexts.Text_Stat_Damage : ChineseTexts.Text_Stat_Damage;
    public static string Text_Stat_Speed => English ? EnglishTexts.Text_Stat_Speed : ChineseTexts.Text_Stat_Speed;
    public static string Text_Stat_Crit => English ? EnglishTexts.Text_Stat_Crit : ChineseTexts.Text_Stat_Crit;
    public static string Text_Stat_Dodge => English ? EnglishTexts.Text_Stat_Dodge : ChineseTexts.Text_Stat_Dodge;
    /// <summary>
    /// Shown in place of a further step once a level can go no higher; the caller makes that check.
    /// The blessings have their own text for this, Text_Rebirth_Max.
    /// </summary>
    public static string Text_Max_Level => English ? EnglishTexts.Text_Max_Level : ChineseTexts.Text_Max_Level;
    public static string Text_Barracks_Buy => English ? EnglishTexts.Text_Barracks_Buy : ChineseTexts.Text_Barracks_Buy;

    // Start-up, the window and the command line.
    public static string Text_Window_Title => English ? EnglishTexts.Text_Window_Title : ChineseTexts.Text_Window_Title;
    /// <summary>
    /// The texts from here on may be needed while the program is still starting. Reading one does
    /// not wait for any setting to load: it uses whatever GameLanguage.Current holds at that
    /// moment, so the language has to be set before the first of them is read.
    /// </summary>
    public static string Text_Help => English ? EnglishTexts.Text_Help : ChineseTexts.Text_Help;
    public static string Text_Start_Failed => English ? EnglishTexts.Text_Start_Failed : ChineseTexts.Text_Start_Failed;
    public static string Text_Game_Crashed => English ? EnglishTexts.Text_Game_Crashed : ChineseTexts.Text_Game_Crashed;
    public static string Text_No_Save_Folder => English ? EnglishTexts.Text_No_Save_Folder : ChineseTexts.Text_No_Save_Folder;
    public static string Text_No_Window => English ? EnglishTexts.Text_No_Window : ChineseTexts.Text_No_Window;
    public static string Text_No_Display => English ? EnglishTexts.Text_No_Display : ChineseTexts.Text_No_Display;
    /// <summary>
    /// Has a second version for the console right after it. The caller knows where the message will
    /// appear and picks one; a change to the advice given belongs in both, in both languages.
    /// </summary>
    public static string Text_Folder_In_Use => English ? EnglishTexts.Text_Folder_In_Use : ChineseTexts.Text_Folder_In_Use;
    public static string Text_Folder_In_Use_Console => English ? EnglishTexts.Text_Folder_In_Use_Console : ChineseTexts.Text_Folder_In_Use_Console;
    public static string Text_Save_Not_Kept => English ? EnglishTexts.Text_Save_Not_Kept : ChineseTexts.Text_Save_Not_Kept;
    public static string Text_Save_Folder => English ? EnglishTexts.Text_Save_Folder : ChineseTexts.Text_Save_Folder;
    /// <summary>
    /// Import texts stand in two places. This one, Text_Import_Undone and Text_Import_Out_Of_Range
    /// are with the start-up texts, while the question to the player and the other results are in
    /// the saves group under the same Text_Import_ prefix.
    /// </summary>
    public static string Text_Import_Completed => English ? EnglishTexts.Text_Import_Completed : ChineseTexts.Text_Import_Completed;
    public static string Text_Import_Undone => English ? EnglishTexts.Text_Import_Undone : ChineseTexts.Text_Import_Undone;
    /// <summary>
    /// Losing the lock and failing to get it are two situations with a text each.
    /// Text_Folder_In_Use is a third, so the caller needs to know which of them happened before it
    /// reads a text.
    /// </summary>
    public static string Text_Lock_Lost => English ? EnglishTexts.Text_Lock_Lost : ChineseTexts.Text_Lock_Lost;
    public static string Text_Lock_Failed => English ? EnglishTexts.Text_Lock_Failed : ChineseTexts.Text_Lock_Failed;
    public static string Text_Folder_Read_Only => English ? EnglishTexts.Text_Folder_Read_Only : ChineseTexts.Text_Folder_Read_Only;
    public static string Text_Import_Out_Of_Range => English ? EnglishTexts.Text_Import_Out_Of_Range : ChineseTexts.Text_Import_Out_Of_Range;
    /// <summary>
    /// If this is copied into stored data as a player's name, the copy stays in the language of
    /// that moment. Only a fresh read follows a later change of language.
    /// </summary>
    public static string Text_Login_Player_Name => English ? EnglishTexts.Text_Login_Player_Name : ChineseTexts.Text_Login_Player_Name;
    public static string Text_Login_Cancelled => English ? EnglishTexts.Text_Login_Cancelled : ChineseTexts.Text_Login_Cancelled;
    public static string Text_Login_Bad_Config => English ? EnglishTexts.Text_Login_Bad_Config : ChineseTexts.Text_Login_Bad_Config;
    public static string Text_Login_Not_Logged_In => English ? EnglishTexts.Text_Login_Not_Logged_In : ChineseTexts.Text_Login_Not_Logged_In;
    public static string Text_Start_Slogan => English ? EnglishTexts.Text_Start_Slogan : ChineseTexts.Text_Start_Slogan;
    /// <summary>
    /// The Text_Demo_ texts are ordinary entries of both tables, so they switch with the language
    /// like the rest and can show how a layout copes with wordings of different length.
    /// </summary>
    public static string Text_Demo_Banner => English ? EnglishTexts.Text_Demo_Banner : ChineseTexts.Text_Demo_Banner;
    public static string Text_Demo_Level => English ? EnglishTexts.Text_Demo_Level : ChineseTexts.Text_Demo_Level;
    public static string Text_Demo_Coins => English ? EnglishTexts.Text_Demo_Coins : ChineseTexts.Text_Demo_Coins;
    public static string Text_Demo_Paragraph => English ? EnglishTexts.Text_Demo_Paragraph : ChineseTexts.Text_Demo_Paragraph;
    public static string Text_Demo_Button => English ? EnglishTexts.Text_Demo_Button : ChineseTexts.Text_Demo_Button;
    public static string Text_Demo_Input => English ? EnglishTexts.Text_Demo_Input : ChineseTexts.Text_Demo_Input;
    public static string Text_Extract_First => English ? EnglishTexts.Text_Extract_First : ChineseTexts.Text_Extract_First;
    // (end of startup)

    // Saves, imports, the data folder and the statistics.
    public static string Text_SaveField_Coins => English ? EnglishTexts.Text_SaveField_Coins : ChineseTexts.Text_SaveField_Coins;
    /// <summary>
    /// The Text_SaveField_ texts are words for the player and not keys of the save. They change
    /// with the language, so nothing that is written to disk or compared should be built from them.
    /// </summary>
    public static string Text_SaveField_Hero => English ? EnglishTexts.Text_SaveField_Hero : ChineseTexts.Text_SaveField_Hero;
    public static string Text_SaveField_ShopRewards => English ? EnglishTexts.Text_SaveField_ShopRewards : ChineseTexts.Text_SaveField_ShopRewards;
    /// <summary>
    /// Names the count for the day, as distinct from Text_SaveField_Adverts below, which has no day
    /// in it.
    /// </summary>
    public static string Text_SaveField_AdvertsToday => English ? EnglishTexts.Text_SaveField_AdvertsToday : ChineseTexts.Text_SaveField_AdvertsToday;
    public static string Text_SaveField_Adverts => English ? EnglishTexts.Text_SaveField_Adverts : ChineseTexts.Text_SaveField_Adverts;
    /// <summary>
    /// The four kinds again, in the order Mage, Hunter, Paladin, Priest, followed by a second run
    /// of four ending in "Top". A kind needs an entry in both runs.
    /// </summary>
    public static string Text_SaveField_Mages => English ? EnglishTexts.Text_SaveField_Mages : ChineseTexts.Text_SaveField_Mages;
    public static string Text_SaveField_Hunters => English ? EnglishTexts.Text_SaveField_Hunters : ChineseTexts.Text_SaveField_Hunters;
    public static string Text_SaveField_Paladins => English ? EnglishTexts.Text_SaveField_Paladins : ChineseTexts.Text_SaveField_Paladins;
    public static string Text_SaveField_Priests => English ? EnglishTexts.Text_SaveField_Priests : ChineseTexts.Text_SaveField_Priests;
    public static string Text_SaveField_MageTop => English ? EnglishTexts.Text_SaveField_MageTop : ChineseTexts.Text_SaveField_MageTop;
    public static string Text_SaveField_HunterTop => English ? EnglishTexts.Text_SaveField_HunterTop : ChineseTexts.Text_SaveField_HunterTop;
    public static string Text_SaveField_PaladinTop => English ? EnglishTexts.Text_SaveField_PaladinTop : ChineseTexts.Text_SaveField_PaladinTop;
    public static string Text_SaveField_PriestTop => English ? EnglishTexts.Text_SaveField_PriestTop : ChineseTexts.Text_SaveField_PriestTop;
    /// <summary>
    /// One of three save-field names about the hero, besides Text_SaveField_Hero and
    /// Text_SaveField_BestHero further down. They name different fields, so a message about a
    /// damaged value needs the exact one.
    /// </summary>
    public static string Text_SaveField_HeroLevel => English ? EnglishTexts.Text_SaveField_HeroLevel : ChineseTexts.Text_SaveField_HeroLevel;
    public static string Text_SaveField_Stage => English ? EnglishTexts.Text_SaveField_Stage : ChineseTexts.Text_SaveField_Stage;
    public static string Text_SaveField_Skills => English ? EnglishTexts.Text_SaveField_Skills : ChineseTexts.Text_SaveField_Skills;
    public static string Text_SaveField_Barracks => English ? EnglishTexts.Text_SaveField_Barracks : ChineseTexts.Text_SaveField_Barracks;
    public static string Text_SaveField_Milestones => English ? EnglishTexts.Text_SaveField_Milestones : ChineseTexts.Text_SaveField_Milestones;
    public static string Text_SaveField_CoinsPending => English ? EnglishTexts.Text_SaveField_CoinsPending : ChineseTexts.Text_SaveField_CoinsPending;
    public static string Text_SaveField_AwayEarnings => English ? EnglishTexts.Text_SaveField_AwayEarnings : ChineseTexts.Text_SaveField_AwayEarnings;
    /// <summary>
    /// The separator is a text as well, because lists are punctuated differently in the two
    /// languages. Read it together with the field names it joins, so that the names and the marks
    /// between them come from the same table.
    /// </summary>
    public static string Text_Save_ListSeparator => English ? EnglishTexts.Text_Save_ListSeparator : ChineseTexts.Text_Save_ListSeparator;
    public static string Text_Save_Unreadable => English ? EnglishTexts.Text_Save_Unreadable : ChineseTexts.Text_Save_Unreadable;
    /// <summary>
    /// There are several texts for a loaded backup: this one, Text_Save_MissingBackupLoaded,
    /// Text_Save_CodesBackupLoaded and Text_Stats_BackupLoaded. They tell the player which data was
    /// replaced and why, so code that recovers a file must keep track of the cause until the
    /// message is chosen.
    /// </summary>
    public static string Text_Save_BackupLoaded => English ? EnglishTexts.Text_Save_BackupLoaded : ChineseTexts.Text_Save_BackupLoaded;
    public static string Text_Save_NewGame => English ? EnglishTexts.Text_Save_NewGame : ChineseTexts.Text_Save_NewGame;
    public static string Text_Save_MissingBackupLoaded => English ? EnglishTexts.Text_Save_MissingBackupLoaded : ChineseTexts.Text_Save_MissingBackupLoaded;
    public static string Text_Save_CodesBackupLoaded => English ? EnglishTexts.Text_Save_CodesBackupLoaded : ChineseTexts.Text_Save_CodesBackupLoaded;
    public static string Text_Save_CodesAnew => English ? EnglishTexts.Text_Save_CodesAnew : ChineseTexts.Text_Save_CodesAnew;
    /// <summary>
    /// Tells where a file was kept. Text_Save_OriginalKeptAt below is a different sentence, so
    /// check which of the two a caller reads before rewording either.
    /// </summary>
    public static string Text_Save_KeptAt => English ? EnglishTexts.Text_Save_KeptAt : ChineseTexts.Text_Save_KeptAt;
    public static string Text_Save_PartlyKept => English ? EnglishTexts.Text_Save_PartlyKept : ChineseTexts.Text_Save_PartlyKept;
    public static string Text_Save_UnknownLeftOut => English ? EnglishTexts.Text_Save_UnknownLeftOut : ChineseTexts.Text_Save_UnknownLeftOut;
    /// <summary>
    /// Speaks of values in a save that were pulled into range, so the save was still used.
    /// Text_Import_Out_Of_Range is the separate text for imports.
    /// </summary>
    public static string Text_Save_PulledIntoRange => English ? EnglishTexts.Text_Save_PulledIntoRange : ChineseTexts.Text_Save_PulledIntoRange;
    public static string Text_Save_OriginalKeptAt => English ? EnglishTexts.Text_Save_OriginalKeptAt : ChineseTexts.Text_Save_OriginalKeptAt;
    public static string Text_Save_FolderUnwritable => English ? EnglishTexts.Text_Save_FolderUnwritable : ChineseTexts.Text_Save_FolderUnwritable;
    /// <summary>
    /// Concerns the stored statistics and not a fighter's damage, which is Text_Stat_Damage. It
    /// stands with the save messages although it shares its prefix with the labels of the
    /// statistics page.
    /// </summary>
    public static string Text_Stats_Damaged => English ? EnglishTexts.Text_Stats_Damaged : ChineseTexts.Text_Stats_Damaged;
    public static string Text_Stats_BackupLoaded => English ? EnglishTexts.Text_Stats_BackupLoaded : ChineseTexts.Text_Stats_BackupLoaded;
    /// <summary>
    /// Start of the texts on an archive that cannot be taken as it is. Each cause has its own
    /// sentence, so the code that reads an archive should report the exact cause and leave the
    /// wording to these properties.
    /// </summary>
    public static string Text_Archive_Empty => English ? EnglishTexts.Text_Archive_Empty : ChineseTexts.Text_Archive_Empty;
    public static string Text_Archive_TooLong => English ? EnglishTexts.Text_Archive_TooLong : ChineseTexts.Text_Archive_TooLong;
    public static string Text_Archive_Foreign => English ? EnglishTexts.Text_Archive_Foreign : ChineseTexts.Text_Archive_Foreign;
    public static string Text_Archive_Truncated => English ? EnglishTexts.Text_Archive_Truncated : ChineseTexts.Text_Archive_Truncated;
    public static string Text_Archive_Damaged => English ? EnglishTexts.Text_Archive_Damaged : ChineseTexts.Text_Archive_Damaged;
    public static string Text_Archive_BadChecksum => English ? EnglishTexts.Text_Archive_BadChecksum : ChineseTexts.Text_Archive_BadChecksum;
    public static string Text_Archive_Unreadable => English ? EnglishTexts.Text_Archive_Unreadable : ChineseTexts.Text_Archive_Unreadable;
    public static string Text_Archive_NoSave => English ? EnglishTexts.Text_Archive_NoSave : ChineseTexts.Text_Archive_NoSave;
    public static string Text_Archive_UnknownKeys => English ? EnglishTexts.Text_Archive_UnknownKeys : ChineseTexts.Text_Archive_UnknownKeys;
    /// <summary>
    /// This and the two after it are names of parts of an archive, not whole messages. They are
    /// worded to stand inside another sentence, so check that sentence in both languages when
    /// changing one.
    /// </summary>
    public static string Text_Archive_CodesName => English ? EnglishTexts.Text_Archive_CodesName : ChineseTexts.Text_Archive_CodesName;
    public static string Text_Archive_StatsName => English ? EnglishTexts.Text_Archive_StatsName : ChineseTexts.Text_Archive_StatsName;
    public static string Text_Archive_PrefsName => English ? EnglishTexts.Text_Archive_PrefsName : ChineseTexts.Text_Archive_PrefsName;
    public static string Text_Archive_Newer => English ? EnglishTexts.Text_Archive_Newer : ChineseTexts.Text_Archive_Newer;
    public static string Text_Archive_BadValues => English ? EnglishTexts.Text_Archive_BadValues : ChineseTexts.Text_Archive_BadValues;
    public static string Text_Archive_BadPart => English ? EnglishTexts.Text_Archive_BadPart : ChineseTexts.Text_Archive_BadPart;
    public static string Text_Archive_Summary => English ? EnglishTexts.Text_Archive_Summary : ChineseTexts.Text_Archive_Summary;
    public static string Text_Archive_ExportedAt => English ? EnglishTexts.Text_Archive_ExportedAt : ChineseTexts.Text_Archive_ExportedAt;
    /// <summary>
    /// A pattern and not a sentence, chosen by language like any wording, so the two languages can
    /// lay out the same value differently. It needs to be read in the same language as
    /// Text_Archive_ExportedAt. Output meant to be read back by the program should not use it,
    /// since it changes with the setting.
    /// </summary>
    public static string Text_Archive_ExportedPattern => English ? EnglishTexts.Text_Archive_ExportedPattern : ChineseTexts.Text_Archive_ExportedPattern;
    public static string Text_SavePage_Export => English ? EnglishTexts.Text_SavePage_Export : ChineseTexts.Text_SavePage_Export;
    public static string Text_SavePage_Import => English ? EnglishTexts.Text_SavePage_Import : ChineseTexts.Text_SavePage_Import;
    public static string Text_SavePage_ExportAbout => English ? EnglishTexts.Text_SavePage_ExportAbout : ChineseTexts.Text_SavePage_ExportAbout;
    public static string Text_SavePage_ImportAbout => English ? EnglishTexts.Text_SavePage_ImportAbout : ChineseTexts.Text_SavePage_ImportAbout;
    /// <summary>
    /// Confirm and cancel labels of the save page. Resetting has its own label,
    /// Text_Rebirth_Confirm, so rewording this one does not alter that dialog.
    /// </summary>
    public static string Text_SavePage_Confirm => English ? EnglishTexts.Text_SavePage_Confirm : ChineseTexts.Text_SavePage_Confirm;
    public static string Text_SavePage_Cancel => English ? EnglishTexts.Text_SavePage_Cancel : ChineseTexts.Text_SavePage_Cancel;
    /// <summary>
    /// Four results of an export, this one and the three below. An export can reach a file, the
    /// clipboard or both, and the texts for partial success keep the player from believing that
    /// both worked.
    /// </summary>
    public static string Text_Export_Done => English ? EnglishTexts.Text_Export_Done : ChineseTexts.Text_Export_Done;
    public static string Text_Export_NoClipboard => English ? EnglishTexts.Text_Export_NoClipboard : ChineseTexts.Text_Export_NoClipboard;
    public static string Text_Export_Failed => English ? EnglishTexts.Text_Export_Failed : ChineseTexts.Text_Export_Failed;
    public static string Text_Export_CopiedOnly => English ? EnglishTexts.Text_Export_CopiedOnly : ChineseTexts.Text_Export_CopiedOnly;
    /// <summary>
    /// The question before an import, with a note as a separate text so that the dialog can set it
    /// apart. Both belong to the same decision and should be reworded together.
    /// </summary>
    public static string Text_Import_Ask => English ? EnglishTexts.Text_Import_Ask : ChineseTexts.Text_Import_Ask;
    public static string Text_Import_AskNote => English ? EnglishTexts.Text_Import_AskNote : ChineseTexts.Text_Import_AskNote;
    public static string Text_Import_Done => English ? EnglishTexts.Text_Import_Done : ChineseTexts.Text_Import_Done;
    public static string Text_Import_Cancelled => English ? EnglishTexts.Text_Import_Cancelled : ChineseTexts.Text_Import_Cancelled;
    /// <summary>
    /// The general refusal. The exact cause has its own text in the Text_Archive_ group, while the
    /// three below are about failures in the folder or in writing.
    /// </summary>
    public static string Text_Import_Refused => English ? EnglishTexts.Text_Import_Refused : ChineseTexts.Text_Import_Refused;
    public static string Text_Import_AsideFailed => English ? EnglishTexts.Text_Import_AsideFailed : ChineseTexts.Text_Import_AsideFailed;
    public static string Text_Import_FolderBlocked => English ? EnglishTexts.Text_Import_FolderBlocked : ChineseTexts.Text_Import_FolderBlocked;
    public static string Text_Import_WriteFailed => English ? EnglishTexts.Text_Import_WriteFailed : ChineseTexts.Text_Import_WriteFailed;
    /// <summary>
    /// Labels of the statistics page start here. They hold no figures: the caller puts the value
    /// beside the label or into the text.
    /// </summary>
    public static string Text_Stats_Played => English ? EnglishTexts.Text_Stats_Played : ChineseTexts.Text_Stats_Played;
    public static string Text_Stats_AwayPaid => English ? EnglishTexts.Text_Stats_AwayPaid : ChineseTexts.Text_Stats_AwayPaid;
    public static string Text_Stats_Kills => English ? EnglishTexts.Text_Stats_Kills : ChineseTexts.Text_Stats_Kills;
    public static string Text_Stats_Deaths => English ? EnglishTexts.Text_Stats_Deaths : ChineseTexts.Text_Stats_Deaths;
    public static string Text_Stats_BestStage => English ? EnglishTexts.Text_Stats_BestStage : ChineseTexts.Text_Stats_BestStage;
    /// <summary>
    /// The coins as a whole, followed by four labels for where they came from: fights, shop, codes
    /// and time away. A new source of coins needs its own label here as well as its own count.
    /// </summary>
    public static string Text_Stats_Coins => English ? EnglishTexts.Text_Stats_Coins : ChineseTexts.Text_Stats_Coins;
    public static string Text_Stats_CoinsFights => English ? EnglishTexts.Text_Stats_CoinsFights : ChineseTexts.Text_Stats_CoinsFights;
    public static string Text_Stats_CoinsShop => English ? EnglishTexts.Text_Stats_CoinsShop : ChineseTexts.Text_Stats_CoinsShop;
    public static string Text_Stats_CoinsCodes => English ? EnglishTexts.Text_Stats_CoinsCodes : ChineseTexts.Text_Stats_CoinsCodes;
    public static string Text_Stats_CoinsAway => English ? EnglishTexts.Text_Stats_CoinsAway : ChineseTexts.Text_Stats_CoinsAway;
    public static string Text_Stats_Merges => English ? EnglishTexts.Text_Stats_Merges : ChineseTexts.Text_Stats_Merges;
    public static string Text_Stats_Spawned => English ? EnglishTexts.Text_Stats_Spawned : ChineseTexts.Text_Stats_Spawned;
    public static string Text_Stats_Adverts => English ? EnglishTexts.Text_Stats_Adverts : ChineseTexts.Text_Stats_Adverts;
    public static string Text_Stats_Started => English ? EnglishTexts.Text_Stats_Started : ChineseTexts.Text_Stats_Started;
    /// <summary>
    /// Days, hours and minutes are separate texts, so the caller splits a length of time and
    /// decides which units to show. The class does no arithmetic and does not adapt a wording to
    /// the number beside it.
    /// </summary>
    public static string Text_Stats_Days => English ? EnglishTexts.Text_Stats_Days : ChineseTexts.Text_Stats_Days;
    public static string Text_Stats_Hours => English ? EnglishTexts.Text_Stats_Hours : ChineseTexts.Text_Stats_Hours;
    public static string Text_Stats_Minutes => English ? EnglishTexts.Text_Stats_Minutes : ChineseTexts.Text_Stats_Minutes;
    /// <summary>
    /// A pattern like Text_Archive_ExportedPattern, but a separate entry. Changing how a day looks
    /// on the statistics page leaves the archive's summary untouched.
    /// </summary>
    public static string Text_Stats_DayPattern => English ? EnglishTexts.Text_Stats_DayPattern : ChineseTexts.Text_Stats_DayPattern;
    public static string Text_Welcome_AwayTime => English ? EnglishTexts.Text_Welcome_AwayTime : ChineseTexts.Text_Welcome_AwayTime;
    /// <summary>
    /// The exchange has texts in three places: the four here, Text_Hud_Exchange_Full with the HUD
    /// and two for partial purchases near the end.
    /// </summary>
    public static string Text_Exchange_Caption => English ? EnglishTexts.Text_Exchange_Caption : ChineseTexts.Text_Exchange_Caption;
    public static string Text_Exchange_Opened => English ? EnglishTexts.Text_Exchange_Opened : ChineseTexts.Text_Exchange_Opened;
    public static string Text_Exchange_Full => English ? EnglishTexts.Text_Exchange_Full : ChineseTexts.Text_Exchange_Full;
    public static string Text_Exchange_Bought => English ? EnglishTexts.Text_Exchange_Bought : ChineseTexts.Text_Exchange_Bought;
    // (end of saves)

    // The HUD, the dialogs, the how-to-play page and numbers.
    public static string Text_Hud_Stage => English ? EnglishTexts.Text_Hud_Stage : ChineseTexts.Text_Hud_Stage;
    /// <summary>
    /// Name of the auto-merge switch on the HUD, with a text for on and one for off after it. The
    /// setting for what it may merge has its own texts, Text_Setting_AutoMerge and those that
    /// follow it.
    /// </summary>
    public static string Text_Hud_AutoMerge => English ? EnglishTexts.Text_Hud_AutoMerge : ChineseTexts.Text_Hud_AutoMerge;
    public static string Text_Hud_AutoMerge_On => English ? EnglishTexts.Text_Hud_AutoMerge_On : ChineseTexts.Text_Hud_AutoMerge_On;
    public static string Text_Hud_AutoMerge_Off => English ? EnglishTexts.Text_Hud_AutoMerge_Off : ChineseTexts.Text_Hud_AutoMerge_Off;
    /// <summary>
    /// The first four HUD buttons. The buttons for resetting and for goals came under their own
    /// prefixes, as Text_Rebirth_Button and Text_Goals_Button, so check those too when button
    /// labels have to fit a width.
    /// </summary>
    public static string Text_Hud_Button_Hero => English ? EnglishTexts.Text_Hud_Button_Hero : ChineseTexts.Text_Hud_Button_Hero;
    public static string Text_Hud_Button_Barracks => English ? EnglishTexts.Text_Hud_Button_Barracks : ChineseTexts.Text_Hud_Button_Barracks;
    public static string Text_Hud_Button_Shop => English ? EnglishTexts.Text_Hud_Button_Shop : ChineseTexts.Text_Hud_Button_Shop;
    public static string Text_Hud_Button_Map => English ? EnglishTexts.Text_Hud_Button_Map : ChineseTexts.Text_Hud_Button_Map;
    public static string Text_Hud_Exchange_Full => English ? EnglishTexts.Text_Hud_Exchange_Full : ChineseTexts.Text_Hud_Exchange_Full;
    public static string Text_Hud_Coming_Soon => English ? EnglishTexts.Text_Hud_Coming_Soon : ChineseTexts.Text_Hud_Coming_Soon;
    /// <summary>
    /// Tells the player that the sound is now off, and its partner below that it is on. The caller
    /// should read the text after changing the setting, or it would announce the state just left.
    /// </summary>
    public static string Text_Hud_Muted => English ? EnglishTexts.Text_Hud_Muted : ChineseTexts.Text_Hud_Muted;
    public static string Text_Hud_Unmuted => English ? EnglishTexts.Text_Hud_Unmuted : ChineseTexts.Text_Hud_Unmuted;
    /// <summary>
    /// Plain names of the four kinds, in the usual order. Other texts spell the kind out inside
    /// their own wording instead of taking it from here, so renaming a kind means going through
    /// those as well.
    /// </summary>
    public static string Text_Kind_Mage => English ? EnglishTexts.Text_Kind_Mage : ChineseTexts.Text_Kind_Mage;
    public static string Text_Kind_Hunter => English ? EnglishTexts.Text_Kind_Hunter : ChineseTexts.Text_Kind_Hunter;
    public static string Text_Kind_Paladin => English ? EnglishTexts.Text_Kind_Paladin : ChineseTexts.Text_Kind_Paladin;
    public static string Text_Kind_Priest => English ? EnglishTexts.Text_Kind_Priest : ChineseTexts.Text_Kind_Priest;
    public static string Text_Barracks_Damage => English ? EnglishTexts.Text_Barracks_Damage : ChineseTexts.Text_Barracks_Damage;
    public static string Text_Welcome_Reserve => English ? EnglishTexts.Text_Welcome_Reserve : ChineseTexts.Text_Welcome_Reserve;
    /// <summary>
    /// Titles of the three pages of the settings dialog. The prefix is Text_Settings_ with an "s",
    /// unlike Text_Setting_Title for the dialog itself.
    /// </summary>
    public static string Text_Settings_Page_Settings => English ? EnglishTexts.Text_Settings_Page_Settings : ChineseTexts.Text_Settings_Page_Settings;
    public static string Text_Settings_Page_Saves => English ? EnglishTexts.Text_Settings_Page_Saves : ChineseTexts.Text_Settings_Page_Saves;
    public static string Text_Settings_Page_Stats => English ? EnglishTexts.Text_Settings_Page_Stats : ChineseTexts.Text_Settings_Page_Stats;
    public static string Text_Settings_Mute_Hint => English ? EnglishTexts.Text_Settings_Mute_Hint : ChineseTexts.Text_Settings_Mute_Hint;
    public static string Text_Settings_Reduce_Motion => English ? EnglishTexts.Text_Settings_Reduce_Motion : ChineseTexts.Text_Settings_Reduce_Motion;
    public static string Text_Settings_Power_Saving => English ? EnglishTexts.Text_Settings_Power_Saving : ChineseTexts.Text_Settings_Power_Saving;
    public static string Text_Settings_Volume => English ? EnglishTexts.Text_Settings_Volume : ChineseTexts.Text_Settings_Volume;
    public static string Text_HowTo_Title => English ? EnglishTexts.Text_HowTo_Title : ChineseTexts.Text_HowTo_Title;
    public static string Text_HowTo_Button => English ? EnglishTexts.Text_HowTo_Button : ChineseTexts.Text_HowTo_Button;
    public static string Text_HowTo_Close => English ? EnglishTexts.Text_HowTo_Close : ChineseTexts.Text_HowTo_Close;
    public static string Text_HowTo_Keys => English ? EnglishTexts.Text_HowTo_Keys : ChineseTexts.Text_HowTo_Keys;
    /// <summary>
    /// The rules of the how-to-play page, one text per topic. The rule on resetting,
    /// Text_HowTo_Rule_Rebirth, stands further down with the texts on that subject. These sentences
    /// describe how the game behaves without being tied to it, so a change of rules has to be
    /// written here by hand.
    /// </summary>
    public static string Text_HowTo_Rule_Summon => English ? EnglishTexts.Text_HowTo_Rule_Summon : ChineseTexts.Text_HowTo_Rule_Summon;
    public static string Text_HowTo_Rule_Merge => English ? EnglishTexts.Text_HowTo_Rule_Merge : ChineseTexts.Text_HowTo_Rule_Merge;
    public static string Text_HowTo_Rule_Barracks => English ? EnglishTexts.Text_HowTo_Rule_Barracks : ChineseTexts.Text_HowTo_Rule_Barracks;
    public static string Text_HowTo_Rule_Hero => English ? EnglishTexts.Text_HowTo_Rule_Hero : ChineseTexts.Text_HowTo_Rule_Hero;
    public static string Text_HowTo_Rule_Map => English ? EnglishTexts.Text_HowTo_Rule_Map : ChineseTexts.Text_HowTo_Rule_Map;
    public static string Text_HowTo_Rule_Shop => English ? EnglishTexts.Text_HowTo_Rule_Shop : ChineseTexts.Text_HowTo_Rule_Shop;
    /// <summary>
    /// The space bar is the one key whose name is itself a text under Text_HowTo_Key_. The
    /// Text_HowTo_Does_ texts say what a key does, and the page sets key and effect side by side.
    /// </summary>
    public static string Text_HowTo_Key_Space => English ? EnglishTexts.Text_HowTo_Key_Space : ChineseTexts.Text_HowTo_Key_Space;
    public static string Text_HowTo_Does_Summon => English ? EnglishTexts.Text_HowTo_Does_Summon : ChineseTexts.Text_HowTo_Does_Summon;
    public static string Text_HowTo_Does_Tabs => English ? EnglishTexts.Text_HowTo_Does_Tabs : ChineseTexts.Text_HowTo_Does_Tabs;
    public static string Text_HowTo_Does_AutoMerge => English ? EnglishTexts.Text_HowTo_Does_AutoMerge : ChineseTexts.Text_HowTo_Does_AutoMerge;
    public static string Text_HowTo_Does_Mute => English ? EnglishTexts.Text_HowTo_Does_Mute : ChineseTexts.Text_HowTo_Does_Mute;
    public static string Text_HowTo_Does_Close => English ? EnglishTexts.Text_HowTo_Does_Close : ChineseTexts.Text_HowTo_Does_Close;
    public static string Text_HowTo_Does_Confirm => English ? EnglishTexts.Text_HowTo_Does_Confirm : ChineseTexts.Text_HowTo_Does_Confirm;
    public static string Text_HowTo_Does_FullScreen => English ? EnglishTexts.Text_HowTo_Does_FullScreen : ChineseTexts.Text_HowTo_Does_FullScreen;
    public static string Text_HowTo_Does_Screenshot => English ? EnglishTexts.Text_HowTo_Does_Screenshot : ChineseTexts.Text_HowTo_Does_Screenshot;
    /// <summary>
    /// The label is read in the language being played. After a switch it changes at the next read
    /// like the rest, so an open dialog has to be drawn again from fresh reads to avoid showing the
    /// old language.
    /// </summary>
    public static string Text_Setting_Language => English ? EnglishTexts.Text_Setting_Language : ChineseTexts.Text_Setting_Language;
    // (end of hud)

    // The second loop: the reset, its shop and the named goals.
    public static string Text_Rebirth_Button => English ? EnglishTexts.Text_Rebirth_Button : ChineseTexts.Text_Rebirth_Button;
    /// <summary>
    /// The names say "Rebirth" where the section heading and Text_Stats_Resets speak of a reset;
    /// they are about the same thing. Search for both words when changing these texts.
    /// </summary>
    public static string Text_Rebirth_Title => English ? EnglishTexts.Text_Rebirth_Title : ChineseTexts.Text_Rebirth_Title;
    public static string Text_Rebirth_Crystals => English ? EnglishTexts.Text_Rebirth_Crystals : ChineseTexts.Text_Rebirth_Crystals;
    public static string Text_Rebirth_Blessings => English ? EnglishTexts.Text_Rebirth_Blessings : ChineseTexts.Text_Rebirth_Blessings;
    /// <summary>
    /// Heading for what a reset keeps, and the next one for what it takes back. The entries follow
    /// in the opposite order: first the Text_Rebirth_Reset_ texts, then the Text_Rebirth_Keep_
    /// ones.
    /// </summary>
    public static string Text_Rebirth_Kept => English ? EnglishTexts.Text_Rebirth_Kept : ChineseTexts.Text_Rebirth_Kept;
    public static string Text_Rebirth_Reset => English ? EnglishTexts.Text_Rebirth_Reset : ChineseTexts.Text_Rebirth_Reset;
    /// <summary>
    /// First of six entries for what a reset takes back. The list only informs the player and does
    /// not steer the reset, so code that begins to clear or to spare something needs a matching
    /// change to these entries.
    /// </summary>
    public static string Text_Rebirth_Reset_Stage => English ? EnglishTexts.Text_Rebirth_Reset_Stage : ChineseTexts.Text_Rebirth_Reset_Stage;
    public static string Text_Rebirth_Reset_Barracks => English ? EnglishTexts.Text_Rebirth_Reset_Barracks : ChineseTexts.Text_Rebirth_Reset_Barracks;
    public static string Text_Rebirth_Reset_Hero => English ? EnglishTexts.Text_Rebirth_Reset_Hero : ChineseTexts.Text_Rebirth_Reset_Hero;
    public static string Text_Rebirth_Reset_Coins => English ? EnglishTexts.Text_Rebirth_Reset_Coins : ChineseTexts.Text_Rebirth_Reset_Coins;
    public static string Text_Rebirth_Reset_Reserve => English ? EnglishTexts.Text_Rebirth_Reset_Reserve : ChineseTexts.Text_Rebirth_Reset_Reserve;
    public static string Text_Rebirth_Reset_Board => English ? EnglishTexts.Text_Rebirth_Reset_Board : ChineseTexts.Text_Rebirth_Reset_Board;
    /// <summary>
    /// First of the entries for what survives a reset. Five stand here, and the sixth,
    /// Text_Rebirth_Keep_Goals, is further down; leaving it out would make the dialog promise less
    /// than the full list.
    /// </summary>
    public static string Text_Rebirth_Keep_Skills => English ? EnglishTexts.Text_Rebirth_Keep_Skills : ChineseTexts.Text_Rebirth_Keep_Skills;
    public static string Text_Rebirth_Keep_Blessings => English ? EnglishTexts.Text_Rebirth_Keep_Blessings : ChineseTexts.Text_Rebirth_Keep_Blessings;
    public static string Text_Rebirth_Keep_Shop => English ? EnglishTexts.Text_Rebirth_Keep_Shop : ChineseTexts.Text_Rebirth_Keep_Shop;
    public static string Text_Rebirth_Keep_Stats => English ? EnglishTexts.Text_Rebirth_Keep_Stats : ChineseTexts.Text_Rebirth_Keep_Stats;
    public static string Text_Rebirth_Keep_Settings => English ? EnglishTexts.Text_Rebirth_Keep_Settings : ChineseTexts.Text_Rebirth_Keep_Settings;
    public static string Text_Rebirth_Pays => English ? EnglishTexts.Text_Rebirth_Pays : ChineseTexts.Text_Rebirth_Pays;
    public static string Text_Rebirth_Confirm => English ? EnglishTexts.Text_Rebirth_Confirm : ChineseTexts.Text_Rebirth_Confirm;
    /// <summary>
    /// For a reset that is not yet open to the player; Text_Rebirth_Opened below is for the moment
    /// it becomes so. The condition is checked by the caller.
    /// </summary>
    public static string Text_Rebirth_Locked => English ? EnglishTexts.Text_Rebirth_Locked : ChineseTexts.Text_Rebirth_Locked;
    public static string Text_Rebirth_Done => English ? EnglishTexts.Text_Rebirth_Done : ChineseTexts.Text_Rebirth_Done;
    public static string Text_Rebirth_Opened => English ? EnglishTexts.Text_Rebirth_Opened : ChineseTexts.Text_Rebirth_Opened;
    public static string Text_Rebirth_Price => English ? EnglishTexts.Text_Rebirth_Price : ChineseTexts.Text_Rebirth_Price;
    /// <summary>
    /// One of the states a blessing can be in when the player looks at its price: no further level
    /// to buy here, or too few crystals in the next text. The caller should test for the last level
    /// first, since there is no price to compare with after it.
    /// </summary>
    public static string Text_Rebirth_Max => English ? EnglishTexts.Text_Rebirth_Max : ChineseTexts.Text_Rebirth_Max;
    public static string Text_Rebirth_Short => English ? EnglishTexts.Text_Rebirth_Short : ChineseTexts.Text_Rebirth_Short;
    public static string Text_Rebirth_Level => English ? EnglishTexts.Text_Rebirth_Level : ChineseTexts.Text_Rebirth_Level;
    /// <summary>
    /// Four blessings follow as pairs of a name and an "_Effect" text: coins, hero, spawn and
    /// flask. A new blessing needs both halves in both tables.
    /// </summary>
    public static string Text_Blessing_Coins => English ? EnglishTexts.Text_Blessing_Coins : ChineseTexts.Text_Blessing_Coins;
    public static string Text_Blessing_Coins_Effect => English ? EnglishTexts.Text_Blessing_Coins_Effect : ChineseTexts.Text_Blessing_Coins_Effect;
    public static string Text_Blessing_Hero => English ? EnglishTexts.Text_Blessing_Hero : ChineseTexts.Text_Blessing_Hero;
    public static string Text_Blessing_Hero_Effect => English ? EnglishTexts.Text_Blessing_Hero_Effect : ChineseTexts.Text_Blessing_Hero_Effect;
    public static string Text_Blessing_Spawn => English ? EnglishTexts.Text_Blessing_Spawn : ChineseTexts.Text_Blessing_Spawn;
    public static string Text_Blessing_Spawn_Effect => English ? EnglishTexts.Text_Blessing_Spawn_Effect : ChineseTexts.Text_Blessing_Spawn_Effect;
    public static string Text_Blessing_Flask => English ? EnglishTexts.Text_Blessing_Flask : ChineseTexts.Text_Blessing_Flask;
    public static string Text_Blessing_Flask_Effect => English ? EnglishTexts.Text_Blessing_Flask_Effect : ChineseTexts.Text_Blessing_Flask_Effect;
    public static string Text_Blessing_Bought => English ? EnglishTexts.Text_Blessing_Bought : ChineseTexts.Text_Blessing_Bought;
    public static string Text_Stats_Resets => English ? EnglishTexts.Text_Stats_Resets : ChineseTexts.Text_Stats_Resets;
    /// <summary>
    /// Covers the current run only, as does Text_Stats_Run_Best further down, while
    /// Text_Stats_Best_Ever reaches across resets. The label has to match the span of the figure
    /// put beside it.
    /// </summary>
    public static string Text_Stats_Run_Time => English ? EnglishTexts.Text_Stats_Run_Time : ChineseTexts.Text_Stats_Run_Time;
    public static string Text_Stats_Best_Ever => English ? EnglishTexts.Text_Stats_Best_Ever : ChineseTexts.Text_Stats_Best_Ever;
    /// <summary>
    /// Texts for the kinds of goal, one per thing that is counted. The one for days,
    /// Text_Goal_Days, stands apart near the end of this group.
    /// </summary>
    public static string Text_Goal_Stage => English ? EnglishTexts.Text_Goal_Stage : ChineseTexts.Text_Goal_Stage;
    public static string Text_Goal_Hero => English ? EnglishTexts.Text_Goal_Hero : ChineseTexts.Text_Goal_Hero;
    public static string Text_Goal_Merges => English ? EnglishTexts.Text_Goal_Merges : ChineseTexts.Text_Goal_Merges;
    public static string Text_Goal_Unit => English ? EnglishTexts.Text_Goal_Unit : ChineseTexts.Text_Goal_Unit;
    public static string Text_Goal_Rebirths => English ? EnglishTexts.Text_Goal_Rebirths : ChineseTexts.Text_Goal_Rebirths;
    public static string Text_Goal_Adverts => English ? EnglishTexts.Text_Goal_Adverts : ChineseTexts.Text_Goal_Adverts;
    /// <summary>
    /// What a goal pays, in coins here or for the hero in the next text. The reward is paid
    /// elsewhere; these only describe it.
    /// </summary>
    public static string Text_Goal_Reward_Coins => English ? EnglishTexts.Text_Goal_Reward_Coins : ChineseTexts.Text_Goal_Reward_Coins;
    public static string Text_Goal_Reward_Hero => English ? EnglishTexts.Text_Goal_Reward_Hero : ChineseTexts.Text_Goal_Reward_Hero;
    /// <summary>
    /// Three texts follow a goal on its way: this one for reaching it, then the progress and the
    /// done text. The caller compares the count with the target to choose among them.
    /// </summary>
    public static string Text_Goal_Reached => English ? EnglishTexts.Text_Goal_Reached : ChineseTexts.Text_Goal_Reached;
    public static string Text_Goal_Progress => English ? EnglishTexts.Text_Goal_Progress : ChineseTexts.Text_Goal_Progress;
    public static string Text_Goal_Done => English ? EnglishTexts.Text_Goal_Done : ChineseTexts.Text_Goal_Done;
    public static string Text_Goals_Title => English ? EnglishTexts.Text_Goals_Title : ChineseTexts.Text_Goals_Title;
    public static string Text_Goals_Button => English ? EnglishTexts.Text_Goals_Button : ChineseTexts.Text_Goals_Button;
    public static string Text_Goals_Count => English ? EnglishTexts.Text_Goals_Count : ChineseTexts.Text_Goals_Count;
    public static string Text_Rebirth_Keep_Goals => English ? EnglishTexts.Text_Rebirth_Keep_Goals : ChineseTexts.Text_Rebirth_Keep_Goals;
    public static string Text_Stats_Run_Best => English ? EnglishTexts.Text_Stats_Run_Best : ChineseTexts.Text_Stats_Run_Best;
    public static string Text_HowTo_Rule_Rebirth => English ? EnglishTexts.Text_HowTo_Rule_Rebirth : ChineseTexts.Text_HowTo_Rule_Rebirth;
    /// <summary>
    /// A save-field name like those in the saves group, though it stands here, as does
    /// Text_SaveField_DaysPlayed below. Include both when going through the names of the save's
    /// fields.
    /// </summary>
    public static string Text_SaveField_BestHero => English ? EnglishTexts.Text_SaveField_BestHero : ChineseTexts.Text_SaveField_BestHero;
    public static string Text_Goal_Days => English ? EnglishTexts.Text_Goal_Days : ChineseTexts.Text_Goal_Days;
    public static string Text_SaveField_DaysPlayed => English ? EnglishTexts.Text_SaveField_DaysPlayed : ChineseTexts.Text_SaveField_DaysPlayed;
    public static string Text_Stride => English ? EnglishTexts.Text_Stride : ChineseTexts.Text_Stride;
    // (end of reset)

    // Signposts, hints and buying in bulk.
    public static string Text_Bulk_Count => English ? EnglishTexts.Text_Bulk_Count : ChineseTexts.Text_Bulk_Count;
    /// <summary>
    /// Goes with Text_Bulk_Count: a fixed number of purchases there, as many as possible here. How
    /// many that is gets worked out by the caller at the time of buying.
    /// </summary>
    public static string Text_Bulk_Most => English ? EnglishTexts.Text_Bulk_Most : ChineseTexts.Text_Bulk_Most;
    /// <summary>
    /// First of three hints. The class keeps no record of which hint has been shown, so the caller
    /// has to see to it that one does not return too often.
    /// </summary>
    public static string Text_Hint_Skill => English ? EnglishTexts.Text_Hint_Skill : ChineseTexts.Text_Hint_Skill;
    public static string Text_Hint_Barracks => English ? EnglishTexts.Text_Hint_Barracks : ChineseTexts.Text_Hint_Barracks;
    public static string Text_Hint_Merge => English ? EnglishTexts.Text_Hint_Merge : ChineseTexts.Text_Hint_Merge;
    public static string Text_Screenshot_Saved => English ? EnglishTexts.Text_Screenshot_Saved : ChineseTexts.Text_Screenshot_Saved;
    public static string Text_Screenshot_Failed => English ? EnglishTexts.Text_Screenshot_Failed : ChineseTexts.Text_Screenshot_Failed;
    public static string Text_Shop_FreeProgress => English ? EnglishTexts.Text_Shop_FreeProgress : ChineseTexts.Text_Shop_FreeProgress;
    /// <summary>
    /// The version of Text_Skill_Unlock for an unlock that costs nothing. A change to the ordinary
    /// label should be carried over to this one.
    /// </summary>
    public static string Text_Skill_Unlock_Free => English ? EnglishTexts.Text_Skill_Unlock_Free : ChineseTexts.Text_Skill_Unlock_Free;
    public static string Text_Setting_AutoMerge => English ? EnglishTexts.Text_Setting_AutoMerge : ChineseTexts.Text_Setting_AutoMerge;
    /// <summary>
    /// All and Open name the two choices for auto-merge, while ToAll and ToOpen below are for
    /// changing to them. The pairs differ by "To" alone, and the wrong one would tell the player
    /// the opposite of what a press does.
    /// </summary>
    public static string Text_Setting_AutoMerge_All => English ? EnglishTexts.Text_Setting_AutoMerge_All : ChineseTexts.Text_Setting_AutoMerge_All;
    public static string Text_Setting_AutoMerge_Open => English ? EnglishTexts.Text_Setting_AutoMerge_Open : ChineseTexts.Text_Setting_AutoMerge_Open;
    public static string Text_Setting_AutoMerge_ToAll => English ? EnglishTexts.Text_Setting_AutoMerge_ToAll : ChineseTexts.Text_Setting_AutoMerge_ToAll;
    public static string Text_Setting_AutoMerge_ToOpen => English ? EnglishTexts.Text_Setting_AutoMerge_ToOpen : ChineseTexts.Text_Setting_AutoMerge_ToOpen;
    /// <summary>
    /// For a purchase that covered only part of what was asked; Text_Exchange_Bought is the text
    /// for one that went through in full. The caller has to compare the number bought with the
    /// number wanted before choosing.
    /// </summary>
    public static string Text_Exchange_BoughtSome => English ? EnglishTexts.Text_Exchange_BoughtSome : ChineseTexts.Text_Exchange_BoughtSome;
    public static string Text_Exchange_Some => English ? EnglishTexts.Text_Exchange_Some : ChineseTexts.Text_Exchange_Some;
    // (end of signposts)

    // Guarding the data folder: links, imports, the lock.
    // (end of folder)
}
