using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Mvc.Testing;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.DependencyInjection;

namespace Burrow.Leaderboard.Tests;

/// <summary>
/// The real service over a test database, its clock stopped at <see cref="Now"/>, with "Leaderboard" settings
/// changed where a test asks.
/// </summary>
public sealed class LeaderboardHost(TestDatabase database, IReadOnlyDictionary<string, string?>? settings = null) : WebApplicationFactory<global::Program>
{
    public static readonly DateTimeOffset Now = new(2027, 1, 2, 12, 0, 0, TimeSpan.Zero);

    public const string Today = "2027-01-02";

    /// <summary>Sends <paramref name="replay"/> as <paramref name="name"/>'s dig of <paramref name="day"/>, as the game does.</summary>
    public static Task<HttpResponseMessage> Post(HttpClient client, string day, string name, byte[] replay)
    {
        var body = new ByteArrayContent(replay);
        body.Headers.ContentType = new System.Net.Http.Headers.MediaTypeHeaderValue("application/octet-stream");
        return client.PostAsync($"/challenges/{day}/scores?name={Uri.EscapeDataString(name)}", body);
    }

    protected override void ConfigureWebHost(IWebHostBuilder builder)
    {
        var values = new Dictionary<string, string?> { ["database"] = database.Setting, ["Leaderboard:SubmissionsPerMinute"] = "1000" };
        foreach (var (key, value) in settings ?? new Dictionary<string, string?>())
        {
            values["Leaderboard:" + key] = value;
        }

        builder.ConfigureAppConfiguration((_, configuration) => configuration.AddInMemoryCollection(values));
        builder.ConfigureServices(services => services.AddSingleton<TimeProvider>(new StoppedClock(Now)));
    }

    private sealed class StoppedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }
}
