using System.Numerics;
using Tavolen.Platform.Animation;
using Tavolen.Platform.Scenes;

namespace Tavolen.Platform.Drawing;

/// <summary>
/// Moves the world camera through a sequence of shots on game time: it eases to each in turn, holds, and goes
/// on. Zoom eases by ratio, so zooming from 1 to 4 looks as even as from 4 to 1.
/// </summary>
public sealed class CinematicCamera : Component
{
    private readonly List<CameraShot> shots = [];
    private Vector2 fromPosition;
    private float fromZoom = 1f;
    private float elapsed;

    /// <summary>Index of the shot being moved to or held, or -1 when stopped.</summary>
    public int CurrentIndex { get; private set; } = -1;

    /// <summary>True while a sequence plays.</summary>
    public bool IsPlaying => CurrentIndex >= 0;

    /// <summary>The camera arrived at the shot with this index.</summary>
    public event Action<int>? Arrived;

    /// <summary>The last shot's hold ended, or the sequence was stopped.</summary>
    public event Action? Finished;

    /// <summary>Plays the shots from the first, starting from wherever the camera is now.</summary>
    public void Play(IEnumerable<CameraShot> sequence)
    {
        shots.Clear();
        shots.AddRange(sequence);
        CurrentIndex = -1;
        if (shots.Count > 0)
        {
            Begin(0);
        }
    }

    /// <summary>Moves on to the next shot at once, from where the camera is; past the last one it stops.</summary>
    public void Next()
    {
        if (!IsPlaying)
        {
            return;
        }

        if (CurrentIndex + 1 < shots.Count)
        {
            Begin(CurrentIndex + 1);
        }
        else
        {
            Stop();
        }
    }

    /// <summary>Stops where the camera is.</summary>
    public void Stop()
    {
        if (!IsPlaying)
        {
            return;
        }

        CurrentIndex = -1;
        Finished?.Invoke();
    }

    protected override void Update()
    {
        if (!IsPlaying)
        {
            return;
        }

        var shot = shots[CurrentIndex];
        var wasMoving = elapsed < shot.MoveSeconds;
        elapsed += Time.DeltaTime;
        Apply(shot);
        if (wasMoving && elapsed >= shot.MoveSeconds)
        {
            Arrived?.Invoke(CurrentIndex);
        }

        if (IsPlaying && elapsed >= shot.MoveSeconds + shot.HoldSeconds)
        {
            Next();
        }
    }

    protected override void OnDisable() => Stop();

    private void Begin(int index)
    {
        CurrentIndex = index;
        elapsed = 0f;
        fromPosition = Runtime.Camera.Position;
        fromZoom = Runtime.Camera.Zoom;
        var shot = shots[index];
        if (shot.MoveSeconds <= 0f)
        {
            Apply(shot);
            Arrived?.Invoke(index);
        }
    }

    private void Apply(CameraShot shot)
    {
        var t = shot.MoveSeconds <= 0f ? 1f : Easing.Evaluate(shot.Ease, elapsed / shot.MoveSeconds);
        var camera = Runtime.Camera;
        camera.Position = Vector2.Lerp(fromPosition, shot.Position, t);
        camera.Zoom = fromZoom * MathF.Pow(shot.Zoom / fromZoom, t);
    }
}
