using Microsoft.Extensions.Time.Testing;

namespace Tenaday.Tests;

/// <summary>A stepped clock whose wall time can also jump, either way, without a moment passing for motion and timers.</summary>
sealed class TestClock(DateTime start) : TimeProvider
{
    readonly FakeTimeProvider elapsed = new(new DateTimeOffset(start, TimeSpan.Zero));
    TimeSpan jumps;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    public override long TimestampFrequency => elapsed.TimestampFrequency;

    public void Step(double seconds) => elapsed.Advance(TimeSpan.FromSeconds(seconds));

    public void Jump(TimeSpan by) => jumps += by;

    public void JumpTo(DateTime moment) => Jump(moment - GetUtcNow().DateTime);

    public override DateTimeOffset GetUtcNow() => elapsed.GetUtcNow() + jumps;

    public override long GetTimestamp() => elapsed.GetTimestamp();

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period) =>
        elapsed.CreateTimer(callback, state, dueTime, period);
}

sealed class RecordingAudio : IAudioOutput
{
    /// <summary>The sounds played: "tap", "correct_answer", or a pronunciation's folder and name, as in "ES_MALE/12-0".</summary>
    public List<string> Played { get; } = [];

    public int Restarts { get; private set; }

    public void Play(SoundClip clip, float volume) =>
        Played.Add(string.Join('/', clip.Name.Split('/', '\\')[^2..]).Replace("Audio/", "").Replace(".ogg", ""));

    public void Restart() => Restarts++;
}

sealed class RecordingNotifier : INotifier
{
    public List<(DateTime At, string Title)> Shown { get; } = [];

    public Task Show(string title, string text, string iconFile)
    {
        Shown.Add((Words.Now(), title));
        return Task.CompletedTask;
    }
}

/// <summary>The way to the real server, on which a test can put obstacles.</summary>
sealed class TestNetwork() : DelegatingHandler(new SocketsHttpHandler { UseProxy = false })
{
    int hanging, lingering;

    /// <summary>The path and query of every request, in order.</summary>
    public List<string> Requests { get; } = [];

    /// <summary>Which requests, by path and query, get their connection refused.</summary>
    public Predicate<string> Refuses { get; set; } = _ => false;

    /// <summary>Which requests never get an answer.</summary>
    public Predicate<string> Ignores { get; set; } = _ => false;

    /// <summary>Gives an answer in the server's place, or null.</summary>
    public Func<string, HttpResponseMessage?> Answers { get; set; } = _ => null;

    /// <summary>Which requests the app's time does not stand still for: it goes on while the server takes its time.</summary>
    public Predicate<string> Lingers { get; set; } = _ => false;

    public int Hanging => hanging;

    /// <summary>The requests on their way that the app's time does not wait for.</summary>
    public int Unawaited => hanging + lingering;

    public int Lingering => lingering;

    public bool IsOffline { set => Refuses = _ => value; }

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
    {
        var path = request.RequestUri!.PathAndQuery;
        Requests.Add(path);
        if (Refuses(path)) request.RequestUri = new Uri("http://127.0.0.1:1" + path);
        else if (Ignores(path)) return Hang(cancel);
        else if (Answers(path) is { } answer) return Task.FromResult(answer);
        else if (Lingers(path)) return Linger(request, cancel);
        return base.SendAsync(request, cancel);
    }

    async Task<HttpResponseMessage> Linger(HttpRequestMessage request, CancellationToken cancel)
    {
        Interlocked.Increment(ref lingering);
        try
        {
            return await base.SendAsync(request, cancel).ConfigureAwait(false);
        }
        finally
        {
            Interlocked.Decrement(ref lingering);
        }
    }

    Task<HttpResponseMessage> Hang(CancellationToken cancel)
    {
        var never = new TaskCompletionSource<HttpResponseMessage>();
        Interlocked.Increment(ref hanging);
        cancel.Register(() =>
        {
            Interlocked.Decrement(ref hanging);
            never.SetCanceled(cancel);
        });
        return never.Task;
    }
}
