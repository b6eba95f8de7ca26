#!/usr/bin/env python3
"""Writes the balance documents under assets/config/ (see assets/config/README.md for the curve).

Run from the repository root:  python3 tools/config-gen/gen_config.py
The redeem codes are kept as committed; pass --new-codes to invent a fresh set.
"""
import json
import math
import random
import string
import sys
from pathlib import Path

OUT = Path(__file__).resolve().parents[2] / "assets" / "config"

MAX_LEVEL = 30
BARRACKS_LEVELS = 50
# Past level 50 a barracks level costs price(50) × (L / 50) ** BEYOND_PRICE_POWER and adds no
# capacity; it still counts for the hero level. See assets/config/README.md.
BEYOND_PRICE_POWER = 3.0
COINS = 3  # Currency.CurrencyId.Coins

UNIT_NAMES = {
    "mage": ["见习法师", "元素学徒", "火花术士", "冰霜学徒", "奥术学者", "秘法师", "烈焰术士", "寒冰法师", "雷霆术士", "星辰法师",
             "咒文师", "秘银法师", "风暴法师", "炽焰法师", "星象师", "幻术大师", "元素使", "奥术师", "虚空法师", "时光法师",
             "大法师", "元素领主", "星界贤者", "秘法宗师", "奥术贤者", "炎魔法师", "天穹法师", "法圣", "魔导师", "大魔导师"],
    "hunter": ["见习猎手", "林间射手", "游荡猎人", "短弓手", "森林斥候", "长弓手", "精灵射手", "追踪者", "鹰眼猎手", "风行者",
               "荆棘射手", "月影猎人", "丛林游侠", "疾风射手", "银叶游侠", "兽王猎人", "暗夜猎手", "翡翠游侠", "神射手", "古树守望者",
               "精灵游侠", "星辉射手", "风暴猎手", "翠林领主", "月神射手", "森林之影", "天弓使者", "游侠之王", "传奇猎神", "精灵神射"],
    "paladin": ["见习护卫", "持盾新兵", "矮人卫兵", "铁锤战士", "城堡守卫", "钢盾骑士", "圣光侍从", "战锤老兵", "山岳守护者", "圣骑士",
                "铁壁卫士", "圣盾骑士", "熔炉战士", "符文卫士", "誓约骑士", "黄金骑士", "圣锤使者", "光耀骑士", "守誓者", "山王卫队",
                "圣殿骑士", "裁决者", "钢铁领主", "圣光领主", "神圣守护者", "黄金圣骑", "王座守卫", "圣光大骑士", "矮人王", "圣光之锤"],
    "priest": ["见习牧师", "洞穴祭司", "祈祷者", "治愈学徒", "地精医师", "光明祭司", "圣水祭司", "祝福者", "神谕学徒", "主祭",
               "圣歌者", "月光牧师", "治愈大师", "圣言者", "神殿祭司", "星光牧师", "守护祭司", "启示者", "圣者", "先知",
               "高阶牧师", "神恩使者", "光辉先知", "大祭司", "神谕者", "圣光主教", "天启者", "大主教", "圣徒", "神之代言"],
}

# Troop damage base per kind (the battle's rule), unit hit points per level, and the kind's two skills.
KINDS = {
    "mage": {"base": 100, "hp": 80, "skills": (1, 2)},
    "hunter": {"base": 90, "hp": 100, "skills": (4, 3)},
    "paladin": {"base": 50, "hp": 160, "skills": (6, 5)},
    "priest": {"base": 60, "hp": 90, "skills": (7, 8)},
}

QUALITY = ["残破", "贫乏", "普通", "罕见", "稀有", "史诗", "传说", "神器"]

# ability id -> (unlock level, re-roll price, values by grade, second values by grade)
SKILLS = {
    1: (25, 40000, [0.05, 0.08, 0.11, 0.15, 0.20, 0.26, 0.33, 0.40], None),
    2: (50, 500000, [0.10, 0.20, 0.30, 0.45, 0.60, 0.80, 1.00, 1.50], None),
    3: (50, 500000, [0.95, 0.92, 0.89, 0.85, 0.80, 0.74, 0.67, 0.60], None),
    4: (25, 40000, [0.95, 0.92, 0.89, 0.85, 0.80, 0.74, 0.67, 0.60], None),
    5: (50, 500000, [0.05, 0.08, 0.11, 0.15, 0.20, 0.26, 0.33, 0.40], None),
    6: (25, 40000, [0.05, 0.10, 0.15, 0.20, 0.30, 0.40, 0.55, 0.75], None),
    7: (25, 40000, [0.05, 0.10, 0.15, 0.20, 0.30, 0.40, 0.50, 0.75], None),
    8: (50, 500000, [0.05, 0.08, 0.12, 0.16, 0.20, 0.25, 0.30, 0.40], None),
    9: (25, 50000, [0.05, 0.08, 0.12, 0.16, 0.20, 0.26, 0.35, 0.50],
        [0.05, 0.08, 0.12, 0.16, 0.20, 0.26, 0.35, 0.50]),
    10: (50, 600000, [0.02, 0.04, 0.06, 0.08, 0.10, 0.13, 0.16, 0.20],
         [0.03, 0.05, 0.08, 0.10, 0.13, 0.16, 0.20, 0.25]),
}


