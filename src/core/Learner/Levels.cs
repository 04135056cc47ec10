namespace Tenaday.Core;

/// <summary>The learner's level by XP. Level 1 is twice as long as the others.</summary>
public static class Levels
{
    const int LevelXP = 2000;

    public static int GetPlayerLevel() => Math.Max(1, Player.profile.xp / LevelXP);

    public static int NextLevelInXP() => (GetPlayerLevel() + 1) * LevelXP - Player.profile.xp;
}
