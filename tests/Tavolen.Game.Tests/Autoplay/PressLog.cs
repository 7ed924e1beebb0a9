using Tavolen.Platform.Input;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Tests.Autoplay;

/// <summary>Notes the real time of every pointer press the game receives, whatever scene is open.</summary>
internal sealed class PressLog : Component
{
    public List<double> Times { get; } = [];

    /// <summary>A log kept across scene switches of the game.</summary>
    public static PressLog On(Platform.GameRuntime runtime) =>
        runtime.Scenes.Persistent.CreateNode("PressLog").AddComponent(new PressLog());

    protected override void Update() => Times.AddRange(Runtime.Input.PointerEvents
        .Where(e => e.Kind == PointerEventKind.Press).Select(_ => Time.RealtimeSinceStartup));
}
