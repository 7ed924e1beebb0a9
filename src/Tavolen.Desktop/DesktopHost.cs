/*
 * Carries one run of the game from its options to an exit code. Run opens the session,
 * RunWithSession turns whatever happens inside it into a log entry and a code, and RunGame builds
 * display, runtime and sound, each relying on the one before. Failures with a code of their own
 * travel as StartupException; other exceptions caught in RunWithSession become the crash code.
 * RunGame's resources are released before SDL_Quit, and the session goes last, so its loggers
 * outlive the teardown.
 */
using System.Collections;
using System.Runtime.InteropServices;
using System.Text.Json;
using Microsoft.Extensions.Logging;
using Tavolen.Desktop.Audio;
using Tavolen.Desktop.Logging;
using Tavolen.Desktop.Startup;
using Tavolen.Desktop.Video;
using Tavolen.Game;
using Tavolen.Platform;
using Tavolen.Platform.Services;
using Tavolen.Platform.Services.Notifications;
using Tavolen.Platform.Storage;
using static SDL.SDL3;

namespace Tavolen.Desktop;

/// <summary>
/// Runs the game on the desktop: claims the data folder and opens the log first, then the window, the game and
/// the sound device, and tears them down in the opposite order.
/// </summary>
public static class DesktopHost
{
    /// <summary>Runs the game to the end and returns the process's exit code.</summary>
    public static int Run(HostOptions options)
    {
        // This probe returns before a session exists, so it neither chooses nor claims a data
        // folder.
        if (options.Probe == StartupProbe.BareWindow)
        {
            return BareWindow.Run(options.Renderer);
        }

        HostSession session;
        try
        {
            session = HostSession.Open(DataFolderLocator.ForThisMachine().Choose(options.DataFolder));
        }
        catch (StartupException e)
        {
            // Without a session there is no logger yet, so the reason reaches standard error only.
            return Fail(e);
        }

        using (session)
        {
            return RunWithSession(options, session);
        }
    }

    private static int RunWithSession(HostOptions options, HostSession session)
    {
        var log = session.LoggerFactory.CreateLogger("Desktop");
        log.LogInformation(
            "{Version} on {System}, data in {Folder}",
            HostCommandLine.VersionText,
            RuntimeInformation.OSDescription,
            session.Folder);
        try
        {
            RunGame(options, session, log);
            log.LogInformation("Closed");
            return ExitCodes.Success;
        }
        catch (StartupException e)
        {
            log.LogError("{Message}", e.Message);
            return Fail(e);
        }
        catch (Exception e)
        {
            // The log gets the whole exception with its stack; the console gets only the place to
            // look.
            log.LogCritical(e, "The game stopped on an error");
            var logPath = Path.Combine(session.Folder, BoundedLogFile.FileName);
            Console.Error.WriteLine($"Tavolen Wendmoor stopped on an error; the details are in {logPath}.");
            return ExitCodes.Crashed;
        }
        finally
        {
            // Runs after RunGame has unwound its display, runtime and sound, whether it returned
            // or threw.
            SDL_Quit();
        }
    }

    private static void RunGame(HostOptions options, HostSession session, ILogger log)
    {
        // Looked up before the display opens, so missing content ends the run without a window
        // appearing.
        var content = LocateContent();
        using var display = GameDisplay.Open(options.Renderer, log);
        WindowIcon.Apply(display.Window, content, log);
        using var runtime = GameSetup.Create(new RuntimeOptions
        {
            Data = new DiskDataFolder(session.Folder),
            Content = content,
            LoggerFactory = session.LoggerFactory,
            Settings = ReadSettings(session.Folder, log),
            Services = DesktopServices(log),
            Drawing = true,
            TidiesMemory = true,
        });
        runtime.Boot(GameSetup.FirstScene);
        // TryOpen may give null, which using accepts, so the loop also runs without sound. Leaving
        // this block stops the device callback before the runtime that supplies the mixer is
        // disposed.
        using (SdlAudio.TryOpen(runtime.Audio, log))
        {
            var loop = new GameLoop(runtime, display, log)
            {
                ExitWhenReady = options.Probe == StartupProbe.ExitWhenReady,
            };
            var close = CloseOnSignal(loop, log);
            // Both registrations end with the loop, so a signal during teardown gets the system's
            // default handling again.
            using (PosixSignalRegistration.Create(PosixSignal.SIGINT, close))
            using (PosixSignalRegistration.Create(PosixSignal.SIGTERM, close))
            {
                loop.Run();
            }

            if (runtime.StopMessage is { } message)
            {
                // Leaves without calling Quit; RunWithSession logs the message and returns code 7.
                throw new StartupException(ExitCodes.Stopped, message);
            }

            runtime.Quit();
        }
    }

    /// <summary>The services only a desktop has: its browser for links and its notifier for reminders.</summary>
    private static ServiceSet DesktopServices(ILogger log)
    {
        var services = new ServiceSet().Set<ILinkOpener>(new SdlLinkOpener(log));
        if (CommandLineNotifier.Find(log) is { } notifier)
        {
            services.Set<IDesktopNotifier>(notifier);
        }

        return services;
    }

    /// <summary>Ctrl+C and a polite kill close the game the same way as its window, so nothing is lost.</summary>
    private static Action<PosixSignalContext> CloseOnSignal(GameLoop loop, ILogger log) => context =>
    {
        // Cancelling the default action keeps the process alive. The handler runs on another
        // thread, so it only sets the loop's flag, and the main thread does the closing.
        context.Cancel = true;
        log.LogInformation("Closing on {Signal}", context.Signal);
        loop.RequestClose();
    };

    private static ContentFolder LocateContent()
    {
        try
        {
            return ContentFolder.Locate();
        }
        catch (DirectoryNotFoundException e)
        {
            // Rewrapped so that RunWithSession returns 6 with a plain message, not 1 as for a
            // crash.
            throw new StartupException(ExitCodes.Unplayable, e.Message, e);
        }
    }

    /// <summary>A broken settings file is reported and ignored, so the services fall back to their defaults.</summary>
    private static GameSettings ReadSettings(string folder, ILogger log)
    {
        // Ordinal keys keep names that differ only in case apart: Path and PATH would otherwise
        // collide and make ToDictionary throw.
        var environment = Environment.GetEnvironmentVariables()
            .Cast<DictionaryEntry>()
            .ToDictionary(e => (string)e.Key, e => e.Value as string ?? string.Empty, StringComparer.Ordinal);
        var path = Path.Combine(folder, GameSettings.FileName);
        try
        {
            // A missing file gives null, the same input as the fallback below, but logs no error.
            var text = File.Exists(path) ? File.ReadAllText(path) : null;
            return GameSettings.Parse(text, environment);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or IOException
            or UnauthorizedAccessException)
        {
            log.LogError("{File} is not a JSON object of texts and is ignored: {Message}", path, e.Message);
            // Only the file's text is dropped; the environment variables still count.
            return GameSettings.Parse(null, environment);
        }
    }

    private static int Fail(StartupException e)
    {
        Console.Error.WriteLine(e.Message);
        return e.ExitCode;
    }
}
