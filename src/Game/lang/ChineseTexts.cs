/*
 * Holds the game's Chinese wording as string constants, with one EngineTextSet for the messages
 * the runtime shows about its own files. Nothing here formats or joins: a template such as the
 * stage label is filled by the code that shows it, as the HUD does with string.Format on the key
 * of the same name in AppLanguages. A template and its callers therefore share a contract on the
 * number, order and meaning of the arguments, which the compiler does not check. The strings are
 * constants, so code that names them gets the value at compile time and must be rebuilt after a
 * change. Engine is an object, so it is a static readonly field built once at type initialisation.
 */
using MergeLegion.Engine;

namespace MergeLegion.Game.Lang;

/// <summary>
/// The game's texts in Chinese, the language it was written in. Placeholders {0} and {1};
/// colour and size tags are drawn by the text renderer. Spaces are part of the texts (several
/// end with one on purpose). Every key here has its twin in <see cref="EnglishTexts"/>.
/// </summary>
public static class ChineseTexts
{
    /// <summary>
    /// The colour tag encloses just the number, so the prefix keeps the colour of the label it is
    /// drawn in.
    /// </summary>
    public const string Text_lvl = "Lv.<color=#FFFDAE>{0}</color>";
    public const string Text_not_have_water = "鸡汤没了，但牛粪有的是！！！";
    public const string Text_map_message = "小伙计，你还不够条件宠幸这个功能！";
    public const string Text_critical_damage = "<color=#F61F0D>Crit!  {0}</color>";
    public const string Text_miss_damage = "Miss";
    /// <summary>
    /// Ends in a full-width colon and has no placeholder, so the count has to be added after it;
    /// passing it through string.Format would drop the number silently.
    /// </summary>
    public const string Text_AdReward_Remainnum = "今日剩余发数：";
    public const string Text_AdCon_Num = "已宠幸次数：";
    public const string Text_CoolTime = "请等待冷却时间!";
    public const string Text_No_Coin = "金币不足!";
    public const string Text_CDKey_No = "兑换码无效！";
    public const string Text_CDKey_Success = "兑换成功!";
    public const string Text_CDKey_OldSuccess = "兑换码已用过！";
    public const string Text_CDKey_NoInput = "请输入兑换码！";
    /// <summary>
    /// UIGame fills {0} with the whole seconds left: the cast to int cuts 5.7 down to 5, and the
    /// count then runs to 0. The size and colour tags wrap the number alone, so the sentence before
    /// it stays in the label's own style while the digit changes.
    /// </summary>
    public const string Text_Reviceing = "扶我起来，我还能再肝... <size=70><color=#F80821>{0}</color></size>";
    public const string Text_skill_level_min = "<color=#FFF800>{0}</color>级 可以解锁该圣物";
    public const string Text_music_on = "- 开启中 -";
    public const string Text_music_off = "- 关闭中 -";
    /// <summary>
    /// The button names what a press will do, not the present state: the key for "on" reads "turn
    /// off", and the next one the reverse. The state itself is told by the two texts above.
    /// </summary>
    public const string Text_music_btn_on = "关闭";
    public const string Text_music_btn_off = "开启";
    public const string Text_Not_Space_MageArmy = "<size=44>秘法之塔已经住不下这么多美女了！请升级你的别墅！</size>";
    public const string Text_Not_Space_HunterArmy = "<size=44>精灵古树已经挤掉下来七只猴了！请少生猴子多种树！</size>";
    public const string Text_Not_Space_PaladinArmy = "<size=44>矮人城堡已经装不下太多牛粪了！请扩建你的城堡！</size>";
    public const string Text_Not_Space_PriestArmy = "<size=44>地精洞穴的洞已经不够大了！请再撑大点！！</size>";
    /// <summary>
    /// {0} is a number of seconds taken off the holy water's cooldown, not a percentage.
    /// </summary>
    public const string Text_gear_reduce_cooldown_crafting = "减少圣水冷却时间: <color=#FFF800>{0}</color> 秒";
    /// <summary>
    /// The four capacity texts have the same wording under four keys, one for each kind of troop; a
    /// change of wording has to be made in all four to keep them alike.
    /// </summary>
    public const string Text_gear_increase_slot_mage_item = "最大容量: <color=#FFF800>{0}</color>";
    public const string Text_gear_increase_slot_hunter_item = "最大容量: <color=#FFF800>{0}</color>";
    public const string Text_gear_increase_slot_paladin_item = "最大容量: <color=#FFF800>{0}</color>";
    public const string Text_gear_increase_slot_priest_item = "最大容量: <color=#FFF800>{0}</color>";
    public const string Text_Mage_Des = "爱情是肥皂泡泡，就像我的追求者们，真是多得令人心烦唉!";
    public const string Text_Hunter_Des = "我其实射得不准的，只因为BOSS被作者画得太大了。";
    public const string Text_Paladin_Des = "据说俺的锤子能把BOSS砸扁，就是...有点费胳膊";
    public const string Text_Prest_Des = "最近手头上真是紧，十个手指的戒指都差点没戴满...";
    public const string Text_name_ability_crit_damage = "魔法书";
    public const string Text_name_ability_crit_rate = "水晶球";
    public const string Text_name_ability_go_speed = "护身符";
    public const string Text_name_ability_move_speed = "月魂石";
    public const string Text_name_ability_leech_life = "光宝石";
    public const string Text_name_ability_add_hp = "烈酒杯";
    public const string Text_name_ability_coin_earn = "电池模组";
    public const string Text_name_ability_water_time = "护目镜";
    public const string Text_name_ability_attack_speed = "魔法指环";
    public const string Text_name_ability_dodge = "魔法勋章";
    /// <summary>
    /// {0} is the critical chance as a whole percentage: 15 reads as 15%, while a fraction of 0.15
    /// would read as 0.15%. The 50% damage bonus is fixed wording, so it does not follow a change
    /// in the rule.
    /// </summary>
    public const string Text_Ability_CritRaget = "{0}% 暴击率 增加 50% 伤害 ";
    public const string Text_Ability_CritDamage = "增加 {0}% 暴击伤害 ";
    public const string Text_Ability_GoSpeed = "增加 {0}% 出兵速度";
    public const string Text_Ability_MoveSpeed = "增加 {0}% 移动速度";
    /// <summary>
    /// The percentage is a share of the damage dealt by the attack, given back as life; it is not a
    /// share of the hero's full life.
    /// </summary>
    public const string Text_Ability_Leech_Life = "每次攻击恢复 {0}% 伤害值的生命";
    public const string Text_Ability_Add_Life = "永久增加英雄生命 {0}% 血量";
    public const string Text_Ability_Coin_Earn = "Boss额外掉落 {0}% 金币";
    /// <summary>
    /// Takes seconds, unlike the percentages of the abilities around it.
    /// </summary>
    public const string Text_Ability_Water_Time = "圣水冷却时间缩短 {0} 秒";
    /// <summary>
    /// {0} is attack speed and {1} is life; swapped arguments would still format without an error.
    /// The spaces beside the line break are part of the text, so the second line begins with one.
    /// </summary>
    public const string Text_Ability_Attack_Speed = "攻击速度增加 {0}% \n 生命增加 {1}%";
    /// <summary>
    /// {0} is the chance to dodge an attack completely and {1} the chance to deal double damage.
    /// Both the 100% and the 2 are fixed wording that no argument reaches.
    /// </summary>
    public const string Text_Ability_dodgge = "{0}% 机率对敌人攻击进行100%躲闪  \n {1}% 机率造成 2倍 伤害";
    /// <summary>
    /// The quality suffixes begin with a space inside the colour tag, so they can follow a name
    /// directly without a separator being added. Their order runs from broken up to artifact.
    /// </summary>
    public const string Text_ProductOrder_Broken = "<color=#575757> (残破)</color>";
    public const string Text_ProductOrder_Poor = "<color=#DEF665> (贫乏)</color>";
    public const string Text_ProductOrder_Common = "<color=#A7F62B> (普通)</color>";
    public const string Text_ProductOrder_Rare = "<color=#0B74F8> (罕见)</color>";
    public const string Text_ProductOrder_Uncommon = "<color=#5709F8> (稀有)</color>";
    public const string Text_ProductOrder_Epic = "<color=#DC08F8> (史诗)</color>";
    public const string Text_ProductOrder_Legend = "<color=#F84D08> (传说)</color>";
    public const string Text_ProductOrder_Artifact = "<color=#F80821> (神器)</color>";

