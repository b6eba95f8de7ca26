"""Writes a data.dat with every tab at its largest capacity (barracks 2-5 at their top level add
20 places to 5), with pairs of equal levels so auto-merge keeps working.

    python3 bench/fullboard-save.py FILE [HERO_LEVEL STAGE]

A weak hero far along (the redraw check's 1 at stage 28) dies within the first minute.
"""
import json
import sys

army = [1 + i // 2 for i in range(25)]
user = {
    "Coin": 500000, "last_id_char_played": 1, "baseCoinRewardNum": 5000, "highCoinRewardNum": 50000,
    "adRewardRemainNum": 50, "adConNum": 0,
    "mageArmy": army, "hunterArmy": army, "paladinArmy": army, "priestArmy": army,
    "mage_corps_level": 10, "hunter_corps_level": 10, "paladin_corps_level": 10, "priest_corps_level": 10,
    "hero_level": int(sys.argv[2]) if len(sys.argv) > 3 else 10,
    "level_process": int(sys.argv[3]) if len(sys.argv) > 3 else 12,
    "player_skill_data": [],
    "player_gear_data": [{"id": g, "level": 50, "value": 20.0, "sec_value": 0.0, "skill_lock": 0} for g in range(2, 6)],
}
open(sys.argv[1], "w").write(json.dumps(user, separators=(",", ":")))
