/*
 * Drives HttpWeb against a listener that the tests answer by hand. A test starts Send without
 * awaiting it, accepts the connection, writes raw bytes as the answer and awaits the result last;
 * awaiting it earlier would hang, since nothing else serves the socket. Failures are expected as a
 * WebAnswer, not as an exception.
 */
using System.Net.Sockets;
using System.Text;
using IPAddress = System.Net.IPAddress;

namespace Mizube.Engine.Tests;

/// <summary>Against a bare socket on loopback, which can also misbehave.</summary>
public sealed class HttpWebTests : IDisposable
{
    readonly TcpListener server = new(IPAddress.Loopback, 0);
    readonly HttpWeb web = new();
    readonly string url;

    public HttpWebTests()
    {
        // Port 0 lets the system choose a free port, which LocalEndpoint gives once the server has
        // started, so the address is built afterwards.
        server.Start();
        url = $"http://{server.LocalEndpoint}/a.php";
    }

    public void Dispose()
    {
        server.Dispose();
        web.Dispose();
    }

    [Fact]
    public async Task A_form_is_posted_in_order_and_escaped_and_the_answer_is_utf8()
    {
        // The space becomes %20, and & and + are escaped so that they do not read as a separator
        // and a space.
        const string Body = "mode=save&file=%E3%81%9F%20%26%2B%2C7";
        var sending = web.Send(new(url) { Form = [("mode", "save"), ("file", "た &+,7")] });

        using var peer = await server.AcceptSocketAsync();
        var request = await Receive(peer, until: Body);
        peer.Send("HTTP/1.1 200 OK\r\nContent-Length: 9\r\n\r\nたろう"u8);

        Assert.StartsWith("POST /a.php ", request);
        Assert.Contains($"\r\nHost: {server.LocalEndpoint}\r\n", request); // As given: a server answers only the names it serves.
        Assert.DoesNotMatch("(?im)^(origin|sec-fetch-[a-z]+):", request); // What a server refuses as the marks of a web page.
        Assert.Contains("application/x-www-form-urlencoded", request);
        Assert.Equal(WebAnswer.Success("たろう"), await sending);
    }

    /// <summary>
    /// The redirect is not followed. The third answer has no length and the socket stays open, so
    /// the limit of 10 bytes must stop the reading; the last promises 9 bytes, sends 4 and runs
    /// into its timeout of 1 second.
    /// </summary>
    [Theory]
    [InlineData("HTTP/1.1 500 Oops\r\n\r\n", WebOutcome.Rejected, "HTTP 500")]
    [InlineData("HTTP/1.1 302 Found\r\nLocation: /elsewhere\r\n\r\n", WebOutcome.Rejected, "HTTP 302")]
    [InlineData("HTTP/1.1 200 OK\r\n\r\nmore than ten bytes, and no end", WebOutcome.Rejected, "Answer too large")]
    [InlineData("<b>rubbish</b>\r\n\r\n", WebOutcome.Rejected, "Unreadable answer")]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Length: 9\r\n\r\nhalf", WebOutcome.Unreachable, "Request timed out", 1)]
    public async Task A_bad_answer_is_a_failure(string answer, WebOutcome outcome, string error, float timeout = 30)
    {
        var sending = web.Send(new(url + "?pass=777", timeout) { MaxAnswerBytes = 10 });

        using var peer = await server.AcceptSocketAsync().WaitAsync(TimeSpan.FromSeconds(30));
        peer.Send(Encoding.UTF8.GetBytes(answer));

        Assert.Equal(new WebAnswer(outcome, "", error), await sending);
    }

    [Fact]
    public async Task No_server_and_no_address_are_failures_too()
    {
        server.Stop();
        Assert.Equal(WebAnswer.Unreachable("Cannot connect to the server"), await web.Send(new(url)));
        Assert.Equal(WebAnswer.Unreachable("Bad server address"), await web.Send(new("no address")));
    }

    /// <summary>
    /// TCP may deliver a request in pieces, so this reads on until the text ends with the expected
    /// body. A count of 0 means that the client has closed, and fails the test instead of looping
    /// for good.
    /// </summary>
    static async Task<string> Receive(Socket peer, string until)
    {
        var (text, buffer) = ("", new byte[4096]);
        while (!text.EndsWith(until, StringComparison.Ordinal))
        {
            var count = await peer.ReceiveAsync(buffer);
            Assert.True(count > 0, $"The request ended as: {text}");
            text += Encoding.ASCII.GetString(buffer, 0, count);
        }
        return text;
    }
}