    // The quality words of the eight skill grades, as the skill documents spell them.
    public const string Text_Brken = "残破";
    /// <summary>
    /// These plain words repeat the ones inside the coloured Text_ProductOrder suffixes, grade by
    /// grade, so a renamed grade must be changed in both lists. In both, the Rare key comes before
    /// the Uncommon key.
    /// </summary>
    public const string Text_Poor = "贫乏";
    public const string Text_Common = "普通";
    public const string Text_Rare = "罕见";
    public const string Text_Uncommon = "稀有";
    public const string Text_Epic = "史诗";
    public const string Text_Legend = "传说";
    public const string Text_Artifact = "神器";

    // The house advert the desktop shows in place of a rewarded video.
    public const string Text_Ad_Tag = "广告";
    /// <summary>
    /// {0} is the number of seconds left until the reward can be claimed, so it counts down and not
    /// up.
    /// </summary>
    public const string Text_Ad_Countdown = "{0} 秒后可领取奖励";
    public const string Text_Ad_Close_Early = "现在关闭将无法获得奖励";
    public const string Text_Ad_Finished = "观看完成，奖励已就绪！";
    public const string Text_Ad_Claim = "领取奖励";
    public const string Text_Ad_Title = "圣水军团";
    public const string Text_Ad_Slogan = "合成圣水军团，击败一个又一个魔王！";
    public const string Text_Ad_Feature_Merge = "四大军团 自由合成";
    public const string Text_Ad_Feature_Battle = "英雄挂机 自动战斗";
    public const string Text_Ad_Feature_Coins = "离线也有金币收益";

    // The start-up screen around the platform login.
    public const string Text_Login_Button = "登录";
    public const string Text_Login_Prompt = "请登录后开始游戏";
    public const string Text_Login_Working = "正在登录…";
    public const string Text_Login_Checking = "正在进行防沉迷验证…";
    public const string Text_Login_Entering = "即将进入游戏…";
    public const string Text_Login_Failed = "登录失败：{0}";
    public const string Text_Login_Retry = "重新登录";

    // The welcome back after time away.
    public const string Text_Welcome_Title = "欢迎回来";
    public const string Text_Welcome_Away = "你离开了";
    public const string Text_Welcome_Earned = "军团在你离开时赚到了";
    /// <summary>
    /// The 8 hours are written into the sentence with no placeholder, so a different cap on away
    /// earnings needs this text edited by hand.
    /// </summary>
    public const string Text_Welcome_Cap = "离线收益最多累计 8 小时";
    public const string Text_Welcome_Collect = "领取";

    // The stage map.
    public const string Text_Map_Title = "地图";
    public const string Text_Map_Stage = "第 {0} 关";
    public const string Text_Map_Current = "当前关卡";
    public const string Text_Map_Defeated = "已击败";
    public const string Text_Map_Milestone_Reward = "里程碑：{0} 金币";
    public const string Text_Map_Beaten = "已击败魔王：{0} 个";
    /// <summary>
    /// {0} is the stage of the next milestone and {1} its coins: 20 and 500 read as stage 20 with
    /// 500 coins in the brackets.
    /// </summary>
    public const string Text_Map_Next = "下一个里程碑：第 {0} 关（{1} 金币）";
    public const string Text_Map_Milestone_Paid = "里程碑奖励已领取";
    public const string Text_Milestone_Paid = "里程碑奖励：+{0} 金币";

