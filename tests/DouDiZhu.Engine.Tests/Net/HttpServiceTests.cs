/*
 * Sends real HTTP requests from a headless host to a loopback server whose handler each test
 * supplies. A request finishes only while frames are stepped, so every test sends first and then
 * calls StepUntil before it reads Result. Failures such as a time-out, an error status or an
 * unusable address arrive as a result with Succeeded false and an Error text, not as an exception.
 */
using System.Collections;
using System.Net;
using System.Text;
using DouDiZhu.Engine.Headless;
using DouDiZhu.Engine.Net;
using DouDiZhu.Engine.Scenes;

namespace DouDiZhu.Engine.Tests.Net;

public sealed class HttpServiceTests : IDisposable
{
    /// <summary>
    /// Upper bound for StepUntil, so a request that never finishes fails the assertion instead of
    /// hanging the run.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly HeadlessHost headless = new();

    public void Dispose() => headless.Dispose();

    [Fact]
    public void A_get_completes_on_the_frame_thread_with_status_body_and_headers()
    {
        using var server = new LoopbackServer(async (context, token) =>
        {
            context.Response.StatusCode = 200;
            // The request's token header is sent back under another name, so one exchange proves
            // headers in both directions.
            context.Response.Headers["X-Echo"] = context.Request.Headers["token"];
            context.Response.ContentType = "text/plain; charset=utf-8";
            await context.Response.OutputStream.WriteAsync(Encoding.UTF8.GetBytes("你好 " + context.Request.Url!.PathAndQuery), token);
            context.Response.Close();
        });
        var request = new HttpRequest(HttpMethod.Get, server.BaseUrl + "rank?id=7");
        request.Headers["token"] = "abc";
        var frameThread = Environment.CurrentManagedThreadId;
        var completedOn = -1;
        // The handler is attached before Send so that the completion cannot be missed; if it never
        // ran, completedOn would stay at -1.
        request.Completed += _ => completedOn = Environment.CurrentManagedThreadId;

        headless.Host.Http.Send(request);

        Assert.True(headless.StepUntil(() => request.IsDone, Patience));
        var result = request.Result!;
        Assert.True(result.Succeeded, result.Error);
        Assert.Equal(200, result.StatusCode);
        Assert.Equal("你好 /rank?id=7", result.Body);
        // The server wrote "X-Echo", so this lookup also requires header names to match without
        // regard to case.
        Assert.Equal("abc", result.Headers["x-echo"]);
        Assert.Equal(frameThread, completedOn);
    }

    [Fact]
    public void Form_fields_and_json_bodies_arrive_with_their_content_types()
    {
        using var server = new LoopbackServer(async (context, token) =>
        {
            using var reader = new StreamReader(context.Request.InputStream);
            var echo = context.Request.ContentType + "|" + await reader.ReadToEndAsync(token);
            await context.Response.OutputStream.WriteAsync(Encoding.UTF8.GetBytes(echo), token);
            context.Response.Close();
        });
        // Both requests are under way together, and the wait below ends only when the two are
        // done.
        var form = headless.Host.Http.PostForm(server.BaseUrl, [new("info", "a+b=c"), new("key", "1")]);
        var json = headless.Host.Http.PostJson(server.BaseUrl, "{\"code\":0}");

        Assert.True(headless.StepUntil(() => form.IsDone && json.IsDone, Patience));

        // The plus and equals signs inside the value must be escaped: a bare plus would be read
        // back as a space, and a bare equals sign is the separator between name and value.
        Assert.Equal("application/x-www-form-urlencoded|info=a%2Bb%3Dc&key=1", form.Result!.Body);
        Assert.Equal("application/json; charset=utf-8|{\"code\":0}", json.Result!.Body);
    }

    [Fact]
    public void A_request_that_exceeds_its_time_out_reports_failure_instead_of_throwing()
    {
        // The handler never answers and waits until its token is cancelled, so only the client's
        // 200 ms limit can end the request.
        using var server = new LoopbackServer((_, token) => Task.Delay(Timeout.Infinite, token));

        var request = headless.Host.Http.Get(server.BaseUrl, TimeSpan.FromMilliseconds(200));

        Assert.True(headless.StepUntil(() => request.IsDone, Patience));
        Assert.False(request.Result!.Succeeded);
        // Zero stands for no response received, which separates this failure from an error status
        // sent by a server.
        Assert.Equal(0, request.Result.StatusCode);
        Assert.Contains("timed out", request.Result.Error);
    }

    [Theory]
    [InlineData(404, true)]
    [InlineData(0, false)]
    public void A_failed_status_or_a_bad_address_is_a_failed_result(int status, bool useServer)
    {
        using var server = new LoopbackServer((context, _) =>
        {
            context.Response.StatusCode = status;
            context.Response.Close();
            return Task.CompletedTask;
        });

        // The second row uses a file address, which is not HTTP; the server is never contacted, so
        // its handler does not run with status 0.
        var request = headless.Host.Http.Get(useServer ? server.BaseUrl : "file:///etc/passwd");

        Assert.True(headless.StepUntil(() => request.IsDone, Patience));
        Assert.False(request.Result!.Succeeded);
        Assert.Equal(status, request.Result.StatusCode);
        Assert.NotNull(request.Result.Error);
    }

    [Fact]
    public void A_task_that_yields_a_request_resumes_with_its_result()
    {
        using var server = new LoopbackServer(async (context, token) =>
        {
            await context.Response.OutputStream.WriteAsync("pong"u8.ToArray(), token);
            context.Response.Close();
        });
        var owner = headless.Host.CreateObject("Client").AddComponent<Client>();
        string? body = null;
        // The task runs Fetch up to the yield, and the steps below resume it once the request is
        // done.
        var task = owner.StartTask(Fetch());

        Assert.True(headless.StepUntil(() => task.IsDone, Patience));
        Assert.Equal("pong", body);

        IEnumerator Fetch()
        {
            var request = owner.RunningHostForTests.Http.Get(server.BaseUrl);
            yield return request;
            // Reading Result is valid only after the yield, because it is filled in when the
            // request completes.
            body = request.Result!.Body;
        }
    }

    public sealed class Client : Component
    {
        /// <summary>
        /// Lets the iterator, which is written outside the component, reach the host that runs it.
        /// </summary>
        public GameHost RunningHostForTests => RunningHost;
    }
}
