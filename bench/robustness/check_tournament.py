#!/usr/bin/env python3
"""Checks one killed-then-resumed tournament run.

Arguments: FIRST_OUTPUT SAVED_AFTER_KILL_JSON SECOND_OUTPUT FINAL_PREFS_JSON TEAM_ID KILL_NUMBER
Prints 'consistent', or what is wrong, and whether anything saved before the kill was lost.
"""
import json
import sys

STAGES = {"Qualifier 1": 56, "Eliminator": 57, "Qualifier 2": 58, "Final": 59}
CODES = ["KKR", "MI", "CSK", "RCB", "DD", "KXIP", "RR", "SRH", "IND", "AUS", "PAK", "SA", "SL", "ENG", "BAN", "NZ"]


def stages(path):
    result = []
    for line in open(path, encoding="utf-8"):
        line = line.rstrip("\n")
        if line.endswith(" won") or line.endswith(" lost"):
            name = line[:16].strip()
            result.append(STAGES[name] if name in STAGES else int(name.split()[1]) - 1)
    return result


def prefs(path):
    try:
        with open(path, encoding="utf-8") as f:
            return {k: v.get("int", v.get("float")) for k, v in json.load(f).items()}
    except FileNotFoundError:
        return {}


def main():
    first, saved, second, final, team, kill = sys.argv[1:7]
    team, kill = int(team), int(kill)
    before = prefs(saved)
    after = prefs(final)
    problems = []
    applied = before.get(f"LastLeagueMatchIndex{team}", -1)
    played_first = stages(first)
    # Each match is one save: the kill at save N leaves the first N-1 matches applied.
    kept = [s for s in played_first if s <= applied]
    lost = len(kept) < kill - 1
    played = kept + stages(second)
    if played != sorted(set(played)):
        problems.append(f"a match is played twice or out of order: {played}")
    if len([s for s in played if s <= 55]) != 14:
        problems.append(f"{len([s for s in played if s <= 55])} league matches")
    holds = [56 + i for i, n in enumerate(["Q1Teams", "E1Teams", "Q2Teams", "FinalTeams"])
             if team in (after.get(f"{n}0{team}", -1), after.get(f"{n}1{team}", -1))]
    if holds != [s for s in played if s > 55]:
        problems.append(f"knockout played {[s for s in played if s > 55]} but the pairings hold {holds}")
    offset = 0 if team < 8 else 8
    for code in CODES[offset:offset + 8]:
        p = after.get(f"{code}MatchPlayed{team}", 0)
        if p != 14 or after.get(f"{code}MatchWon{team}", 0) + after.get(f"{code}MatchLost{team}", 0) != 14:
            problems.append(f"{code} has {p} league matches")
    if after.get(f"plTournamentWon{team}") != 1 or after.get(f"plTournamentWonTeam{team}", -1) not in range(offset, offset + 8):
        problems.append("no champion")
    print("consistent" if not problems else "; ".join(problems), "lost" if lost else "kept")


main()
