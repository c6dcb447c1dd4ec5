using static RunChase.Model.TeamData;

namespace RunChase.Cli;

/// <summary>What a headless tournament run was asked for.</summary>
public sealed record TournamentOptions(_TEAM_IDS Team, TournamentResultPolicy Policy, int Seed, string DataDir);
