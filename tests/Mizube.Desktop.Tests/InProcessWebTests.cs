/*
 * Sends requests through an in-process server over a temporary folder, which each test has to
 * itself, and checks the answers.
 */
using Mizube.Services;

namespace Mizube.Desktop.Tests;

public sealed class InProcessWebTests : IDisposable
{
    const string Tent = OnlineServices.ScriptRoot + "tento/tento.php?";

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("mizube-own-server");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public async Task Queries_and_forms_reach_the_scripts_unescaped_and_refusals_come_back_as_failures()
    {
        using var web = new InProcessWeb(folder.FullName, TimeProvider.System);
        // The space, ampersand, plus and comma would split or change the name if the query were
        // not encoded and decoded exactly once.
        const string Saves = OnlineServices.ScriptRoot + "savedata/savedata.php", Player = "た ろ&う+,777";
        (string, string)[] upload =
            [("mode", "save"), ("file", Player), ("savedata_json", """{"lv":3}"""), ("savedata_json_item", """{"list":[]}""")];

        Assert.True((await web.Send(new(Saves) { Form = upload })).Ok);
        // The load finds the save only if the name from the query equals the one the form stored.
        Assert.Contains("""{"lv":3}""", (await web.Send(new($"{Saves}?{WebRequest.Encode(("mode", "load"), ("file", Player))}"))).Text);
        Assert.Equal(WebAnswer.Rejected("HTTP 400"), await web.Send(new(Tent + "mode=nonsense")));
    }

    [Fact]
    public async Task A_damaged_database_fails_the_request_and_not_the_game()
    {
        // Written before the server is made, so that it meets a file that is no SQLite database.
        File.WriteAllText(Path.Combine(folder.FullName, OnlineServices.DatabaseFile), new string('x', 5000));
        using var web = new InProcessWeb(folder.FullName, TimeProvider.System);

        Assert.Equal(WebOutcome.Unreachable, (await web.Send(new(Tent + "mode=load&name=a&pass=1"))).Outcome);
    }
}