    // The long game: barracks past their ladder, and the coin counter's 32-bit edge.
    public const string Text_Barracks_Ladder = "升级增加容量。\n四座兵营都到 <color=#FFF800>Lv.{0}</color>，英雄升至 <color=#FFF800>Lv.{1}</color>";
    /// <summary>
    /// Takes the same two arguments in the same order as Text_Barracks_Ladder: the level all four
    /// barracks must reach, then the hero level that follows. The caller can thus choose between
    /// them by whether capacity still grows, without changing what it passes.
    /// </summary>
    public const string Text_Barracks_Beyond = "容量已满，继续升级可让英雄更强。\n四座兵营都到 <color=#FFF800>Lv.{0}</color>，英雄升至 <color=#FFF800>Lv.{1}</color>";
    public const string Text_Coin_Cap = "金币已达上限，新的收入存不下了！\n快去兵营花掉一些吧";

    // Dialog frames: titles, section names and button labels.
    public const string Text_Setting_Title = "设置";
    public const string Text_Setting_Music = "音乐";
    public const string Text_Setting_Sound = "音效";
    public const string Text_Setting_Redeem = "兑换码";
    public const string Text_Setting_Redeem_Hint = "在此输入兑换码";
    public const string Text_Setting_Redeem_Button = "兑换";
    public const string Text_Shop_Title = "商店";
    public const string Text_Shop_High = "广告奖励";
    public const string Text_Shop_Base = "免费奖励";
    public const string Text_Shop_Watch = "看广告";
    public const string Text_Shop_Claim = "领取";
    public const string Text_AdReward_UsedUp = "今日次数已用完";
    /// <summary>
    /// The requirement of 10 is spelled out here and again in Text_HowTo_Rule_Shop, while
    /// Text_Shop_FreeProgress takes its total as {1}. A change to the number must reach both
    /// sentences, or they would disagree with the progress shown.
    /// </summary>
    public const string Text_BaseReward_Locked = "完成10次高级奖励后方可免费领取";
    public const string Text_Barracks_Title = "兵营";
    public const string Text_Hero_Title = "英雄";
    public const string Text_Skill_Unlock = "解锁";
    public const string Text_Skill_Reroll = "重铸";
    public const string Text_Skill_Locked = "<color=#FFF800>{0}</color>级解锁";
    public const string Text_Odds_Title = "品质概率";
    public const string Text_Hero_Stats = "英雄属性";
    public const string Text_Hero_Skills = "英雄圣物";
    public const string Text_Barracks_Skills = "兵营圣物";
    public const string Text_Stat_Hp = "生命";
    public const string Text_Stat_Damage = "伤害";
    public const string Text_Stat_Speed = "攻速";
    public const string Text_Stat_Crit = "暴击";
    public const string Text_Stat_Dodge = "闪避";
    public const string Text_Max_Level = "已满级";
    public const string Text_Barracks_Buy = "升级";

