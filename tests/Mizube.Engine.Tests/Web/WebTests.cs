/*
 * Checks how Web hands answers to callbacks and which addresses Link opens. The class is its own
 * IWeb: Send returns a task kept under its URL, which a test completes when it likes, and Web
 * holds the result back until Pump. The constructor replaces the global Host.Current, so that
 * errors and opened addresses can be read back.
 */
namespace Mizube.Engine.Tests;

public sealed class WebTests : IWeb
{
    readonly MemoryLog log = new();
    readonly Dictionary<string, TaskCompletionSource<WebAnswer>> underWay = [];
    readonly List<Uri> opened = [];

    public WebTests() => Host.Current = new Host { Log = log, Store = new MemoryStore(), Browser = opened.Add };

    Task<WebAnswer> IWeb.Send(WebRequest request) => (underWay[request.Url] = new()).Task;

    [Fact]
    public void Answers_wait_for_the_pump_and_come_in_order_of_arrival_whatever_goes_wrong()
    {
        var web = new Web(this);
        List<string> answers = [];
        web.Send(new("slow"), answer => answers.Add(answer.Text));
        web.Send(new("quick"), answer => answers.Add(answer.Text));
        web.Send(new("broken"), answer => answers.Add(answer.Error));
        web.Send(new("careless"), _ => throw new InvalidOperationException());

        // The callback that throws is answered first, to show that it does not hold up the others.
        // It and the failed task log one error each, hence the 2 below.
        underWay["careless"].SetResult(WebAnswer.Success(""));
        underWay["quick"].SetResult(WebAnswer.Success("first"));
        underWay["broken"].SetException(new IOException());
        underWay["slow"].SetResult(WebAnswer.Success("last"));
        Assert.Empty(answers);

        web.Pump();
        Assert.Equal(["first", "Request failed", "last"], answers);
        Assert.Equal((0, 2), (web.Pending, log.Errors.Count));
    }

    [Fact]
    public void A_request_sent_by_a_callback_is_answered_in_a_later_frame()
    {
        var web = new Web(new NoWeb());
        // The second request is sent in the middle of the pump and has to stay pending; otherwise
        // a callback that keeps sending could keep one pump busy without end.
        web.Send(new("first"), _ => web.Send(new("second"), _ => { }));
        web.Pump();
        Assert.Equal(1, web.Pending);
    }

    [Theory]
    [InlineData("https://example.org/review?a=1", true)]
    [InlineData("http://example.org/", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("", false)]
    public void Only_web_addresses_reach_the_browser(string address, bool opens)
    {
        Assert.Equal(opens, Link.Open(address));
        Assert.Equal(opens ? [new Uri(address)] : [], opened);
    }
}
