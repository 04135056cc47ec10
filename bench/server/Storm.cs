using System.Diagnostics;
using System.Text;

namespace Tenaday.Server.Bench;

/// <summary>
/// Many learners finishing a lesson at the same moment: parallel uploads of the largest profile that the server takes,
/// sent to the published server in a process of its own, while a learner reads the leaderboard one request after another.
/// </summary>
static class Storm
{
    const int Uploads = 200;
    const long MemoryTargetBytes = 300L << 20;
    const string Leaderboard = "/words.php?op=leaderlist&language=es";
    static readonly TimeSpan Sampling = TimeSpan.FromMilliseconds(10), Settling = TimeSpan.FromSeconds(30);

    /// <returns>Whether the server kept under its memory target and answered every upload and every read.</returns>
    public static async Task<bool> Run(string program, int bodyBytes)
    {
        var data = Directory.CreateTempSubdirectory("tenaday-storm-");
        using var server = Process.Start(new ProcessStartInfo(program, ["--urls", "http://127.0.0.1:0", "--data-dir", data.FullName])
        {
            RedirectStandardOutput = true,
        })!;
        try
        {
            var address = (await server.StandardOutput.ReadLineAsync())?.Replace("Listening on ", "")
                ?? throw new InvalidOperationException($"{program} did not start");
            // Each upload from an address of its own, as learners on networks of their own, who take turns together.
            var connections = 0;
            using var uploads = Loopback.Client(
                new Uri(address), () => Loopback.Address(0x00_01_00 + Interlocked.Increment(ref connections)));
            using var reads = new HttpClient { BaseAddress = new Uri(address) };
            var bodies = Enumerable.Range(0, Uploads).Select(i => Body(i, bodyBytes)).ToArray();

            // One of each first, so that the storm does not time the server's first requests.
            using (var first = await uploads.PostAsync("/words.php", Form(Body(Uploads, bodyBytes)))) first.EnsureSuccessStatusCode();
            await reads.GetByteArrayAsync(Leaderboard);
            var idle = Memory.Of(server.Id);

            using var storming = new CancellationTokenSource();
            var sampler = Task.Run(() => Sample(server.Id, storming.Token));
            var reader = Task.Run(() => ReadLeaderboard(reads, storming.Token));
            var start = Stopwatch.GetTimestamp();
            var statuses = await Task.WhenAll(bodies.Select(async body =>
            {
                using var answer = await uploads.PostAsync("/words.php", Form(body));
                return (int)answer.StatusCode;
            }));
            var stormTime = Stopwatch.GetElapsedTime(start);
            await storming.CancelAsync();
            var (peak, (readTimes, readFailures)) = (await sampler, await reader);

            await Task.Delay(Settling);
            var settled = Memory.Of(server.Id);

            var answered = string.Join(", ", statuses.CountBy(status => status).Order().Select(pair => $"{pair.Value} x {pair.Key}"));
            Console.WriteLine($"{Uploads} parallel uploads of {bodyBytes:N0} bytes: answered {answered} in {stormTime.TotalSeconds:F1} s");
            Console.WriteLine($"  the server's memory: idle {idle}, at the peak {peak} (target {MemoryTargetBytes >> 20} MiB RSS), "
                + $"{Settling.TotalSeconds:F0} s later {settled}");
            readTimes.Sort();
            Console.WriteLine($"  {readTimes.Count} leaderboard reads meanwhile, {readFailures} of them failed: median "
                + $"{readTimes[readTimes.Count / 2]:F1} ms, 99th percentile {readTimes[(readTimes.Count * 99 + 99) / 100 - 1]:F1} ms, "
                + $"slowest {readTimes[^1]:F1} ms");

            await Dribbles.Run(new Uri(address), Body(Uploads + 1, bodyBytes), Body(Uploads + 2, WordServer.LargestProfileBytes));
            return peak.Rss < MemoryTargetBytes && statuses.All(status => status == 200) && readFailures == 0;
        }
        finally
        {
            server.Kill();
            await server.WaitForExitAsync();
            data.Delete(recursive: true);
        }
    }

    public static ByteArrayContent Form(byte[] body) =>
        new(body) { Headers = { ContentType = new("application/x-www-form-urlencoded") } };

    /// <summary>An upload of exactly the given size: a profile whose words fill it, escaped as the app escapes it.</summary>
    static byte[] Body(int learner, int bytes)
    {
        var form = new StringBuilder("op=saveProfile&language=es&data=").Append(Uri.EscapeDataString(
            $$"""{"email":"storm-learner-{{learner:D5}}","name":"Learner {{learner}}","xp":{{learner}},"userWords":{"list":["""));
        var (word, comma, close) = (Uri.EscapeDataString("""{"i":3104,"d":0,"r":99,"n":0}"""), Uri.EscapeDataString(","),
            Uri.EscapeDataString("]}}"));
        form.Append(word);
        while (form.Length + comma.Length + word.Length + close.Length <= bytes) form.Append(comma).Append(word);
        form.Append(close);
        // What is left is spaces, which the form writes as "+" and the profile's JSON passes over.
        return Encoding.ASCII.GetBytes(form.Append('+', bytes - form.Length).ToString());
    }

    static async Task<Memory> Sample(int process, CancellationToken stop)
    {
        var peak = Memory.Of(process);
        using var timer = new PeriodicTimer(Sampling);
        try
        {
            while (await timer.WaitForNextTickAsync(stop))
            {
                var now = Memory.Of(process);
                peak = new(Math.Max(peak.Rss, now.Rss), Math.Max(peak.Pss, now.Pss));
            }
        }
        catch (OperationCanceledException)
        {
        }
        return peak;
    }

    static async Task<(List<double> Times, int Failures)> ReadLeaderboard(HttpClient client, CancellationToken stop)
    {
        var (times, failures) = (new List<double>(), 0);
        do
        {
            var start = Stopwatch.GetTimestamp();
            using var answer = await client.GetAsync(Leaderboard, CancellationToken.None);
            await answer.Content.ReadAsByteArrayAsync(CancellationToken.None);
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            if (!answer.IsSuccessStatusCode) failures++;
        }
        while (!stop.IsCancellationRequested);
        return (times, failures);
    }

    /// <summary>A process's resident memory and its proportional share, in bytes.</summary>
    readonly record struct Memory(long Rss, long Pss)
    {
        public static Memory Of(int process)
        {
            var fields = File.ReadLines($"/proc/{process}/smaps_rollup")
                .Select(line => line.Split(':', 2))
                .Where(pair => pair.Length == 2)
                .ToDictionary(pair => pair[0], pair => long.Parse(pair[1].Trim().Split(' ')[0]) * 1024);
            return new(fields["Rss"], fields["Pss"]);
        }

        public override string ToString() => $"{Rss / 1048576.0:F1} MiB RSS ({Pss / 1048576.0:F1} PSS)";
    }
}
