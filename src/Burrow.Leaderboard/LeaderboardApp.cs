using System.Net;
using System.Threading.RateLimiting;
using Burrow.Leaderboard.Storage;
using Burrow.Leaderboard.Submissions;
using Burrow.Leaderboard.Verification;

namespace Burrow.Leaderboard;

/// <summary>The service's composition: settings, store, verifiers, limits and routes.</summary>
public static class LeaderboardApp
{
    /// <summary>Where the service listens unless --urls (or ASPNETCORE_URLS) says otherwise: loopback only.</summary>
    public const string DefaultUrl = "http://127.0.0.1:5180";

    public static WebApplication Build(string[] args)
    {
        var builder = WebApplication.CreateBuilder(args);
        if (string.IsNullOrEmpty(builder.Configuration["urls"]))
        {
            builder.WebHost.UseUrls(DefaultUrl);
        }

        // A line per request would cost more than the boards' reads; the service's own lines and every warning stay.
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);

        // A body past the replay bound is cut off by the server itself, whatever an endpoint does with it.
        builder.WebHost.ConfigureKestrel(kestrel => kestrel.Limits.MaxRequestBodySize = LeaderboardSettings.MaxReplayBytes + 1);
        var services = builder.Services;
        services.AddSingleton(provider => LeaderboardSettings.From(provider.GetRequiredService<IConfiguration>()));
        services.AddSingleton(TimeProvider.System);
        services.AddSingleton(provider => ScoreDatabase.Open(provider.GetRequiredService<LeaderboardSettings>().Database));
        services.AddSingleton<ScoreStore>();
        services.AddHostedService<MigrationRunner>();
        services.AddSingleton<ChallengeBook>();
        services.AddSingleton<IReplayVerifier, GameReplayVerifier>();
        services.AddSingleton<VerificationQueue>();
        services.AddRateLimiter(limits =>
        {
            limits.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
            limits.OnRejected = (context, cancel) =>
                new ValueTask(context.HttpContext.Response.WriteAsJsonAsync(new { error = "too many submissions from this address; wait a minute" }, cancel));
            limits.AddPolicy(ScoreEndpoints.SubmissionPolicy, context =>
            {
                var perMinute = context.RequestServices.GetRequiredService<LeaderboardSettings>().SubmissionsPerMinute;
                return RateLimitPartition.GetFixedWindowLimiter(
                    Address(context.Connection.RemoteIpAddress),
                    _ => new FixedWindowRateLimiterOptions { PermitLimit = perMinute, Window = TimeSpan.FromMinutes(1), QueueLimit = 0 });
            });
        });

        var app = builder.Build();
        app.UseRateLimiter();
        ScoreEndpoints.Map(app);
        return app;
    }

    /// <summary>The partition of an address: IPv6 clients by their /64, which one household or machine usually holds whole.</summary>
    private static string Address(IPAddress? address)
    {
        if (address is null)
        {
            return "unknown";
        }

        if (address.IsIPv4MappedToIPv6)
        {
            address = address.MapToIPv4();
        }

        if (address.AddressFamily == System.Net.Sockets.AddressFamily.InterNetworkV6)
        {
            var bytes = address.GetAddressBytes();
            Array.Clear(bytes, 8, 8);
            return new IPAddress(bytes) + "/64";
        }

        return address.ToString();
    }
}
