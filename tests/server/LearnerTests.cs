/*
 * Follows learners' data from the upload to the database and back out through the leaderboard.
 * Most tests post profiles through the server's own address, then compare what Leaders answers
 * with what Rows reads straight from the tables. The secret in a profile's email field decides
 * whose row an upload changes, and tests restart the server where something must outlive it or
 * where other limits are needed. HeldBody lets a test keep an upload half sent, so that the turns
 * for large uploads can be observed at a known moment.
 */
using System.Text;
using System.Text.Json;

namespace Tenaday.Server.Tests;

public class LearnerTests : ServerTest
{
    /// <summary>
    /// Holds what could break a layer on the way: a quote and SQL for the database, separators and
    /// a percent sign for the form, and characters of two and four bytes in UTF-8.
    /// </summary>
    const string Awkward = "Zoë 🦊 '); DROP TABLE learners; -- a&b=c+d #1 100%";

    [Fact]
    public async Task Registering_twice_gives_one_id_even_at_once_or_after_a_restart()
    {
        // Eight registrations race with the same secret, and Single over the distinct ids fails if
        // any two of them made separate rows.
        var ids = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => Post("shortRegister", "ana")));
        await Restart();

        Assert.Equal(Assert.Single(ids.Distinct()), await Post("shortRegister", "ana"));
        Assert.NotEqual(ids[0], await Post("shortRegister", "ben"));
    }

    [Fact]
    public async Task An_upload_changes_only_its_senders_row_whatever_id_it_claims()
    {
        var ana = await Post("shortRegister", "ana", xp: 50);
        var ben = await Post("shortRegister", "ben");

        // Both uploads claim ana's id. Ben's changes his own row, and the stranger's, whose secret
        // is new, gets the next id, ben + 1. Ana keeps her 50 points.
        await Post("saveProfile", "ben", id: ana, name: Awkward, xp: 70);
        await Post("saveProfile", "stranger", id: ana, xp: 10);

        var expected = JsonSerializer.SerializeToNode(new[]
        {
            new { id = ben, rank = 1, name = Awkward, xp = 70, streak = 3, crowns = 4 },
            new { id = ana, rank = 2, name = "Player", xp = 50, streak = 3, crowns = 4 },
            new { id = ben + 1, rank = 3, name = "Player", xp = 10, streak = 3, crowns = 4 },
        });
        // Comparing the JSON as text also fixes the order of the fields and shows that no others
        // are given away.
        Assert.Equal(expected!.ToJsonString(), (await Leaders("es")).ToJsonString());
    }

    /// <summary>
    /// Control characters, line and paragraph separators, tag characters and the marks that embed,
    /// override or isolate a direction are removed. The joiners, combining accents and plain
    /// direction marks stay, because Persian, Hindi and Hebrew text needs them. A name of which
    /// nothing is left becomes "Player".
    /// </summary>
    [Theory]
    [InlineData(Awkward, Awkward)]
    [InlineData("<b>Zoë</b>", "<b>Zoë</b>")]
    [InlineData("Zoë\0🦊\a", "Zoë🦊")]
    [InlineData("tab\tline\r\nend\u007F\u0085\u009F", "tablineend")]
    [InlineData("\u202Egnp.exe\u202C Ana", "gnp.exe Ana")]
    [InlineData("\u202AAna\u202B \u202Dعلي\u2066 \u2067Ben\u2068\u2069", "Ana علي Ben")]
    [InlineData("می\u200Cخواهم क्\u200Dष e\u0301 \u200Fשרה\u200E \u061C", "می\u200Cخواهم क्\u200Dष e\u0301 \u200Fשרה\u200E \u061C")]
    [InlineData("Ana\u2028Ben\u2029 Cal\u2029", "AnaBen Cal")]
    [InlineData("\uFEFFAna\uFFF9Ben\uFFFAbin\uFFFB", "AnaBenbin")]
    [InlineData("Ana 🏴\U000E0067\U000E0062\U000E0065\U000E006E\U000E0067\U000E007F \U000E0001\U000E0041", "Ana 🏴 ")]
    [InlineData("\0\u202E\u2069", "Player")]
    [InlineData("\u2028\uFEFF\U000E0020", "Player")]
    [InlineData("", "Player")]
    public async Task A_name_is_stored_without_what_would_blank_its_row_or_turn_the_rows_after_it(string name, string stored)
    {
        // A name can arrive by a registration or by the first save of an unknown learner, so both
        // ways are tried.
        var id = await Post("shortRegister", "ana", name: name);
        await Post("saveProfile", "ben", name: name);

        Assert.Equal([stored, stored], (await Leaders("es")).Select(row => (string?)row!["name"]));
        Assert.Equal([$"{id}|{stored}", $"{id + 1}|{stored}"], Rows("SELECT id, name FROM learners"));
    }

    [Fact]
    public async Task An_upload_beyond_those_being_read_waits_its_turn_and_one_more_is_turned_away_while_others_go_on()
    {
        // One upload may be read and one may wait, so the third is the first that finds no place.
        await Restart(uploads: new(AtOnce: 1, Waiting: 1));
        // Each large upload comes from an address of its own, because uploads from one address
        // share a turn and would not fill the queue.
        var held = new HeldBody(Profile("saveProfile", "ana", size: Large));
        var first = Send(HttpMethod.Post, "/words.php", held, from: "127.0.0.2");
        // Each wait makes sure that the server has reached the state the next request is meant to
        // meet; without it the order would be left to chance.
        await Until(() => Server.Uploads.CurrentAvailablePermits == 0);
        var second = Send(HttpMethod.Post, "/words.php", Profile("saveProfile", "ben", size: Large), from: "127.0.0.3");
        await Until(() => Server.Uploads.CurrentQueuedCount == 1);

        using var third = await Send(
            HttpMethod.Post, "/words.php", Profile("saveProfile", "cal", size: Large), from: "127.0.0.4");
        Assert.Equal(HttpStatusCode.ServiceUnavailable, third.StatusCode);
        // A registration is small, and waits for no turn.
        await Post("shortRegister", "dan", name: "Dan");
        // Dan alone is listed, as neither the held upload nor the waiting one has been stored yet.
        Assert.Equal(["Dan"], (await Leaders("es")).Select(row => (string?)row!["name"]));

        held.Release();
        Assert.Equal([HttpStatusCode.OK, HttpStatusCode.OK], (await Task.WhenAll(first, second)).Select(answer => answer.StatusCode));
        // The three are ana, ben and dan; cal was turned away and left no row.
        Assert.Equal(3, (await Leaders("es")).Count);
        // The turn must be given back after use, or later uploads would wait for ever.
        Assert.Equal(1, Server.Uploads.CurrentAvailablePermits);
    }

    [Fact]
    public async Task The_leaderboard_is_the_courses_top_hundred_with_the_earlier_of_equals_first()
    {
        // The test registers 105 learners from one client, 104 here and one in the other course.
        await Restart(clientLimits: ClientLimits.Default with { Registrations = 105 });
        Assert.Empty(await Leaders("es"));
        var ids = new List<int>();
        // Halving the index gives the points in pairs, 0, 0, 1, 1 up to 51, 51, so that each
        // learner has an equal.
        for (var i = 0; i < 104; i++) ids.Add(await Post("shortRegister", $"secret{i}", xp: i / 2));
        await Post("shortRegister", "other", name: new string('n', 5000), xp: 999, course: "en");

        var leaders = await Leaders("es");

        // Reversing the pairs puts the highest points first and keeps the earlier id first within
        // each pair. The list starts with ids[102] and ids[103], and the hundred end before the
        // four learners with 0 or 1 point.
        Assert.Equal(ids.Chunk(2).Reverse().SelectMany(pair => pair).Take(100), leaders.Select(row => (int)row!["id"]!));
        Assert.Equal(Enumerable.Range(1, 100), leaders.Select(row => (int)row!["rank"]!));
        // The other course's learner has the most points of all, yet shows only there, with 5000
        // letters cut to 100.
        Assert.Equal(new string('n', 100), (string?)Assert.Single(await Leaders("en"))!["name"]);
    }

    [Fact]
    public async Task The_profile_is_stored_but_its_secret_is_nowhere()
    {
        const string Secret = "qzjxkvbwpfmgyhtdlcrnsaeiouqzjxkv";
        await Post("shortRegister", Secret);
        await Post("saveProfile", Secret, xp: 7);
        var leaders = await Leaders("es");
        await Restart();

        // Latin-1 turns every byte into one character, so binary files can be searched for the
        // ASCII secret too.
        var files = FilesUnder(DataDir).Select(file => File.ReadAllText(Path.Combine(DataDir, file), Encoding.Latin1));
        Assert.DoesNotContain(Secret, string.Concat([.. files, .. Log, leaders.ToJsonString()]));
        Assert.Equal(["7|[5,8]"], Rows("SELECT profile ->> 'xp', profile ->> 'friendList' FROM learners"));
    }

    /// <summary>
    /// Only the outermost email goes, also when its key is written with an escape; one in a nested
    /// object stays. The second row shows that the rest of the text is kept to the letter: the
    /// blanks on both sides of the cut are left, which makes two.
    /// </summary>
    [Theory]
    [InlineData("""{"email":"s","xp":7,"gameSettings":{"email":"kept"}}""", """{"xp":7,"gameSettings":{"email":"kept"}}""")]
    [InlineData("""{ "xp" : 7 , "email" : "s" }""", """{ "xp" : 7  }""")]
    [InlineData("""{"\u0065mail":"s"}""", "{}")]
    public async Task The_secret_is_cut_out_of_the_stored_profile_wherever_it_stands(string profile, string stored)
    {
        var form = new FormUrlEncodedContent([new("op", "shortRegister"), new("language", "es"), new("data", profile)]);
        using var answer = await Send(HttpMethod.Post, "/words.php", form);

        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        Assert.Equal([$"{stored}|1"], Rows("SELECT profile, json_valid(profile) FROM learners"));
    }

    [Fact]
    public async Task Reports_and_messages_are_stored_as_written()
    {
        // Each letter takes three bytes in UTF-8 and nine characters once escaped, so the message
        // makes an address of more than 27,000 characters.
        var (text, letter) = (Uri.EscapeDataString(Awkward), new string('ก', 3000));
        foreach (var kind in new[] { "translation", "image", "audio" })
            await Get($"/words.php?report={kind}&playerId=7&wordId=2&language=es");
        await Get($"/words.php?report=other&playerId=7&wordId=0&other={text}&language=es");
        await Get("/words.php?report=other&playerId=0&wordId=1&other=&language=es");
        // The msg field makes the server store a message instead of a report, even when it is
        // empty.
        foreach (var fields in new[] { $"email={text}&msg={Uri.EscapeDataString(letter)}", "email=&msg=" })
            await Get($"/words.php?report=other&playerId=7&{fields}&time=01%2F31%2F2026&language=es");

        Assert.Equal(
            ["es|7|2|translation|", "es|7|2|image|", "es|7|2|audio|", $"es|7|0|other|{Awkward}", "es|0|1|other|"],
            Rows("SELECT course, learner_id, word_id, kind, text FROM reports"));
        Assert.Equal(
            [$"es|7|{Awkward}|01/31/2026|{letter}", "es|7||01/31/2026|"],
            Rows("SELECT course, learner_id, reply_to, day, text FROM messages"));
    }

    [Fact]
    public async Task A_report_that_repeats_one_of_the_last_day_is_stored_once_and_answered_as_any()
    {
        // The second entry repeats the first and the seventh the sixth. The others differ in
        // learner, word, kind or text, so six of the eight are stored.
        string[] reports =
        [
            "translation&playerId=7&wordId=2", "translation&playerId=7&wordId=2", "translation&playerId=8&wordId=2",
            "translation&playerId=7&wordId=1", "image&playerId=7&wordId=2", "other&playerId=7&wordId=2&other=a",
            "other&playerId=7&wordId=2&other=a", "other&playerId=7&wordId=2&other=b",
        ];
        foreach (var report in reports)
            Assert.Equal("OK", Encoding.UTF8.GetString(await Get($"/words.php?report={report}&language=es")));
        // This moves the first report just out of the last day. The same report is then stored
        // anew as the seventh row, and its repetition is held against that row and dropped.
        Rows("UPDATE reports SET received = datetime(received, '-1 day', '-1 second') WHERE id = 1");
        await Get($"/words.php?report={reports[0]}&language=es");
        await Get($"/words.php?report={reports[0]}&language=es");

        Assert.Equal(
            ["7|2|translation|", "8|2|translation|", "7|1|translation|", "7|2|image|", "7|2|other|a", "7|2|other|b",
                "7|2|translation|"],
            Rows("SELECT learner_id, word_id, kind, text FROM reports ORDER BY id"));
    }

    [Fact]
    public async Task A_damaged_database_is_a_logged_server_error_and_is_left_as_it_is()
    {
        var (path, damage) = (Path.Combine(DataDir, "server.db"), new string('x', 4096));
        // The text overwrites the whole database file, so it no longer is one.
        File.WriteAllText(path, damage);

        var failure = await Assert.ThrowsAsync<HttpRequestException>(() => Post("shortRegister", "hush"));

        Assert.Equal(HttpStatusCode.InternalServerError, failure.StatusCode);
        // The one log entry must not give away the secret of the request that failed.
        Assert.DoesNotContain("hush", Assert.Single(Log));
        Assert.Equal(damage, File.ReadAllText(path));
    }

}