    // Start-up, the window and the command line.
    public const string Text_Window_Title = "圣水军团";
    /// <summary>
    /// A raw string literal: the indentation of the closing quotes is removed from every line, so
    /// the options keep two spaces in front while the heading starts at the margin. Moving the
    /// closing quotes shifts the whole block, and a line indented less than them does not compile.
    /// Backslash escapes are not processed here. The stated defaults, such as 85% of the display
    /// height and 9:16, are plain wording.
    /// </summary>
    public const string Text_Help = """
        圣水军团 (MergeLegion)

        用法：MergeLegion [选项]
          --data-dir DIR       把存档、设置和 game.log 放在 DIR
          --lang zh|en         本次使用的语言（中文 / English）
          --seed N             游戏随机数的种子
          --frames N           运行 N 帧后退出
          --screenshot FILE    退出前把最后一帧存成 PNG
          --dump-state FILE    把结束时的状态写成 JSON
          --fast               尽快推进固定的 1/60 秒
          --headless           不开窗口运行游戏
          --no-pause-on-blur   窗口最小化或被遮住时继续运行
          --size WxH           窗口大小，单位像素（默认：显示器高度的 85%，9:16）
          --demo               显示绘图的测试画面而不是游戏
          --full-redraw        每一帧都整幅重画，而不只画变了的部分
          --check-redraw       每一帧分块画一次、整幅画一次，数出不同的像素
          --version            显示游戏版本
          --export-save FILE   把整个游戏写成存档文字到 FILE 后退出
          --import-save FILE   检查 FILE 里的存档文字，保留当前游戏的副本，导入后退出
          --at FRAME:key:K     在第 FRAME 帧前按下 K 键（可重复；用于脚本）
          --at FRAME:click:X,Y 在第 FRAME 帧前点击窗口像素 X,Y
          --at FRAME:size:WxH  在第 FRAME 帧前把窗口改成 W×H 像素
          --help               显示这段说明
        """;
    public const string Text_Start_Failed = "无法启动：{0}";
    public const string Text_Game_Crashed = "游戏出错，已停止：{0}";
    /// <summary>
    /// {0} stands in brackets on a line of its own beneath the advice, so a long path or system
    /// message does not break up the sentence.
    /// </summary>
    public const string Text_No_Save_Folder = "找不到存放存档的文件夹，游戏没有启动。请用 --data-dir 指定一个文件夹。\n（{0}）";
    public const string Text_No_Window = "无法打开游戏窗口：{0}";
    public const string Text_No_Display = "没有可用的显示器（未设置 DISPLAY 或 WAYLAND_DISPLAY），无法打开游戏窗口。若要在没有窗口的情况下运行，请加上 --headless。";
    public const string Text_Folder_In_Use = "圣水军团已经在运行了。\n\n同一个存档只能打开一个游戏，\n请回到已经打开的游戏窗口。\n\n存档目录：{0}\n\n（按 Enter 或 Esc 关闭）";
    /// <summary>
    /// The one-line form of Text_Folder_In_Use for a console: the same {0}, the save folder, but no
    /// line breaks and no mention of keys that close a window.
    /// </summary>
    public const string Text_Folder_In_Use_Console = "圣水军团已经在运行，同一个存档目录只能打开一个游戏：{0}";
    /// <summary>
    /// Promises that the game tries again at every save, so it suits a failed write and not a
    /// session in which saving has been given up.
    /// </summary>
    public const string Text_Save_Not_Kept = "存档写入失败（磁盘可能已满），现在的进度没有保存！请清理出磁盘空间，游戏会在每次存档时重试。";
    public const string Text_Save_Folder = "存档目录：{0}";
    /// <summary>
    /// This text and the next are the two ways an interrupted import can end: carried through to
    /// the end, or rolled back to the save as it was before. They state opposite results, so the
    /// choice must follow what was actually done.
    /// </summary>
    public const string Text_Import_Completed = "上次导入存档时游戏被中断了，导入已经完成。";
    public const string Text_Import_Undone = "上次导入存档时游戏被中断了，导入已撤销，存档和导入前一样。";
    /// <summary>
    /// Tells the player that saving stops from this moment on for this running game, unlike
    /// Text_Lock_Failed, which says that the game did not start at all.
    /// </summary>
    public const string Text_Lock_Lost = "另一个圣水军团正在使用这个存档目录，本游戏从现在起不再存档。请关闭其中一个游戏。";
    public const string Text_Lock_Failed = "无法锁定存档目录，游戏没有启动。\n\n{0}\n\n请检查这个文件夹的权限，\n或用 --data-dir 指定另一个文件夹。";
    public const string Text_Folder_Read_Only = "存档目录是只读的，本次游戏的进度不会保存。";
    public const string Text_Import_Out_Of_Range = "超出游戏范围的数值会被调整：{0}";
    public const string Text_Login_Player_Name = "圣水冒险家";
    public const string Text_Login_Cancelled = "登录已取消";
    public const string Text_Login_Bad_Config = "游戏配置有误，无法登录";
    public const string Text_Login_Not_Logged_In = "当前未登录";
    /// <summary>
    /// Same sentence as Text_Ad_Slogan under a second key; editing one leaves the other as it was.
    /// </summary>
    public const string Text_Start_Slogan = "合成圣水军团，击败一个又一个魔王！";
    public const string Text_Demo_Banner = "圣水军团 <color=#FFD84A>金币不足！</color>";
    /// <summary>
    /// The 12 is part of the text and not an argument, unlike the number in Text_Hud_Stage.
    /// </summary>
    public const string Text_Demo_Level = "关卡  12";
    public const string Text_Demo_Coins = "<color=#FFD84A>1.25万</color> 金币";
    public const string Text_Demo_Paragraph = "勇士们，圣水已经准备好了！合并两个相同的单位，就能得到更强大的战士。<size=60>加油</size>，点击下面的按钮开始吧。Level up to 30!";
    public const string Text_Demo_Button = "升级 ×{0}";
    public const string Text_Demo_Input = "输入兑换码";
    public const string Text_Extract_First = "请先把压缩包里的整个文件夹解压出来，再打开其中的 MergeLegion.exe。\n直接在压缩包里打开时，游戏没有声音。";
    // (end of startup)

