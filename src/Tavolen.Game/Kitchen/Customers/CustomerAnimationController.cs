using Tavolen.Platform.Animation.Skeletal;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Kitchen.Customers;

/// <summary>Switches a customer's rig between walking, waiting moods and joy.</summary>
public sealed class CustomerAnimationController : Component
{
    public const string Move = "move";
    public const string Idle = "idle";
    public const string Sad = "sad";
    public const string Angry = "angry";
    public const string Happy = "happy";

    /// <summary>An idle cycle restarts now and then, so a waiting customer does not tick like a clock.</summary>
    private const int RestartIdleAbove = 75;
    private const float CalmAbove = 0.5f;
    private const float SadAbove = 0.25f;

    public SkeletonRenderer skeletonAnimation { get; set; } = null!;

    public string currentAnim { get; private set; } = string.Empty;

    public float animDuration { get; private set; }

    public double animTimeStamp { get; private set; }

    public bool isCompleted { get; private set; }

    protected override void Start() => skeletonAnimation.State.Completed += OnCompleted;

    protected override void OnDestroy() => skeletonAnimation.State.Completed -= OnCompleted;

    public void PlayAnimation(string name)
    {
        var entry = skeletonAnimation.Play(name, loop: true);
        currentAnim = name;
        animTimeStamp = Time.Time;
        animDuration = entry?.TrackTime ?? 0f;
        isCompleted = false;
    }

    /// <summary>Faces left (mirrored) or right.</summary>
    public void SetSkeletonState(bool flip) => Node.LocalScale = new System.Numerics.Vector2(flip ? -1f : 1f, 1f);

    /// <summary>Shows the mood of the patience left, once the current animation has finished a cycle.</summary>
    public void UpdateWaitingAnimation(float ratio)
    {
        if (!isCompleted || animDuration >= Time.Time - animTimeStamp)
        {
            return;
        }

        var wanted = ratio > CalmAbove ? Idle : ratio > SadAbove ? Sad : Angry;
        if (wanted != currentAnim)
        {
            PlayAnimation(wanted);
        }
    }

    private void OnCompleted(TrackEntry entry)
    {
        isCompleted = true;
        if (currentAnim == Idle && Runtime.Random.Next(0, 100) > RestartIdleAbove)
        {
            PlayAnimation(Idle);
        }
    }
}
