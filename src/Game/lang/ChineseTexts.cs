using MergeLegion.Engine;

namespace MergeLegion.Game.Lang;

/// <summary>
/// The game's texts in Chinese, the language it was written in. Placeholders {0} and {1};
/// colour and size tags are drawn by the text renderer. Spaces are part of the texts (several
/// end with one on purpose). Every key here has its twin in <see cref="EnglishTexts"/>.
/// </summary>
public static class ChineseTexts
{
    public const string Text_lvl = "Lv.<color=#FFFDAE>{0}</color>";
    public const string Text_not_have_water = "鸡汤没了，但牛粪有的是！！！";
    public const string Text_map_message = "小伙计，你还不够条件宠幸这个功能！";
    public const string Text_critical_damage = "<color=#F61F0D>Crit!  {0}</color>";
    public const string Text_miss_damage = "Miss";
    public const string Text_AdReward_Remainnum = "今日剩余发数：";
    public const string Text_AdCon_Num = "已宠幸次数：";
    public const string Text_CoolTime = "请等待冷却时间!";
    public const string Text_No_Coin = "金币不足!";
    public const string Text_CDKey_No = "兑换码无效！";
    public const string Text_CDKey_Success = "兑换成功!";
    public const string Text_CDKey_OldSuccess = "兑换码已用过！";
    public const string Text_CDKey_NoInput = "请输入兑换码！";
    public const string Text_Reviceing = "扶我起来，我还能再肝... <size=70><color=#F80821>{0}</color></size>";
    public const string Text_skill_level_min = "<color=#FFF800>{0}</color>级 可以解锁该圣物";
    public const string Text_music_on = "- 开启中 -";
    public const string Text_music_off = "- 关闭中 -";
    public const string Text_music_btn_on = "关闭";
    public const string Text_music_btn_off = "开启";
    public const string Text_Not_Space_MageArmy = "<size=44>秘法之塔已经住不下这么多美女了！请升级你的别墅！</size>";
    public const string Text_Not_Space_HunterArmy = "<size=44>精灵古树已经挤掉下来七只猴了！请少生猴子多种树！</size>";
    public const string Text_Not_Space_PaladinArmy = "<size=44>矮人城堡已经装不下太多牛粪了！请扩建你的城堡！</size>";
    public const string Text_Not_Space_PriestArmy = "<size=44>地精洞穴的洞已经不够大了！请再撑大点！！</size>";
    public const string Text_gear_reduce_cooldown_crafting = "减少圣水冷却时间: <color=#FFF800>{0}</color> 秒";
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
    public const string Text_Ability_CritRaget = "{0}% 暴击率 增加 50% 伤害 ";
    public const string Text_Ability_CritDamage = "增加 {0}% 暴击伤害 ";
    public const string Text_Ability_GoSpeed = "增加 {0}% 出兵速度";
    public const string Text_Ability_MoveSpeed = "增加 {0}% 移动速度";
    public const string Text_Ability_Leech_Life = "每次攻击恢复 {0}% 伤害值的生命";
    public const string Text_Ability_Add_Life = "永久增加英雄生命 {0}% 血量";
    public const string Text_Ability_Coin_Earn = "Boss额外掉落 {0}% 金币";
    public const string Text_Ability_Water_Time = "圣水冷却时间缩短 {0} 秒";
    public const string Text_Ability_Attack_Speed = "攻击速度增加 {0}% \n 生命增加 {1}%";
    public const string Text_Ability_dodgge = "{0}% 机率对敌人攻击进行100%躲闪  \n {1}% 机率造成 2倍 伤害";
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
    public const string Text_Poor = "贫乏";
    public const string Text_Common = "普通";
    public const string Text_Rare = "罕见";
    public const string Text_Uncommon = "稀有";
    public const string Text_Epic = "史诗";
    public const string Text_Legend = "传说";
    public const string Text_Artifact = "神器";

    // The house advert the desktop shows in place of a rewarded video.
    public const string Text_Ad_Tag = "广告";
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
    public const string Text_Welcome_Cap = "离线收益最多累计 8 小时";
    public const string Text_Welcome_Collect = "领取";