    // Saves, imports, the data folder and the statistics.
    // The save's fields as the player knows them, for "these could not be kept".
    public const string Text_SaveField_Coins = "金币";
    public const string Text_SaveField_Hero = "英雄";
    public const string Text_SaveField_ShopRewards = "商店奖励";
    /// <summary>
    /// Names today's advert count; the next key names the count without "today". They need to stay
    /// distinct, since a message that lists both would otherwise name the same thing twice.
    /// </summary>
    public const string Text_SaveField_AdvertsToday = "今日广告次数";
    public const string Text_SaveField_Adverts = "广告次数";
    public const string Text_SaveField_Mages = "法师";
    public const string Text_SaveField_Hunters = "猎手";
    public const string Text_SaveField_Paladins = "圣骑";
    public const string Text_SaveField_Priests = "牧师";
    public const string Text_SaveField_MageTop = "法师最高等级";
    public const string Text_SaveField_HunterTop = "猎手最高等级";
    public const string Text_SaveField_PaladinTop = "圣骑最高等级";
    public const string Text_SaveField_PriestTop = "牧师最高等级";
    public const string Text_SaveField_HeroLevel = "英雄等级";
    public const string Text_SaveField_Stage = "关卡";
    public const string Text_SaveField_Skills = "技能";
    public const string Text_SaveField_Barracks = "兵营";
    public const string Text_SaveField_Milestones = "里程碑奖励";
    public const string Text_SaveField_CoinsPending = "待领金币";
    public const string Text_SaveField_AwayEarnings = "离线收益";
    /// <summary>
    /// Goes between field names when several are put into one message: coins and stage read as
    /// 金币、关卡 inside Text_Save_PartlyKept. Engine reuses this constant for its own lists, so a
    /// change here alters both.
    /// </summary>
    public const string Text_Save_ListSeparator = "、";
    // A damaged or unreachable save, codes or statistics file.
    public const string Text_Save_Unreadable = "存档文件无法读取，本次游戏的进度不会保存";
    /// <summary>
    /// This text and the two after it separate three outcomes: a damaged save replaced by its
    /// backup, a damaged save whose backup also failed so that a new game begins, and a missing
    /// save replaced by its backup.
    /// </summary>
    public const string Text_Save_BackupLoaded = "存档损坏了，无法读取。已为你载入上一次的备份存档。";
    public const string Text_Save_NewGame = "存档损坏了，备份也无法读取，只好重新开始新的游戏。";
    public const string Text_Save_MissingBackupLoaded = "存档文件不见了，已为你载入上一次的备份存档。";
    public const string Text_Save_CodesBackupLoaded = "兑换码记录损坏了，已载入上一次的备份。";
    public const string Text_Save_CodesAnew = "兑换码记录损坏了，已重新建立。";
    public const string Text_Save_KeptAt = "损坏的文件已保存为：{0}";
    /// <summary>
    /// {0} is a list of field names without a closing stop, because the sentence supplies its own
    /// after the placeholder. These fields went back to their starting values, while those in
    /// Text_Save_PulledIntoRange were adjusted to valid ones.
    /// </summary>
    public const string Text_Save_PartlyKept = "存档中有几项无法读取，已恢复为初始值：{0}。其余进度都已保留。";
    public const string Text_Save_UnknownLeftOut = "存档中有几项无法识别，已略去，其余进度都已保留。";
    public const string Text_Save_PulledIntoRange = "存档中有几项超出了范围，已调整为有效值：{0}。其余进度都已保留。";
    public const string Text_Save_OriginalKeptAt = "原存档已另存为：{0}";
    public const string Text_Save_FolderUnwritable = "存档目录无法写入，本次游戏的进度不会被保存。";
    public const string Text_Stats_Damaged = "统计数据损坏了，已重新开始统计。";
    public const string Text_Stats_BackupLoaded = "统计数据损坏了，已载入上一次的备份。";
    // A save text: why one is refused, what one holds.
    public const string Text_Archive_Empty = "没有找到存档文字：请先复制导出的存档。";
    public const string Text_Archive_TooLong = "这段文字太长了，不是圣水军团的存档。";
    public const string Text_Archive_Foreign = "这段文字不是圣水军团的存档。";
    public const string Text_Archive_Truncated = "存档文字不完整，可能只复制了一部分。";
    public const string Text_Archive_Damaged = "存档文字不完整或已损坏，无法解码。";
    public const string Text_Archive_BadChecksum = "存档文字不完整或被改动过（校验码不符）。";
    public const string Text_Archive_Unreadable = "存档内容无法读取。";
    public const string Text_Archive_NoSave = "存档中缺少游戏进度。";
    public const string Text_Archive_UnknownKeys = "存档中有无法识别的内容，可能被改动过。";
    /// <summary>
    /// This and the next two are bare nouns without punctuation, so that they fit into
    /// Text_Archive_BadPart: the statistics name gives 存档中的统计数据无效。
    /// </summary>
    public const string Text_Archive_CodesName = "兑换码记录";
    public const string Text_Archive_StatsName = "统计数据";
    public const string Text_Archive_PrefsName = "游戏进度设置";
    /// <summary>
    /// {0} is the format version of the save text, not of the game; the letter v already stands in
    /// front of it.
    /// </summary>
    public const string Text_Archive_Newer = "这份存档来自更新版本的游戏（格式 v{0}），请先更新游戏。";
    public const string Text_Archive_BadValues = "存档中有无效的数值：{0}。";
    public const string Text_Archive_BadPart = "存档中的{0}无效。";
    public const string Text_Archive_Summary = "关卡 {0}　金币 {1}　兵团 {2} 个";
    /// <summary>
    /// {0} takes the moment already written out as text, for which the pattern below serves. In
    /// that pattern MM is the month and mm the minutes, and HH counts to 23, so seven minutes past
    /// three in the afternoon ends in 15:07 under the invariant culture.
    /// </summary>
    public const string Text_Archive_ExportedAt = "导出于 {0}";
    // How the moment of an export is written (a .NET date pattern).
    public const string Text_Archive_ExportedPattern = "yyyy-MM-dd HH:mm";
    // The settings dialog's save page.
    public const string Text_SavePage_Export = "导出存档";
    public const string Text_SavePage_Import = "导入存档";
    public const string Text_SavePage_ExportAbout = "把整个游戏（进度、兑换码、统计）写成一段存档文字：复制到剪贴板，同时保存成文件。可用来备份，或搬到另一台电脑。";
    /// <summary>
    /// Quotes the label of Text_SavePage_Import word for word, so renaming that button means
    /// changing this sentence too.
    /// </summary>
    public const string Text_SavePage_ImportAbout = "先复制一段导出的存档文字，再点“导入存档”。导入前会先显示存档内容，并备份当前的游戏。";
    public const string Text_SavePage_Confirm = "确认导入";
    public const string Text_SavePage_Cancel = "取消";
    /// <summary>
    /// Ends in a colon with no placeholder, as does the next text, so the file's location has to be
    /// shown after it or beneath it. Text_Export_CopiedOnly closes with a stop, because there is no
    /// file to name.
    /// </summary>
    public const string Text_Export_Done = "存档已复制到剪贴板，并保存为：";
    public const string Text_Export_NoClipboard = "无法使用剪贴板，存档已保存为：";
    public const string Text_Export_Failed = "导出失败：无法写入存档文件。";
    public const string Text_Export_CopiedOnly = "存档已复制到剪贴板。";
    public const string Text_Import_Ask = "要用这份存档替换当前的游戏吗？";
    public const string Text_Import_AskNote = "当前的游戏会先备份成文件，然后游戏重新开始。";
    public const string Text_Import_Done = "存档导入成功！原来的游戏已备份在数据文件夹中。";
    public const string Text_Import_Cancelled = "已取消导入，当前的游戏没有任何改变。";
    /// <summary>
    /// There is no stop after {0}: the refusal reasons among the Text_Archive texts end with their
    /// own, and a second one here would double it.
    /// </summary>
    public const string Text_Import_Refused = "无法导入：{0}\n当前的游戏没有任何改变。";
    /// <summary>
    /// Says that nothing has changed, which holds just while the new save has not begun to be
    /// written. Once the backup exists and writing fails, Text_Import_WriteFailed applies instead
    /// and names the backup in {0}.
    /// </summary>
    public const string Text_Import_AsideFailed = "无法先备份当前存档，导入已取消，什么都没有改变。";
    public const string Text_Import_FolderBlocked = "当前的存档文件无法读取，为了不覆盖它，导入已取消。";
    public const string Text_Import_WriteFailed = "写入存档失败，导入没有完成。原来的存档已备份为：{0}";
    // The statistics page: its rows, in order, then how a span of time and the first day read.
    public const string Text_Stats_Played = "游戏时长";
    public const string Text_Stats_AwayPaid = "离线收益时长";
    public const string Text_Stats_Kills = "击败敌人";
    public const string Text_Stats_Deaths = "英雄阵亡";
    public const string Text_Stats_BestStage = "最高关卡";
    public const string Text_Stats_Coins = "累计获得金币";
    /// <summary>
    /// The four sources of coins begin with a full-width space, which sets them in beneath the
    /// total above. Trimming the text would lose the indent.
    /// </summary>
    public const string Text_Stats_CoinsFights = "　战斗";
    public const string Text_Stats_CoinsShop = "　商店";
    public const string Text_Stats_CoinsCodes = "　兑换码";
    public const string Text_Stats_CoinsAway = "　离线收益";
    public const string Text_Stats_Merges = "合成次数";
    public const string Text_Stats_Spawned = "召唤兵团";
    public const string Text_Stats_Adverts = "观看广告";
    public const string Text_Stats_Started = "开始游戏";
    /// <summary>
    /// The three span texts each pair a unit with the next smaller one: days with hours, hours with
    /// minutes, minutes with seconds. Passing the parts of one to another would format without an
    /// error but name the wrong units.
    /// </summary>
    public const string Text_Stats_Days = "{0} 天 {1} 小时";
    /// <summary>
    /// The 00 format pads a numeric argument to at least two digits: 3 and 5 read as 3 小时 05 分. An
    /// argument passed as a string would ignore the format and lose the zero.
    /// </summary>
    public const string Text_Stats_Hours = "{0} 小时 {1:00} 分";
    public const string Text_Stats_Minutes = "{0} 分 {1:00} 秒";
    // How the day the counting began is written (a .NET date pattern).
    public const string Text_Stats_DayPattern = "yyyy-MM-dd";
    // The welcome back's time away: whole hours, minutes, seconds.
    public const string Text_Welcome_AwayTime = "{0:00}小时{1:00}分{2:00}秒";
    // Holy water for coins, once every barracks is at the top.
    public const string Text_Exchange_Caption = "兑换\n圣水";
    public const string Text_Exchange_Opened = "兵营已满级！现在可用金币兑换圣水，价格随关卡上涨";
    public const string Text_Exchange_Full = "圣水已满，先用掉一些再来兑换吧";
    /// <summary>
    /// {0} is the amount of holy water gained by a purchase that filled the flask;
    /// Text_Exchange_BoughtSome is the counterpart for when the coins covered just a part.
    /// </summary>
    public const string Text_Exchange_Bought = "兑换成功：圣水 +{0}\n用金币补满圣水瓶，价格随关卡上涨";
    // (end of saves)

