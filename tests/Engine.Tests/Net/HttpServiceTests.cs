/*
 * Checks that HttpService hands back answers of any status, resumes its caller on the main thread
 * and turns failures into messages that do not give away the address. A fake Handler set on the
 * static HttpService.Handler stands in for the network. Requests finish on worker threads but are
 * delivered by world steps, so tests must keep stepping, through StepUntilDone, until the task
 * ends.
 */
using System.Net;
using System.Net.Sockets;
using Engine.Net;

namespace Engine.Tests.Net;

public sealed class HttpServiceTests
{
    /// <summary>
    /// Part of each failing address, so that the failure text can be searched for it.
    /// </summary>
    private const string Secret = "sheet-id-0123456789/values?key=AIza-secret-key";

    /// <summary>A handler that answers each request through a function and keeps the addresses asked for.</summary>
    private sealed class Handler(Func<HttpRequestMessage, CancellationToken, Task<HttpResponseMessage>> answer) : HttpMessageHandler
    {
        public readonly List<string> Asked = new();

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            // Requests may arrive on several worker threads, and List is not made for concurrent
            // adds.
            lock (Asked) Asked.Add(request.Method + " " + request.RequestUri!.AbsoluteUri);
            return answer(request, cancellationToken);
        }
    }

    private static Handler Answering(HttpStatusCode status, string body) =>
        new((_, _) => Task.FromResult(new HttpResponseMessage(status) { Content = new StringContent(body) }));

    // The answer comes from a worker thread, so the frames wait a little real time for it.
    private static void StepUntilDone(TestWorld t, Task task)
    {
        // The deadline makes a request that never ends fail the test and not hang it.
        var until = DateTime.UtcNow.AddSeconds(10);
        while (!task.IsCompleted && DateTime.UtcNow < until)
        {
            // Blocking on the task here would stall it, because the awaiting code resumes on this
            // thread during a step.
            t.World.Step();
            Thread.Sleep(1);
        }
        Assert.True(task.IsCompleted, "the request never ended");
    }

    [Fact]
    public void An_answer_of_any_status_comes_back_on_the_main_thread_in_a_later_frame()
    {
        using var t = new TestWorld();
        var handler = Answering(HttpStatusCode.NotFound, "nothing here");
        HttpService.Handler = handler;
        int resumedOn = 0, frameAsked = t.World.Time.FrameCount;
        HttpAnswer? got = null;

        async Task Ask()
        {
            got = await HttpService.Get("https://service.test/v1/list?key=k");
            resumedOn = Environment.CurrentManagedThreadId;
        }

        var asked = Ask();
        // Even though the handler answers at once, the caller must not be resumed inside its own
        // call.
        Assert.Null(got);
        StepUntilDone(t, asked);

        // A 404 is an answer and not an exception; IsSuccess tells the two kinds of status apart.
        Assert.Equal(new HttpAnswer(404, "nothing here"), got);
        Assert.False(got!.IsSuccess);
        Assert.Equal(t.World.MainThreadId, resumedOn);
        Assert.True(t.World.Time.FrameCount > frameAsked);
        Assert.Equal(["GET https://service.test/v1/list?key=k"], handler.Asked);
    }

    /// <summary>
    /// The first column picks the handler's behaviour in the test below, so a renamed case must be
    /// renamed there too.
    /// </summary>
    public static TheoryData<string, string, string> Failures => new()
    {
        // case, address, what the failure says
        { "not http", "ftp://files.test/" + Secret, "only http and https addresses are allowed" },
        { "not an address", "sheets/" + Secret, "the address is not a valid absolute address" },
        { "too large", "https://sheets.test/" + Secret, "the answer is larger than 16 bytes" },
        { "time-out", "https://sheets.test/" + Secret, "the request timed out after 0.05 s" },
        { "no connection", "https://sheets.test/" + Secret, "the connection failed (ConnectionRefused)" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Failures_say_what_went_wrong_without_the_address(string @case, string address, string expected)
    {
        using var t = new TestWorld();
        var handler = new Handler(async (request, cancel) =>
        {
            switch (@case)
            {
                case "too large":
                    // 17 characters, one more than the limit of 16 bytes passed to Get.
                    return new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent(new string('x', 17)) };
                case "time-out":
                    // Ends only by cancellation, which makes the await throw, so the exception
                    // below is left to the "no connection" case.
                    await Task.Delay(Timeout.Infinite, cancel);
                    break;
            }
            // What the platform says on a refused connection names the host and port.
            throw new HttpRequestException(HttpRequestError.ConnectionError, "Connection refused (" + request.RequestUri!.Authority + ")",
                new SocketException((int)SocketError.ConnectionRefused));
        });
        HttpService.Handler = handler;

        // Only the time-out case has a short limit: on a busy machine the others could otherwise time out first.
        var limit = TimeSpan.FromSeconds(@case == "time-out" ? 0.05 : 30);
        var asked = HttpService.Get(address, limit, maxBytes: 16);
        StepUntilDone(t, asked);

        // Task.Exception is an AggregateException, so the real failure is one level down.
        var failure = Assert.IsType<HttpFailure>(asked.Exception!.InnerException);
        Assert.Equal(expected, failure.Message);
        // ToString also prints inner exceptions, so this catches an address leaking through a
        // chained platform error as well as through the message.
        Assert.DoesNotContain("sheets.test", failure.ToString());
        Assert.DoesNotContain("secret", failure.ToString());
        // Addresses that are not http or https never reach the network.
        Assert.Equal(@case is "not http" or "not an address" ? 0 : 1, handler.Asked.Count);
        // A failure reaches the caller through the task alone and leaves no log line.
        Assert.Empty(t.LogSink.Lines);
    }

    [Fact]
    public void A_file_comes_back_byte_for_byte_and_over_the_cap_fails_like_text()
    {
        using var t = new TestWorld();
        byte[] file = [0x89, 0x50, 0xFF, 0xFE, 0x00, 0xC3, 0x28, 0x0A];
        HttpService.Handler = new Handler((_, _) => Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(file) }));

        HttpFileAnswer? got = null;
        async Task Ask() => got = await HttpService.GetBytes("https://cdn.test/icon.png");
        var whole = Ask();
        // Runs alongside the first request; the file has 8 bytes, twice this cap.
        var capped = HttpService.GetBytes("https://cdn.test/icon.png", maxBytes: 4);
        StepUntilDone(t, whole);
        StepUntilDone(t, capped);

        Assert.Equal(file, got!.Body);
        Assert.True(got.IsSuccess);
        Assert.Equal("the answer is larger than 4 bytes", Assert.IsType<HttpFailure>(capped.Exception!.InnerException).Message);
    }
}