    // The stage map.
    public const string Text_Map_Title = "地图";
    public const string Text_Map_Stage = "第 {0} 关";
    public const string Text_Map_Current = "当前关卡";
    public const string Text_Map_Defeated = "已击败";
    public const string Text_Map_Milestone_Reward = "里程碑：{0} 金币";
    public const string Text_Map_Beaten = "已击败魔王：{0} 个";
    public const string Text_Map_Next = "下一个里程碑：第 {0} 关（{1} 金币）";
    public const string Text_Map_Milestone_Paid = "里程碑奖励已领取";
    public const string Text_Milestone_Paid = "里程碑奖励：+{0} 金币";

    // The long game: barracks past their ladder, and the coin counter's 32-bit edge.
    public const string Text_Barracks_Ladder = "升级增加容量。\n四座兵营都到 <color=#FFF800>Lv.{0}</color>，英雄升至 <color=#FFF800>Lv.{1}</color>";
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
    // (end of startup)

    // Saves, imports, the data folder and the statistics.
    // (end of saves)

    // The HUD, the dialogs, the how-to-play page and numbers.
    // (end of hud)

    // The second loop: the reset, its shop and the named goals.
    public const string Text_Rebirth_Button = "重生";
    public const string Text_Rebirth_Title = "圣泉重生";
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
    public const string Text_Rebirth_Pays = "重生可得 <color=#B8431A>{0}</color> 圣晶\n本轮最高第 {1} 关，打得越远得越多";
    public const string Text_Rebirth_Confirm = "确认重生";
    public const string Text_Rebirth_Locked = "四座兵营都到 Lv.{0}，\n本轮打到第 {1} 关，圣泉才会涌现";
    public const string Text_Rebirth_Done = "重生完成！获得 {0} 圣晶";
    public const string Text_Rebirth_Opened = "圣泉涌现了！点“重生”，\n用这一轮的战绩换取圣晶";
    public const string Text_Rebirth_Price = "{0} 圣晶";
    public const string Text_Rebirth_Max = "MAX";
    public const string Text_Rebirth_Short = "圣晶不足!";
    public const string Text_Rebirth_Level = "Lv.{0}";
    public const string Text_Blessing_Coins = "丰收祝福";
    public const string Text_Blessing_Coins_Effect = "击败首领的金币 +{0}%";
    public const string Text_Blessing_Hero = "勇气祝福";
    public const string Text_Blessing_Hero_Effect = "英雄生命与伤害 +{0}%";
    public const string Text_Blessing_Spawn = "浓缩圣水";
    public const string Text_Blessing_Spawn_Effect = "召唤的士兵从 Lv.{0} 起步";
    public const string Text_Blessing_Flask = "圣泉涌流";
    public const string Text_Blessing_Flask_Effect = "圣水恢复时间 -{0}%";
    public const string Text_Blessing_Bought = "祝福升级：{0} Lv.{1}";
    public const string Text_Stats_Resets = "重生次数";
    public const string Text_Stats_Run_Time = "本轮时长";
    public const string Text_Stats_Best_Ever = "历代最高关卡";
    public const string Text_Goal_Stage = "打到第 {0} 关";
    public const string Text_Goal_Hero = "英雄升到 Lv.{0}";
    public const string Text_Goal_Merges = "合成 {0} 次";
    public const string Text_Goal_Unit = "练出 Lv.{0} 的士兵";
    public const string Text_Goal_Rebirths = "重生 {0} 次";
    public const string Text_Goal_Hours = "玩满 {0} 小时";
    public const string Text_Goal_Adverts = "看 {0} 次广告";
    public const string Text_Goal_Reward_Coins = "金币 +2%";
    public const string Text_Goal_Reward_Hero = "英雄 +2%";
    public const string Text_Goal_Reached = "成就达成：{0}\n永久奖励：{1}";
    public const string Text_Goal_Progress = "{0} / {1}";
    public const string Text_Goal_Done = "已达成";
    public const string Text_Goals_Title = "成就";
    public const string Text_Goals_Button = "成就";
    public const string Text_Goals_Count = "已达成 {0} / {1}　奖励：金币 +{2}%　英雄 +{3}%";
    public const string Text_Rebirth_Keep_Goals = "成就";
    // (end of reset)

    // Signposts, hints and buying in bulk.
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
        ListSeparator = "、",
        SoundMissing = "找不到音效文件“{0}”，这个声音暂时听不到了。",
        SoundBroken = "音效文件“{0}”已损坏，这个声音暂时听不到了。",
        PictureMissing = "找不到图片文件“{0}”，有些画面暂时显示不出来。",
        PictureBroken = "图片文件“{0}”已损坏，有些画面暂时显示不出来。",
    };
}