    // The HUD, the dialogs, the how-to-play page and numbers.
    public const string Text_Hud_Stage = "关卡  {0}";
    public const string Text_Hud_AutoMerge = "自动合成";
    /// <summary>
    /// TopUIPanel puts this word on the switch's knob and moves it from side to side, so the on and
    /// off words have to stay short enough to fit there.
    /// </summary>
    public const string Text_Hud_AutoMerge_On = "开";
    public const string Text_Hud_AutoMerge_Off = "关";
    public const string Text_Hud_Button_Hero = "英雄";
    public const string Text_Hud_Button_Barracks = "兵营";
    public const string Text_Hud_Button_Shop = "商店";
    public const string Text_Hud_Button_Map = "地图";
    public const string Text_Hud_Exchange_Full = "已满";
    /// <summary>
    /// HudDialogs.Toggle shows this when no dialog exists for the button pressed, in place of
    /// opening one.
    /// </summary>
    public const string Text_Hud_Coming_Soon = "敬请期待！";
    /// <summary>
    /// Names the M key, which KeyboardShortcuts binds to muting; Text_Settings_Mute_Hint names it
    /// too. Binding another key means changing both texts.
    /// </summary>
    public const string Text_Hud_Muted = "已静音（按 M 键恢复声音）";
    public const string Text_Hud_Unmuted = "声音已恢复";
    public const string Text_Kind_Mage = "法师";
    public const string Text_Kind_Hunter = "猎手";
    public const string Text_Kind_Paladin = "圣骑";
    public const string Text_Kind_Priest = "牧师";
    public const string Text_Barracks_Damage = "伤害：{0}";
    /// <summary>
    /// {0} is just the part of the earnings that went into the reserve, not the whole sum earned
    /// while away.
    /// </summary>
    public const string Text_Welcome_Reserve = "金币快满了：其中 {0} 存入待领金币，\n花掉一些后会自动补入，一枚也不会丢";
    public const string Text_Settings_Page_Settings = "设置";
    public const string Text_Settings_Page_Saves = "存档";
    public const string Text_Settings_Page_Stats = "统计";
    public const string Text_Settings_Mute_Hint = "按 M 键可一键静音，再按一次恢复";
    public const string Text_Settings_Reduce_Motion = "减少动态";
    public const string Text_Settings_Power_Saving = "省电模式";
    public const string Text_Settings_Volume = "音量";
    public const string Text_HowTo_Title = "玩法";
    public const string Text_HowTo_Button = "玩法";
    public const string Text_HowTo_Close = "知道了";
    public const string Text_HowTo_Keys = "按键";
    /// <summary>
    /// The space bar named here is bound in KeyboardShortcuts, where it does nothing while a dialog
    /// is open or a text field has focus.
    /// </summary>
    public const string Text_HowTo_Rule_Summon = "点圣水（或按空格）召唤士兵，\n圣水会慢慢补满";
    public const string Text_HowTo_Rule_Merge = "拖动两个同级士兵，合成更高一级；\n每个兵种只有最高级的一个出战";
    /// <summary>
    /// Levels 25 and 50 are fixed wording, as are the hero's 25 and 50 and the map's stage 10 in
    /// the rules below. The page does not follow a change in those thresholds by itself.
    /// </summary>
    public const string Text_HowTo_Rule_Barracks = "兵营升级：格子更多，部队伤害更高；\n兵营 25 级、50 级开启技能";
    public const string Text_HowTo_Rule_Hero = "英雄 25 级、50 级开启圣物";
    public const string Text_HowTo_Rule_Map = "第 10 关起可以打开地图";
    public const string Text_HowTo_Rule_Shop = "看满 10 次广告后，\n商店的免费奖励才能领取";
    public const string Text_HowTo_Key_Space = "空格";
    public const string Text_HowTo_Does_Summon = "召唤士兵";
    public const string Text_HowTo_Does_Tabs = "切换兵种";
    public const string Text_HowTo_Does_AutoMerge = "自动合成";
    public const string Text_HowTo_Does_Mute = "静音";
    public const string Text_HowTo_Does_Close = "关闭窗口";
    public const string Text_HowTo_Does_Confirm = "确认";
    public const string Text_HowTo_Does_FullScreen = "全屏";
    public const string Text_HowTo_Does_Screenshot = "截图";
    public const string Text_Setting_Language = "语言";
    // (end of hud)

