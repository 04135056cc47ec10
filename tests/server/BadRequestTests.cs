/*
 * Sends requests that the server must turn down and checks that each leaves no trace. The tests
 * feed bad addresses, bad bodies, oversized uploads and a wrong method to AssertRefused, which
 * checks the status, the short answer, the empty tables and the untouched data folder, and then
 * sends a good request to the same server. Upload builds bodies of an exact size, and Unmeasured
 * hides a body's length so that the limits are also tried on chunked requests.
 */
using System.Text;

namespace Tenaday.Server.Tests;

public class BadRequestTests : ServerTest
{
    const string Form = "application/x-www-form-urlencoded", Register = "op=shortRegister&language=es&data=";

    /// <summary>
    /// A request whose query is incomplete or malformed gets 400, while one that names something
    /// that is not there gets 404. So a report on word 3 is answered 404, but one whose player is
    /// "me" gets 400.
    /// </summary>
    [Theory]
    [InlineData(400, "/words.php")]
    [InlineData(400, "/words.php?op=drop&language=es")]
    [InlineData(400, "/words.php?op=leaderlist")]
    [InlineData(400, "/words.php?op=leaderlist&language=es'%20OR%201=1")]
    [InlineData(400, "/words.php?report=smell&playerId=1&wordId=0&language=es")]
    [InlineData(400, "/words.php?report=image&playerId=me&wordId=0&language=es")]
    [InlineData(400, "/words.php?report=other&playerId=1&wordId=0&language=es")]
    [InlineData(404, "/words.php?report=image&playerId=1&wordId=3&language=es")]
    [InlineData(404, "/words.php?report=image&playerId=1&wordId=0&language=en")]
    [InlineData(404, "/pics/3.jpg")]
    [InlineData(404, "/pics/-1.jpg")]
    [InlineData(404, "/pics/00.jpg")]
    [InlineData(404, "/pics/0.jpg%0A")]
    [InlineData(404, "/thumbs/99999999999.jpg")]
    [InlineData(404, "/es/audio/ES_ROBOT/0.ogg")]
    [InlineData(404, "/es/audio/ES_MALE/0-2.ogg")]
    [InlineData(404, "/en/audio/ES_MALE/0.ogg")]
    [InlineData(404, "/pics/../../server.db")]
    [InlineData(404, "/pics/..%2F..%2Fserver.db")]
    [InlineData(404, "/es/audio/..%2F..%2F../0.ogg")]
    public Task A_bad_address_is_refused(int status, string path) => AssertRefused(status, HttpMethod.Get, path);

    /// <summary>
    /// The rows go from form to content: a missing or repeated field, JSON that is cut short or no
    /// object, then values of a wrong type or range, and text that is no valid Unicode, such as
    /// half a surrogate pair. The last row has sound JSON under a media type that is not a form's,
    /// hence 415.
    /// </summary>
    [Theory]
    [InlineData(400, "")]
    [InlineData(400, """op=drop&language=es&data={"email":"a"}""")]
    [InlineData(400, Register + """{"email":"a"}&data={"email":"b"}""")]
    [InlineData(400, Register + """{"email":"a""")]
    [InlineData(400, Register + "[]")]
    [InlineData(400, Register + "null")]
    [InlineData(400, Register + "%00")]
    [InlineData(400, Register + """{"email":"a","native":"%C3"}""")]
    [InlineData(400, Register + """{"email":""}""")]
    [InlineData(400, Register + """{"email":7}""")]
    [InlineData(400, Register + """{"email":"a","email":"b"}""")]
    [InlineData(400, Register + """{"email":"a","xp":"many"}""")]
    [InlineData(400, Register + """{"email":"a","xp":1e20}""")]
    [InlineData(400, Register + """{"email":"a","name":"\ud800"}""")]
    [InlineData(400, Register + """{"email":"a","native":"\ud800"}""")]
    [InlineData(400, Register + """{"email":"a","gameSettings":[]}""")]
    [InlineData(415, """{"email":"a"}""", "application/json")]
    public Task A_bad_body_is_refused(int status, string body, string type = Form) =>
        AssertRefused(status, HttpMethod.Post, "/words.php", new StringContent(body, null, type));

    // A registration is a new learner's small profile; a learner who moves from another server registers with a save.
    [Theory]
    [InlineData("shortRegister", WordServer.MaxSmallBodyBytes, false)]
    [InlineData("shortRegister", WordServer.MaxSmallBodyBytes, true)]
    [InlineData("saveProfile", WordServer.MaxBodyBytes, false)]
    [InlineData("saveProfile", WordServer.MaxBodyBytes, true)]
    public async Task A_body_over_its_limit_is_refused_and_one_at_it_is_taken(string op, int limit, bool inChunks)
    {
        // The refusal has to come first, since AssertRefused expects empty tables and the upload
        // that is taken adds a learner.
        await AssertRefused(413, HttpMethod.Post, "/words.php", Upload(op, limit + 1, inChunks));

        using var answer = await Send(HttpMethod.Post, "/words.php", Upload(op, limit, inChunks));
        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
    }

    [Theory]
    [InlineData("/words.php")]
    [InlineData("/pics/0.jpg")]
    public Task Another_method_is_refused(string path) => AssertRefused(405, HttpMethod.Delete, path);

    /// <summary>An upload of exactly this many bytes, sent with its length or in chunks of unknown length.</summary>
    static HttpContent Upload(string op, int bytes, bool inChunks)
    {
        var form = $"op={op}&language=es&data={Uri.EscapeDataString("""{"email":"a"}""")}";
        // A plus sign in a form stands for a space, so the padding only adds blanks after the JSON
        // and leaves it valid. The form is pure ASCII, which makes one character one byte.
        // PadRight never shortens, so the size asked for must be at least the form's own.
        var body = Encoding.ASCII.GetBytes(form.PadRight(bytes, '+'));
        HttpContent content = inChunks ? new StreamContent(new Unmeasured(body)) : new ByteArrayContent(body);
        content.Headers.ContentType = new(Form);
        return content;
    }

    async Task AssertRefused(int status, HttpMethod method, string path, HttpContent? body = null)
    {
        Server.Prepare();

        using var answer = await Send(method, path, body);

        Assert.Equal(status, (int)answer.StatusCode);
        // A refusal says something, but briefly.
        Assert.InRange((await answer.Content.ReadAsStringAsync(Cancel)).Length, 1, 60);
        Assert.Empty(Rows("SELECT id FROM learners UNION SELECT id FROM reports UNION SELECT id FROM messages"));
        // Even a refused picture or sound must not leave a media folder behind.
        Assert.Empty(Directory.GetDirectories(DataDir));
        await Get("/words.php?op=leaderlist&language=es");
    }
}

/// <summary>A stream that does not tell its length, so that it is sent in chunks.</summary>
sealed class Unmeasured(byte[] bytes) : MemoryStream(bytes)
{
    /// <summary>
    /// StreamContent can work out a length only from a stream that can seek.
    /// </summary>
    public override bool CanSeek => false;
}
