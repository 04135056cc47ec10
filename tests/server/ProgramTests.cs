/*
 * Starts the tenaday-server executable as a child process and checks what can be seen from outside
 * it: exit codes, lines on standard output and error, and HTTP answers. Launch gives the child the
 * test's data folder, while the base class has its own server running inside the test process.
 * Tests that send requests first read the child's address from standard output, and end the child
 * in a finally block, before the base class deletes the folder.
 */
using System.Diagnostics;

namespace Tenaday.Server.Tests;

/// <summary>Runs tenaday-server itself.</summary>
public class ProgramTests : ServerTest
{
    [Theory]
    [InlineData(2, "unknown option '--port'", "--port", "80")]
    [InlineData(2, "--urls needs a value", "--urls")]
    [InlineData(2, "'http://locahost:80' is not", "--urls=http://locahost:80")]
    [InlineData(2, "'127.0.0.1:80' is not", "--urls", "127.0.0.1:80")]
    [InlineData(2, "'10.0.0.300' is not", "--known-proxy", "10.0.0.300")]
    [InlineData(1, "/dev/null", "--urls", "http://127.0.0.1:0", "--data-dir", "/dev/null/data")]
    [InlineData(1, "_vocabulary.json", "--bundle", "nowhere")]
    public async Task A_mistake_gets_one_line_and_an_exit_code(int code, string complaint, params string[] args)
    {
        using var program = Launch(args);
        // This read ends only when the child closes its standard error, so a program that kept
        // running would hold the test here until Cancel.
        var errors = await program.StandardError.ReadToEndAsync(Cancel);
        await program.WaitForExitAsync(Cancel);

        Assert.Equal(code, program.ExitCode);
        // Without Trim the final newline would count as a second, empty line. Assert.Single fails
        // on two lines and otherwise hands the only one on.
        Assert.Contains(complaint, Assert.Single(errors.Trim().Split('\n')));
    }

    /// <summary>
    /// The base class's server already holds Server.Address, so the child cannot bind to it.
    /// </summary>
    [Fact]
    public Task A_port_in_use_is_a_mistake() => A_mistake_gets_one_line_and_an_exit_code(1, "in use", "--urls", Server.Address);

    [Fact]
    public async Task Without_speech_program_and_emoji_font_it_names_them_keeps_no_file_and_stops_cleanly()
    {
        // A configuration that lists no font folders hides the fonts, and a PATH of just the data
        // folder hides the speech program. Launch still works, since it uses a full path.
        var noFonts = Path.Combine(DataDir, "fonts.conf");
        File.WriteAllText(noFonts, "<fontconfig/>");
        using var program = Launch(["--urls", "http://localhost:0"], ("PATH", DataDir), ("FONTCONFIG_FILE", noFonts));
        try
        {
            // Port 0 lets the system choose, so the real address is known only once this line
            // arrives.
            var address = (await program.StandardOutput.ReadLineAsync(Cancel))!.Replace("Listening on ", "");
            using var client = new HttpClient { BaseAddress = new Uri(address) };
            async Task<HttpStatusCode> Status(string path) => (await client.GetAsync(path, Cancel)).StatusCode;
            var (course, voice) = (ServerProgram.Course, Voice.Of(ServerProgram.Course).First().Folder);

            Assert.Equal(HttpStatusCode.InternalServerError, await Status("/pics/0.jpg"));
            Assert.Equal(HttpStatusCode.InternalServerError, await Status($"/{course}/audio/{voice}/0.ogg"));
            Assert.Equal(HttpStatusCode.OK, await Status("/words.php?op=leaderlist&language=es"));
        }
        finally
        {
            // Process.Kill would give the child no chance to stop by itself and exit with 0, so a
            // TERM signal is sent through the shell.
            Process.Start("sh", ["-c", $"kill -TERM {program.Id}"]).Dispose();
            await program.WaitForExitAsync(Cancel);
        }

        Assert.Equal(0, program.ExitCode);
        Assert.EndsWith("install espeak-ng fonts-noto-color-emoji", await program.StandardError.ReadLineAsync(Cancel));
        Assert.Empty(Directory.GetDirectories(DataDir));
        // This asks in the test process, whose environment is unchanged, and so shows that the
        // packages were missing only for the child.
        Assert.Empty(WordServer.MissingPackages());
    }

    [Fact]
    public async Task The_program_limits_what_one_client_adds()
    {
        using var program = Launch(["--urls", "http://127.0.0.1:0"]);
        try
        {
            var address = (await program.StandardOutput.ReadLineAsync(Cancel))!.Replace("Listening on ", "");
            using var client = new HttpClient { BaseAddress = new Uri(address) };
            var statuses = new List<int>();
            // The loop runs once more than the limit: a limit of 3 sends four requests and expects
            // 200, 200, 200, 429.
            for (var i = 0; i <= ClientLimits.Default.Registrations; i++)
            {
                // A new address each time makes each request a new registration.
                var profile = $$"""{"email":"{{i}}"}""";
                using var form = new FormUrlEncodedContent([new("op", "shortRegister"), new("language", "es"), new("data", profile)]);
                using var answer = await client.PostAsync("/words.php", form, Cancel);
                statuses.Add((int)answer.StatusCode);
            }

            Assert.Equal([.. Enumerable.Repeat(200, ClientLimits.Default.Registrations!.Value), 429], statuses);
        }
        finally
        {
            // The exit code doesn't matter here, so a hard kill will do.
            program.Kill();
            await program.WaitForExitAsync(Cancel);
        }
    }

    Process Launch(string[] args, params (string Name, string Value)[] environment)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "tenaday-server");
        // The test's arguments come last, so that a case can give --data-dir again, as the one
        // with /dev/null/data does.
        var start = new ProcessStartInfo(path, ["--data-dir", DataDir, .. args])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var (name, value) in environment) start.Environment[name] = value;
        return Process.Start(start)!;
    }
}