    // The second loop: the reset, its shop and the named goals.
    public const string Text_Rebirth_Button = "重生";
    public const string Text_Rebirth_Title = "圣泉重生";
    /// <summary>
    /// {0} is an amount of crystals, with the unit in front; in Text_Rebirth_Price the unit comes
    /// after the number.
    /// </summary>
    public const string Text_Rebirth_Crystals = "圣晶 {0}";
    public const string Text_Rebirth_Blessings = "圣泉祝福：永久保留，重生也不会消失";
    public const string Text_Rebirth_Kept = "保留";
    public const string Text_Rebirth_Reset = "重置";
    public const string Text_Rebirth_Reset_Stage = "关卡与里程碑";
    public const string Text_Rebirth_Reset_Barracks = "兵营等级";
    public const string Text_Rebirth_Reset_Hero = "英雄等级";
    public const string Text_Rebirth_Reset_Coins = "金币";
    public const string Text_Rebirth_Reset_Reserve = "待领金币";
    public const string Text_Rebirth_Reset_Board = "棋盘上的士兵";
    public const string Text_Rebirth_Keep_Skills = "圣物与品质";
    public const string Text_Rebirth_Keep_Blessings = "圣晶与祝福";
    public const string Text_Rebirth_Keep_Shop = "商店与广告次数";
    public const string Text_Rebirth_Keep_Stats = "统计";
    public const string Text_Rebirth_Keep_Settings = "登录与设置";
    /// <summary>
    /// {0} is what a rebirth would pay now and {1} the highest stage of the present run, not the
    /// best of all runs.
    /// </summary>
    public const string Text_Rebirth_Pays = "重生可得 <color=#B8431A>{0}</color> 圣晶\n本轮最高第 {1} 关，打得越远得越多";
    public const string Text_Rebirth_Confirm = "确认重生";
    /// <summary>
    /// {0} is the level all four barracks need and {1} the stage to reach in this run.
    /// Text_HowTo_Rule_Rebirth states the stage as a fixed 500 instead, so a change of the
    /// condition must be made there by hand.
    /// </summary>
    public const string Text_Rebirth_Locked = "四座兵营都到 Lv.{0}，\n本轮打到第 {1} 关，圣泉才会涌现";
    /// <summary>
    /// RebirthButton passes the crystals paid, the stages gained per win and the best stage, in
    /// that order. With 12, 3 and 640 it tells of 12 crystals and an advance of 3 stages a win up
    /// to stage 640.
    /// </summary>
    public const string Text_Rebirth_Done = "重生完成！获得 {0} 圣晶\n每胜一场前进 {1} 关，直到第 {2} 关";
    /// <summary>
    /// RebirthButton shows this when the spring goes from closed to open between two frames; a
    /// spring already open at its first check is not announced. The quoted word is the label in
    /// Text_Rebirth_Button and has to match it.
    /// </summary>
    public const string Text_Rebirth_Opened = "圣泉涌现了！点“重生”，\n用这一轮的战绩换取圣晶";
    public const string Text_Rebirth_Price = "{0} 圣晶";
    public const string Text_Rebirth_Max = "MAX";
    public const string Text_Rebirth_Short = "圣晶不足!";
    public const string Text_Rebirth_Level = "Lv.{0}";
    public const string Text_Blessing_Coins = "丰收祝福";
    public const string Text_Blessing_Coins_Effect = "击败首领的金币 +{0}%";
    public const string Text_Blessing_Hero = "勇气祝福";
    public const string Text_Blessing_Hero_Effect = "全军伤害与英雄生命 +{0}%";
    public const string Text_Blessing_Spawn = "浓缩圣水";
    public const string Text_Blessing_Spawn_Effect = "召唤的士兵从 Lv.{0} 起步";
    public const string Text_Blessing_Flask = "圣泉涌流";
    /// <summary>
    /// The minus sign belongs to the text, so {0} must be positive: 10 reads as -10%, while -10
    /// would read as --10%.
    /// </summary>
    public const string Text_Blessing_Flask_Effect = "圣水恢复时间 -{0}%";
    public const string Text_Blessing_Bought = "祝福升级：{0} Lv.{1}";
    public const string Text_Stats_Resets = "重生次数";
    public const string Text_Stats_Run_Time = "本轮时长";
    public const string Text_Stats_Best_Ever = "历代最高关卡";
    /// <summary>
    /// The goal names take their target number in {0}. They have to be filled before they go into
    /// Text_Goal_Reached, because string.Format does not look for placeholders inside an inserted
    /// argument.
    /// </summary>
    public const string Text_Goal_Stage = "打到第 {0} 关";
    public const string Text_Goal_Hero = "英雄升到 Lv.{0}";
    public const string Text_Goal_Merges = "合成 {0} 次";
    public const string Text_Goal_Unit = "练出 Lv.{0} 的士兵";
    public const string Text_Goal_Rebirths = "重生 {0} 次";
    public const string Text_Goal_Adverts = "看 {0} 次广告";
    /// <summary>
    /// The 2% is fixed wording here and in the hero reward below, while Text_Goals_Count takes its
    /// summed percentages as {2} and {3}. Change the size of a reward and these two texts need an
    /// edit, or the sums no longer match them.
    /// </summary>
    public const string Text_Goal_Reward_Coins = "金币 +2%";
    public const string Text_Goal_Reward_Hero = "英雄 +2%";
    /// <summary>
    /// {0} is the goal's finished name and {1} its reward: a stage goal of 100 with the coin reward
    /// reads 成就达成：打到第 100 关, then 永久奖励：金币 +2% on the second line.
    /// </summary>
    public const string Text_Goal_Reached = "成就达成：{0}\n永久奖励：{1}";
    public const string Text_Goal_Progress = "{0} / {1}";
    public const string Text_Goal_Done = "已达成";
    public const string Text_Goals_Title = "成就";
    public const string Text_Goals_Button = "成就";
    public const string Text_Goals_Count = "已达成 {0} / {1}　奖励：金币 +{2}%　英雄 +{3}%";
    public const string Text_Rebirth_Keep_Goals = "成就";
    public const string Text_Stats_Run_Best = "本轮最高关卡";
    public const string Text_HowTo_Rule_Rebirth = "兵营全满、打到第 500 关后可在圣泉重生。\n祝福永久保留，下一轮每胜一场前进数关";
    public const string Text_SaveField_BestHero = "历代最高英雄等级";
    public const string Text_Goal_Days = "在 {0} 天里玩过";
    public const string Text_SaveField_DaysPlayed = "玩过的天数";
    public const string Text_Stride = "+{0} 关";
    // (end of reset)

