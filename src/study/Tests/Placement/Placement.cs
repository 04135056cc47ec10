/*
 * Draws the words of the placement test, turns its score into a level and saves that level with
 * the profile.
 */
namespace Tenaday.Study;

/// <summary>The rules of the placement test.</summary>
public static class Placement
{
    public const string Beginner = "A1";

    const int QuestionsPerPool = 5;

    /// <summary>Catalogue ids, from the easiest words to the hardest.</summary>
    static readonly int[][] pools =
    [
        [0, 24, 47, 82, 101, 127, 245, 264, 305, 348, 369, 381, 533, 540, 566],
        [44, 73, 83, 54, 281, 312, 398, 416, 448, 559, 599, 631, 645, 733, 782, 1282],
        [7, 80, 249, 307, 330, 397, 452, 526, 803, 964, 1155, 1230, 1254, 1289, 1311],
        [139, 181, 233, 299, 534, 914, 960, 1069, 1340, 1414, 1442, 1478, 1907, 2020, 2080, 2097],
    ];

    /// <summary>
    /// Each pool is shuffled by itself and gives five ids, so the four pools make 20 questions,
    /// handed over from the easiest pool to the hardest.
    /// </summary>
    public static TestData Draw() =>
        new(pools.SelectMany(pool => Words.Shuffle(pool).Take(QuestionsPerPool)).Select(id => Vocabulary.list[id]));

    /// <summary>
    /// A bound belongs to the higher level: 49 gives A2 and 50 gives B1.
    /// </summary>
    public static string LevelOf(TestData test) => test.Score(top: 100) switch
    {
        < 25 => Beginner,
        < 50 => "A2",
        < 75 => "B1",
        _ => "B2",
    };

    public static void SaveTestResult(string level)
    {
        Words.SetLevel(level);
        Player.SaveProfileDataOnLocal();
    }
}