def troop_damage(level, base):
    return base if level == 1 else base + level * base + 250


def nice(x):
    """Rounds a price to two significant digits (three above 100000) so it reads well."""
    digits = 3 if x >= 100000 else 2
    step = 10 ** max(0, int(math.floor(math.log10(x))) - digits + 1)
    return int(round(x / step) * step)


def barracks_price(level):
    return nice(1500 * 1.2 ** (level - 1) + 500 * (level - 1))


def capacity_bonus(level):
    """+1 a level up to 5, then +1 every third level: 20 extra units at level 50."""
    return level if level <= 5 else 5 + (level - 5) // 3


def armies():
    docs = {}
    for kind, info in KINDS.items():
        names = UNIT_NAMES[kind]
        assert len(names) == MAX_LEVEL and len(set(names)) == MAX_LEVEL, kind
        rows = []
        for lvl in range(1, MAX_LEVEL + 1):
            ability = []
            if lvl >= 10:
                ability.append({"id": info["skills"][0]})
            if lvl >= 20:
                ability.append({"id": info["skills"][1]})
            rows.append({
                "armyName": names[lvl - 1],
                "lvl": lvl,
                "hp": info["hp"] * lvl + 15 * lvl * lvl,
                "damage": troop_damage(lvl, info["base"]),
                "attackSpeed": 3.0,
                "ability": ability,
            })
        docs[f"{kind}_army.json"] = rows
    return docs


def skills():
    rows = []
    for ability_id, (unlock, price, values, seconds) in SKILLS.items():
        detail = []
        for grade in range(8):
            detail.append({
                "orer_name": QUALITY[grade],
                "value": values[grade],
                "prob": seconds[grade] if seconds else 0.0,
                "price": price,
            })
        rows.append({"ability_id": ability_id, "level_unlock": 0, "minlevel_unlock": unlock,
                     "price": price, "skill_detail": detail})
    return rows


def barracks():
    rows = []
    # Gear 1: the share of the refill time cut, 2 % a level up to half of it.
    rows.append({"barracks_id": 1, "level_unlock": 0, "barracks_detail": [
        {"value": round(0.02 * lvl, 2), "currency_id": COINS, "price": nice(barracks_price(lvl) * 1.5)}
        for lvl in range(1, 26)]})
    for gear in range(2, 6):
        rows.append({"barracks_id": gear, "level_unlock": 0, "barracks_detail": [
            {"value": float(capacity_bonus(lvl)), "currency_id": COINS, "price": barracks_price(lvl)}
            for lvl in range(1, BARRACKS_LEVELS + 1)], "beyond_price_power": BEYOND_PRICE_POWER})
    return rows


def heroes():
    return [{"id": 1, "lvl": 1, "exp": 0.0, "hp": 1500.0, "dmg": 60, "spd": 1.0,
             "crit_rate": 0.05, "crit_damage": 0.5, "dodge_rate": 0.03}]


def enemies():
    # The battle builds every stage from enemy 1; the others differ in pace for later use.
    base = [(400, 30, 2.0), (450, 28, 1.8), (520, 35, 2.2), (480, 40, 2.4), (600, 30, 2.0),
            (560, 45, 2.6), (650, 38, 2.2), (700, 42, 2.4), (760, 50, 2.8), (900, 55, 3.0)]
    return [{"id": i + 1, "dmg": dmg, "hp": hp, "spd": spd} for i, (hp, dmg, spd) in enumerate(base)]


def holys():
    return [{"holy_id": i, "level_unlock": 0, "ability": [{"id": i}]} for i in range(1, 11)]


def game_config():
    return {"max_mageArmy_level": MAX_LEVEL, "max_hunterArmy_level": MAX_LEVEL,
            "max_paladinArmy_level": MAX_LEVEL, "max_priestArmy_level": MAX_LEVEL,
            "max_item_holywater": 10, "max_time_holywater": 6.0,
            "max_mageArmy_in_inventory": 5, "max_hunterArmy_in_inventory": 5,
            "max_paladinArmy_in_inventory": 5, "max_priestArmy_in_inventory": 5,
            "rate_def_to_effect_dmg": 0.7, "rate_drop_gold": 0.25, "default_item_corps_level": 1}


def new_codes():
    rng = random.SystemRandom()
    seen = set()

    def code(length):
        while True:
            c = "".join(rng.choice(string.ascii_uppercase) for _ in range(length))
            if c not in seen:
                seen.add(c)
                return c

    return {"base": [code(11) for _ in range(42)],
            "extension": [code(11) for _ in range(14)] + [code(12) for _ in range(2)]}


def write(name, doc):
    text = json.dumps(doc, ensure_ascii=False, indent=1) + "\n"
    (OUT / name).write_text(text, encoding="utf-8")


def main():
    OUT.mkdir(parents=True, exist_ok=True)
    for name, doc in armies().items():
        write(name, doc)
    write("heroes.json", heroes())
    write("enemies.json", enemies())
    write("skills.json", skills())
    write("barracks.json", barracks())
    write("holys.json", holys())
    write("game_config.json", game_config())
    if "--new-codes" in sys.argv or not (OUT / "cdkeys.json").exists():
        write("cdkeys.json", new_codes())


if __name__ == "__main__":
    main()
