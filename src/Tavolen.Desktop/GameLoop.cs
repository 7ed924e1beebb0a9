using Microsoft.Extensions.Logging;
using SDL;
using SkiaSharp;
using Tavolen.Desktop.Input;
using Tavolen.Desktop.Startup;
using Tavolen.Desktop.Video;
using Tavolen.Game;
using Tavolen.Game.Core.Scenes;
using Tavolen.Platform;
using Tavolen.Platform.Drawing;
using static SDL.SDL3;

namespace Tavolen.Desktop;

/// <summary>
/// The frame loop: window events into the game's input, one step of real time, one picture, then a wait for
/// the next frame. A hidden window is stepped slowly and not drawn.
/// </summary>
public sealed unsafe class GameLoop
{
    private readonly GameRuntime runtime;
    private readonly GameDisplay display;
    private readonly SdlInput input;
    private readonly FramePacer pacer = new();
    private readonly Action<SKCanvas> paint;
    private readonly ILogger log;
    private volatile bool closeRequested;

    public GameLoop(GameRuntime runtime, GameDisplay display, ILogger log)
    {
        this.runtime = runtime;
        this.display = display;
        this.log = log;
        input = new SdlInput(runtime.Input, display.Window);
        paint = runtime.Render;
    }

    /// <summary>Whether the loop prints the ready line and ends once a screen that takes input is drawn.</summary>
    public bool ExitWhenReady { get; init; }

    /// <summary>Ends the loop after the current frame; safe to call from any thread.</summary>
    public void RequestClose() => closeRequested = true;

    /// <summary>Runs until the window is closed or the game quits.</summary>
    public void Run()
    {
        while (!closeRequested && !runtime.HasQuit)
        {
            PumpEvents();
            if (closeRequested)
            {
                break;
            }

            var step = pacer.NextStep();
            var (width, height) = display.Window.PixelSize;
            if (display.Window.IsHidden || width <= 0 || height <= 0)
            {
                runtime.Step(step);
                pacer.WaitWhileHidden();
                continue;
            }

            runtime.Viewport = new Viewport(width, height);
            runtime.Step(step);
            display.Renderer.Present(width, height, paint);
            if (ExitWhenReady && IsReady())
            {
                Console.Out.WriteLine(HostOptions.ReadyLine);
                RequestClose();
            }

            pacer.WaitForNextFrame(runtime.TargetFrameRate, display.Renderer.HasVsync);
        }
    }

    /// <summary>Past the boot and loading scenes, with no switch under way: the player can act.</summary>
    private bool IsReady() =>
        runtime.Scenes.Active?.Name is { } scene
        && scene != GameSetup.FirstScene
        && scene != SceneController.LoadingScene
        && runtime.Singletons.Find<SceneController>() is { IsSwitching: false };

    private void PumpEvents()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            switch (e.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                    closeRequested = true;
                    break;
                case SDL_EventType.SDL_EVENT_KEY_DOWN when IsFullscreenToggle(e.key):
                    ToggleFullscreen();
                    break;
                default:
                    input.Handle(e);
                    break;
            }
        }
    }

    private void ToggleFullscreen()
    {
        var leaving = display.Window.IsFullscreen;
        if (display.Window.ToggleFullscreen(out var error))
        {
            log.LogInformation(leaving ? "Leaving full screen" : "Going full screen");
        }
        else
        {
            log.LogWarning("Full screen was refused: {Error}", error);
        }
    }

    /// <summary>F11 and Alt+Enter switch full screen; a held key does not flicker it.</summary>
    private static bool IsFullscreenToggle(in SDL_KeyboardEvent key)
    {
        if (key.repeat)
        {
            return false;
        }

        var alt = (key.mod & SDL_Keymod.SDL_KMOD_ALT) != 0;
        var enter = key.key is SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER;
        return key.key == SDL_Keycode.SDLK_F11 || (alt && enter);
    }
}
