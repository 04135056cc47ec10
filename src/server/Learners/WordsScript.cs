using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace Tenaday.Server;

/// <summary>Answers "/words.php": registration, profile upload, the leaderboard, word reports and messages.</summary>
sealed class WordsScript(Database database, Catalogue catalogue)
{
    const int LeaderboardSize = 100;

    static readonly Reply Done = Reply.Text("OK");

    public async Task<Reply> Answer(HttpRequest request) => request.Method switch
    {
        "POST" => Post(await Fields.OfForm(request)),
        "GET" => Get(Fields.OfQuery(request)),
        _ => throw Refusal.WrongMethod(),
    };

    // An upload from a stranger registers them, so a learner who moves to another server joins its leaderboard.
    Reply Post(Fields form) => form.Text("op") is "shortRegister" or "saveProfile"
        ? Reply.Text($"{database.SaveLearner(Course(form), Learner.FromProfile(form.Text("data")))}")
        : throw new Refusal("Unknown operation");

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
