// Times the server over loopback HTTP: dotnet run -c Release --project bench/server [SERVER_PROGRAM]
// The storm of uploads is sent to the published server, dist/tenaday-server unless another is given.
// The exit code is 1 when a figure misses its target.
using System.Diagnostics;
using System.Text;
using Tenaday.Server;
using Tenaday.Server.Bench;

const int NewWords = 100, Learners = 100_000, LeaderboardRequests = 2_000;

var data = Directory.CreateTempSubdirectory("tenaday-bench-");
try
{
    var options = new ServerOptions("http://127.0.0.1:0", data.FullName, ServerProgram.ContentDir, ServerProgram.Course);
    await using var server = await WordServer.StartAsync(options, Console.Error.WriteLine);
    using var client = new HttpClient { BaseAddress = new Uri(server.Address) };

    var words = new Catalogue(options.ContentDir, options.Course).Words.Values.ToArray();
    new Random(1).Shuffle(words);
    var sounds = $"/{options.Course}/audio/{Voice.Of(options.Course).First().Folder}";
    var wordTimes = await Time(NewWords, async i =>
    {
        // One file after another, as the app asks for them.
        await client.GetByteArrayAsync($"/pics/{words[i].Id}.jpg");
        foreach (var (name, _) in words[i].Sounds()) await client.GetByteArrayAsync($"{sounds}/{name}.ogg");
    });

    StoreLearners(options);
    var leaderboardTimes = await Time(
        LeaderboardRequests, _ => client.GetByteArrayAsync($"/words.php?op=leaderlist&language={options.Course}"));

    var met = Report("A new word's picture and three sounds", wordTimes, percentile: 95, target: 200)
        & Report($"The leaderboard of {Learners:N0} learners", leaderboardTimes, percentile: 99, target: 20)
        & await Storm.Run(args is [var program, ..] ? program : "dist/tenaday-server", WordServer.MaxBodyBytes);
    return met ? 0 : 1;
}
finally
{
    data.Delete(recursive: true);
}

static void StoreLearners(ServerOptions options)
{
    var random = new Random(1);
    var profile = Encoding.UTF8.GetBytes($$"""{"filler": "{{new string('x', 3_000)}}"}""");
    using var database = new Database(Path.Combine(options.DataDir, "server.db"));
    database.Execute("BEGIN");
    for (var i = 0; i < Learners; i++)
    {
        var (xp, streak, crowns) = (random.Next(500_000), random.Next(400), random.Next(900));
        database.SaveLearner(options.Course, new Learner(BitConverter.GetBytes(i), $"Learner {i}", xp, streak, crowns, profile));
    }
    database.Execute("COMMIT");
}

static async Task<double[]> Time(int rounds, Func<int, Task> round)
{
    var milliseconds = new double[rounds];
    for (var i = 0; i < rounds; i++)
    {
        var start = Stopwatch.GetTimestamp();
        await round(i);
        milliseconds[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
    return [.. milliseconds.Order()];
}

static bool Report(string what, double[] sorted, int percentile, double target)
{
    var figure = sorted[(sorted.Length * percentile + 99) / 100 - 1];
    Console.WriteLine($"{what}: {figure:F1} ms at the {percentile}th percentile (target {target} ms); "
        + $"median {sorted[sorted.Length / 2]:F1} ms, slowest {sorted[^1]:F1} ms of {sorted.Length}");
    return figure <= target;
}
