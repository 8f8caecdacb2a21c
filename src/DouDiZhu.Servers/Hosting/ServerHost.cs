using System.Net;
using DouDiZhu.Servers.Accounts;
using DouDiZhu.Servers.Announcements;
using DouDiZhu.Servers.Files;
using DouDiZhu.Servers.Protocol;
using DouDiZhu.Servers.Puzzle;
using DouDiZhu.Servers.Ranks;
using DouDiZhu.Servers.Routes;
using DouDiZhu.Servers.Stores;
using Microsoft.AspNetCore.Diagnostics;

namespace DouDiZhu.Servers.Hosting;

/// <summary>
/// Builds and starts the host of the stand-in servers: settings from the game's settings files, storage opened and
/// migrated, the request limits, the protocol error replies and the service route groups.
/// </summary>
public static class ServerHost
{
    public static WebApplication Build(ServerOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions
        {
            Args = [.. options.Args],
            ContentRootPath = AppContext.BaseDirectory,
        });
        foreach (var file in options.SettingsFiles)
        {
            builder.Configuration.AddJsonFile(Path.GetFullPath(file), optional: true, reloadOnChange: false);
        }
        builder.Configuration.AddCommandLine([.. options.Args]);
        if (options.Listener is { LocalEndPoint: IPEndPoint bound } listener)
        {
            // Kestrel takes the socket as the one it would have bound for that address.
            builder.WebHost.UseSockets(sockets => sockets.CreateBoundListenSocket = _ => listener);
            builder.WebHost.ConfigureKestrel(kestrel => kestrel.Listen(bound));
        }
        else if (builder.Configuration["urls"] == null)
        {
            builder.WebHost.UseUrls(options.Urls);
        }
        // Request lines carry keys in their queries: only warnings and the listening address reach the log.
        builder.Logging.SetMinimumLevel(LogLevel.Warning);
        if (options.StatusMessages)
        {
            builder.Logging.AddFilter("Microsoft.Hosting.Lifetime", LogLevel.Information);
        }
        RequestLimits.Apply(builder);
        var settings = ServerSettings.From(builder.Configuration);
        builder.Services.AddSingleton(settings);
        builder.Services.AddSingleton(_ => ServerStores.Open(settings, options.DataFolder, options.Clock));
        builder.Services.AddSingleton(options.Clock);
        builder.Services.AddSingleton(new SmsOutbox(options.DataFolder, options.Clock));
        builder.Services.AddSingleton(new AccountGuards(options.Clock));
        // Read now: a missing or damaged pack fails the start, not the first puzzle.
        var pack = ShippedFileException.Read(PuzzleService.PackFile, PuzzlePack.Load);
        builder.Services.AddSingleton(services => new PuzzleService(pack, services.GetRequiredService<ServerStores>().Puzzles, settings));

        var app = builder.Build();
        HandlingTimes.Apply(app);
        app.UseExceptionHandler(new ExceptionHandlerOptions { ExceptionHandler = ReplyToFailure, SuppressDiagnosticsCallback = _ => true });
        app.UseRequestTimeouts();
        ServiceRoutes.Map(app);
        try
        {
            // Open the storage now: a bad database fails the start, not the first request.
            var stores = app.Services.GetRequiredService<ServerStores>();
            if (stores.SetAsideFile is { } aside)
            {
                app.Logger.LogWarning("The servers' database was damaged: it was moved to {File} and a fresh one started.", aside);
            }
            FileSeed.Apply(stores.Files);
            AnnouncementSeed.Apply(stores.Announcements);
            ParameterRoutes.Seed(stores.Parameters, builder.Configuration);
            if (options.RankPlayers)
            {
                // Once listening: the players' head addresses name the address the host listens on.
                app.Lifetime.ApplicationStarted.Register(() => RankSeed.Apply(stores, app.Urls.First().TrimEnd('/'), options.Clock.GetLocalNow()));
            }
        }
        catch
        {
            ((IDisposable)app).Dispose();
            throw;
        }
        return app;
    }

    /// <summary>Starts a host and returns it running with the address it listens on.</summary>
    public static async Task<RunningServers> StartAsync(ServerOptions options, CancellationToken cancellation = default)
    {
        var app = Build(options);
        try
        {
            await app.StartAsync(cancellation);
        }
        catch
        {
            await app.DisposeAsync();
            throw;
        }
        var address = app.Urls.First();
        return new RunningServers(app, address.TrimEnd('/'));
    }

    /// <summary>A request the host could not read (too large, too slow, malformed) or an error of its own: a short reply, never a stack.</summary>
    private static Task ReplyToFailure(HttpContext context)
    {
        var failure = context.Features.Get<IExceptionHandlerFeature>()?.Error;
        var (status, message) = failure switch
        {
            BadHttpRequestException bad => (bad.StatusCode, "the request could not be read"),
            OperationCanceledException => (StatusCodes.Status503ServiceUnavailable, "the request took too long"),
            _ => (StatusCodes.Status500InternalServerError, "the server failed"),
        };
        context.Response.StatusCode = status;
        return context.Response.WriteAsJsonAsync(new { code = status, msg = message });
    }
}
