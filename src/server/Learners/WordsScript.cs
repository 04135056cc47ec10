using System.Net;
using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace Tenaday.Server;

/// <summary>Answers "/words.php": registration, profile upload, the leaderboard, word reports and messages.</summary>
sealed class WordsScript(Database database, Catalogue catalogue, Limits limits)
{
    const int LeaderboardSize = 100;

    static readonly Reply Done = Reply.Text("OK");

    public async Task<Reply> Answer(HttpRequest request) => request.Method switch
    {
        "POST" => await Post(request),
        "GET" => Get(Fields.OfQuery(request), Limits.Client(request)),
        _ => throw Refusal.WrongMethod(),
    };

    // An upload from a stranger registers them, so a learner who moves to another server joins its leaderboard.
    async Task<Reply> Post(HttpRequest request)
    {
        // A body that cannot be taken is refused before it waits.
        FormBody.Check(request, WordServer.MaxBodyBytes);
        var client = Limits.Client(request);
        // A small body is read at once, so a registration never waits behind the profiles being read.
        var isSmall = request.ContentLength <= WordServer.MaxSmallBodyBytes;
        using var turn = isSmall ? null : await limits.TakeTurn(client, request.HttpContext.RequestAborted);
        if (turn is { IsAcquired: false })
            throw new Refusal("The server is busy; try again later", StatusCodes.Status503ServiceUnavailable);

        using var form = await FormBody.Read(request, isSmall ? WordServer.MaxSmallBodyBytes : WordServer.MaxBodyBytes);
        var op = form.Fields.Text("op");
        if (op is not ("shortRegister" or "saveProfile")) throw new Refusal("Unknown operation");
        // A new learner's profile is small; one who moves from another server brings theirs with a save.
        if (op == "shortRegister" && form.Length > WordServer.MaxSmallBodyBytes) throw FormBody.TooLarge();
        var (course, learner) = (Course(form.Fields), Learner.FromProfile(form.Bytes("data")));
        if (!database.HasLearner(course, learner.SecretHash)) Limits.Count(limits.Registrations, client);
        return Reply.Text($"{database.SaveLearner(course, learner)}");
    }

    Reply Get(Fields query, IPAddress client)
    {
        if (query.Has("report")) return Report(query, client);
        if (query.Text("op") != "leaderlist") throw new Refusal("Unknown operation");
        var leaderboard = new Leaderboard(database.Leaders(Course(query), LeaderboardSize));
        return new Reply("application/json", JsonSerializer.SerializeToUtf8Bytes(leaderboard, ServerJson.Default.Leaderboard));
    }

    Reply Report(Fields query, IPAddress client)
    {
        var (kind, course, sender) = (query.Text("report"), Course(query), query.Number("playerId"));
        if (kind is not ("translation" or "image" or "audio" or "other")) throw new Refusal("Unknown report");
        Limits.Count(limits.Reports, client);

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
