/*
 * Carries the ranked rows from Database.Leaders into the leaderboard's JSON reply.
 */
namespace Tenaday.Server;

sealed record Leaderboard(List<Leader> List);

sealed record Leader(int Id, int Rank, string Name, int Xp, int Streak, int Crowns);