    // Signposts, hints and buying in bulk.
    public const string Text_Bulk_Count = "×{0}";
    public const string Text_Bulk_Most = "最多\n×{0}";
    /// <summary>
    /// {0} is the name of what can be unlocked. The three hints invite a tap, which
    /// ReviveHint.InteractHint answers by opening the matching place, so the invitation holds just
    /// where the line can be tapped.
    /// </summary>
    public const string Text_Hint_Skill = "提示：{0} 可以解锁了，点这里去看看";
    public const string Text_Hint_Barracks = "提示：金币够升级兵营了，点这里去变强";
    /// <summary>
    /// {0} is the level of the two units to be merged, not the level of the unit they make.
    /// </summary>
    public const string Text_Hint_Merge = "提示：合成两个 Lv.{0}，出战的兵更强，点这里";
    public const string Text_Screenshot_Saved = "截图已保存：{0}";
    /// <summary>
    /// Has no placeholder: the reason is left to game.log, so a log entry has to be written for
    /// this text to be true.
    /// </summary>
    public const string Text_Screenshot_Failed = "截图没能保存，原因写在 game.log 里";
    public const string Text_Shop_FreeProgress = "已看广告\n{0}/{1}";
    public const string Text_Skill_Unlock_Free = "免费";
    public const string Text_Setting_AutoMerge = "自动合成";
    /// <summary>
    /// This and the next text tell the present scope, set off by dashes like the music state; the
    /// two after them are the bare names of the scope a press switches to.
    /// </summary>
    public const string Text_Setting_AutoMerge_All = "- 全部兵种 -";
    public const string Text_Setting_AutoMerge_Open = "- 当前兵种 -";
    public const string Text_Setting_AutoMerge_ToAll = "全部兵种";
    public const string Text_Setting_AutoMerge_ToOpen = "当前兵种";
    public const string Text_Exchange_BoughtSome = "兑换成功：圣水 +{0}\n金币只够这些，攒够了再来补满";
    public const string Text_Exchange_Some = "×{0} {1}";
    // (end of signposts)

    // Guarding the data folder: links, imports, the lock.
    // (end of folder)
    // What the runtime tells the player about its own files.
    public static readonly EngineTextSet Engine = new()
    {
        PrefsUnreadable = "设置文件无法读取，本次游戏使用默认设置，且不会改动它。",
        PrefsPartlyReset = "设置文件中有几项无法读取，已恢复为默认值：{0}。其余设置都已保留。",
        PrefsDamaged = "设置文件损坏了，无法读取，所有设置已恢复为默认值。",
        PrefsKeptAside = "原设置文件已另存为：{0}",
        ListSeparator = Text_Save_ListSeparator,
        SoundMissing = "找不到音效文件“{0}”，这个声音暂时听不到了。",
        SoundBroken = "音效文件“{0}”已损坏，这个声音暂时听不到了。",
        PictureMissing = "找不到图片文件“{0}”，有些画面暂时显示不出来。",
        PictureBroken = "图片文件“{0}”已损坏，有些画面暂时显示不出来。",
    };
}
