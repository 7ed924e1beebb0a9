using System.Numerics;
using Tavolen.Game.Menus;
using Tavolen.Platform;
using Tavolen.Platform.Scenes;
using Tavolen.Platform.Widgets;

namespace Tavolen.Game.Store.Account;

/// <summary>
/// A dimmer with a turning plate and "Loading…" over everything while an account answer is awaited; it outlives
/// scene switches until it is hidden, and taps never reach the screen below.
/// </summary>
public sealed class LoadingOverlay : Component
{
    private const int SortOrder = 950;
    private const float TextSize = 52f;
    private const float SpinnerSize = 1.6f;
    private const float TurnsPerSecond = 0.8f;
    private const double FullTurn = 360.0;
    private static readonly Vector2 TextBox = new(8f, 1f);

    /// <summary>Shows the overlay, replacing one already shown.</summary>
    public static void Show(GameRuntime runtime)
    {
        Hide(runtime);
        var scene = runtime.Scenes.Active ?? throw new InvalidOperationException("No scene is active.");
        var canvas = UiKit.Canvas(scene, nameof(LoadingOverlay), SortOrder);
        canvas.AddComponent(new ScreenBlocker());
        canvas.DontDestroyOnLoad();
        var spinner = UiKit.Child(canvas, "Spinner", 0f, 0.5f);
        UiKit.Picture(spinner, Core.Ui.Art.LoadingCup, new Vector2(SpinnerSize));
        MenuUi.Text(UiKit.Child(canvas, "Text", 0f, -0.8f), "loading", "Loading…", TextSize, UiKit.Cream, TextBox);
        canvas.AddComponent(new LoadingOverlay { Spinner = spinner });
        runtime.Singletons.TryRegister(canvas.GetComponent<LoadingOverlay>()!);
    }

    /// <summary>Removes the overlay, if one is shown.</summary>
    public static void Hide(GameRuntime runtime)
    {
        if (runtime.Singletons.Find<LoadingOverlay>() is { } shown)
        {
            runtime.Singletons.Unregister(shown);
            shown.Node.Destroy();
        }
    }

    /// <summary>Whether an overlay is shown.</summary>
    public static bool IsShown(GameRuntime runtime) => runtime.Singletons.Find<LoadingOverlay>() is not null;

    public required Node Spinner { get; init; }

    protected override void Update()
    {
        Spinner.LocalRotation = -(float)(Runtime.Clock.RealtimeSinceStartup * TurnsPerSecond * FullTurn % FullTurn);
    }
}