/// <summary>Sends the first half of a body, and the rest once released.</summary>
sealed class HeldBody : HttpContent
{
    readonly HttpContent body;
    /// <summary>
    /// Without this option, Release could run the rest of the sending inside the test's own call.
    /// </summary>
    readonly TaskCompletionSource released = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>
    /// The content type has to be copied, or the server would not know the body as a form.
    /// </summary>
    public HeldBody(HttpContent body) => (this.body, Headers.ContentType) = (body, body.Headers.ContentType);

    /// <summary>
    /// May be called once only; SetResult throws the second time.
    /// </summary>
    public void Release() => released.SetResult();

    protected override async Task SerializeToStreamAsync(Stream stream, TransportContext? context)
    {
        var bytes = await body.ReadAsByteArrayAsync();
        await stream.WriteAsync(bytes.AsMemory(0, bytes.Length / 2));
        // The flush pushes the first half out before the pause, so that it does not sit in a
        // buffer while the test waits for the server to see it.
        await stream.FlushAsync();
        await released.Task;
        await stream.WriteAsync(bytes.AsMemory(bytes.Length / 2));
    }

    /// <summary>
    /// Declares the full length up front, so the request has a Content-Length and is not chunked,
    /// although half of it comes late. The wrapped body must know its own length.
    /// </summary>
    protected override bool TryComputeLength(out long length)
    {
        length = body.Headers.ContentLength!.Value;
        return true;
    }
}
