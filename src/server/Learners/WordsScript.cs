using System.Text.Json;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Http;

namespace Tenaday.Server;

/// <summary>Answers "/words.php": registration, profile upload, the leaderboard, word reports and messages.</summary>
/// <param name="uploads">Lets a few profiles at a time be read, and the next ones wait their turn.</param>
sealed class WordsScript(Database database, Catalogue catalogue, RateLimiter uploads)
{
    const int LeaderboardSize = 100;

    static readonly Reply Done = Reply.Text("OK");

    public async Task<Reply> Answer(HttpRequest request) => request.Method switch
    {
        "POST" => await Post(request),
        "GET" => Get(Fields.OfQuery(request)),
        _ => throw Refusal.WrongMethod(),
    };

    // An upload from a stranger registers them, so a learner who moves to another server joins its leaderboard.
    async Task<Reply> Post(HttpRequest request)
    {
        // A body that cannot be taken is refused before it waits.
        FormBody.Check(request, WordServer.MaxBodyBytes);
        using var turn = await uploads.AcquireAsync(cancellationToken: request.HttpContext.RequestAborted);
        if (!turn.IsAcquired) throw new Refusal("The server is busy; try again later", StatusCodes.Status503ServiceUnavailable);

        using var form = await FormBody.Read(request, WordServer.MaxBodyBytes);
        if (form.Fields.Text("op") is not ("shortRegister" or "saveProfile")) throw new Refusal("Unknown operation");
        var course = Course(form.Fields);
        return Reply.Text($"{database.SaveLearner(course, Learner.FromProfile(form.Bytes("data")))}");
    }

    Reply Get(Fields query)
    {
        if (query.Has("report")) return Report(query);
        if (query.Text("op") != "leaderlist") throw new Refusal("Unknown operation");
        var leaderboard = new Leaderboard(database.Leaders(Course(query), LeaderboardSize));
        return new Reply("application/json", JsonSerializer.SerializeToUtf8Bytes(leaderboard, ServerJson.Default.Leaderboard));
    }

    Reply Report(Fields query)
    {
        var (kind, course, sender) = (query.Text("report"), Course(query), query.Number("playerId"));
        if (kind is not ("translation" or "image" or "audio" or "other")) throw new Refusal("Unknown report");

        if (kind == "other" && query.Has("msg"))
        {
            database.AddMessage(course, sender, query.Text("email"), query.Text("time"), query.Text("msg"));
            return Done;
        }
        // Only this course's words are known here: a word of another course cannot be told from a made-up one.
        if (course != catalogue.Course) throw Refusal.NotFound("Unknown course");
        var word = catalogue.Find(query.Number("wordId")) ?? throw Refusal.NotFound("Unknown word");
        database.AddReport(course, sender, word.Id, kind, kind == "other" ? query.Text("other") : "");
        return Done;
    }

    static string Course(Fields fields) =>
        fields.Text("language") is { Length: >= 2 and <= 8 } code && code.All(char.IsAsciiLetterLower)
            ? code
            : throw new Refusal("'language' must be a course code");
}
