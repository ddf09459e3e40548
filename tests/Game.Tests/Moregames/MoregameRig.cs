using System.Net;
using Engine.Net;
using Game.Services.Moregames;
using Game.Tests.Slots;

namespace Game.Tests.Moregames;

/// <summary>A web server for tests: files by address, each answered as given (404 for the rest), one held back until released.</summary>
internal sealed class FixtureServer : HttpMessageHandler
{
    public readonly Dictionary<string, (HttpStatusCode Status, byte[] Body)> Files = new(StringComparer.Ordinal);
    public readonly Dictionary<string, TaskCompletionSource> Held = new(StringComparer.Ordinal);
    private readonly List<string> _asked = new();

    public IReadOnlyList<string> Asked
    {
        get
        {
            lock (_asked) return _asked.ToArray();
        }
    }

    public void Serve(string address, byte[] body, HttpStatusCode status = HttpStatusCode.OK) => Files[address] = (status, body);

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        string address = request.RequestUri!.AbsoluteUri;
        lock (_asked) _asked.Add(address);
        if (Held.TryGetValue(address, out var gate)) await gate.Task.WaitAsync(cancellationToken);
        var (status, body) = Files.TryGetValue(address, out var file) ? file : (HttpStatusCode.NotFound, "no such file"u8.ToArray());
        return new HttpResponseMessage(status) { Content = new ByteArrayContent(body) };
    }
}

/// <summary>The services with the more-games manager over a list of games in the remote record, its icons on a fixture server.</summary>
internal static class MoregameRig
{
    public const string Store = "https://play.google.com/store/apps/details?id=";

    /// <summary>A game of the list: its icon on the fixture server, its store page by package.</summary>
    public static string Entry(string name, string package, string icon = "", string adjust = "", string full = "", bool feature = false) =>
        $$"""{ "GameName": "{{name}}", "IconLink": "{{(icon.Length > 0 ? icon : "http://cdn.test/" + package + ".png")}}", "GameLink": "{{Store + package}}", "AdjustLink": "{{adjust}}", "FullLink": "{{full}}", "Feature": {{(feature ? "true" : "false")}} }""";

    public static string Listing(bool showRow, params string[] games) =>
        $$"""{ "GameRemote": { "ShowMoregameVictory": {{(showRow ? "true" : "false")}} }, "moregameInfor": { "Moregames": [{{string.Join(",", games)}}] } }""";

    public static SlotRig Start(TestWorld t, FixtureServer server, string remote)
    {
        HttpService.Handler = server;
        var rig = SlotRig.Start(t, remoteConfig: remote);
        Assert.True(t.World.StepUntil(() => Game.Foundation.Remote.FirebaseRemote.IsFirebaseGetDataCompleted, 120));
        t.World.StepFrames(2);
        return rig;
    }

    /// <summary>Steps until a condition holds, giving the server's worker threads real time.</summary>
    public static void Until(TestWorld t, Func<bool> condition)
    {
        var until = DateTime.UtcNow.AddSeconds(10);
        while (!condition() && DateTime.UtcNow < until)
        {
            t.World.Step();
            Thread.Sleep(1);
        }
        Assert.True(condition(), "the condition never held");
    }

    /// <summary>Steps until every download of the manager has ended.</summary>
    public static void Downloaded(TestWorld t) => Until(t, () => MoregameManager.Instance!.PendingDownloads == 0);
}
