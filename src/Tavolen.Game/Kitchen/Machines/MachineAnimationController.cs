using Tavolen.Game.Kitchen.Layout;
using Tavolen.Platform.Animation.Loading;
using Tavolen.Platform.Animation.Skeletal;
using Tavolen.Platform.Scenes;

namespace Tavolen.Game.Kitchen.Machines;

/// <summary>
/// The machine's skeleton: animations on the first track, skins by upgrade level, and other drawings of the
/// same machine swapped in whole. A machine without a rig shows nothing and ignores every call.
/// </summary>
public sealed class MachineAnimationController : Component
{
    public SkeletonRenderer? skeletonAnimation { get; set; }

    public AnimationState? animationState => skeletonAnimation?.State;

    public string currentAnim { get; private set; } = string.Empty;

    public float animDuration { get; private set; }

    public double animTimeStamp { get; private set; }

    public float originTimeScale { get; private set; } = 1f;

    /// <summary>Adds the wrapper and the entry's rig (if any) on the node.</summary>
    public static MachineAnimationController AddTo(Node node, StationEntry entry) => AddTo(node, entry.rig);

    /// <summary>Adds the wrapper and a rig (if any) on the node.</summary>
    public static MachineAnimationController AddTo(Node node, string? rig)
    {
        var controller = node.AddComponent(new MachineAnimationController());
        if (rig is not null)
        {
            controller.skeletonAnimation = node.AddComponent(new SkeletonRenderer());
            controller.skeletonAnimation.Load(rig);
        }

        return controller;
    }

    private bool HasRig => skeletonAnimation?.Data is not null;

    public void PlayAnimation(string anim, bool isLoop)
    {
        currentAnim = anim;
        animTimeStamp = Time.Time;
        if (HasRig && skeletonAnimation!.Data!.Animations.ContainsKey(anim))
        {
            animDuration = skeletonAnimation.Play(anim, isLoop)?.TrackTime ?? 0f;
        }
    }

    public void SetMachineSkin(string skinName)
    {
        if (HasRig)
        {
            skeletonAnimation!.SetSkin(skinName);
        }
    }

    /// <summary>Shows another drawing of the machine, from its set-up pose with empty tracks.</summary>
    public void SetMachineDataAsset(string rigId)
    {
        if (skeletonAnimation is not null && RigLibrary.Of(Runtime).Rig(rigId) is { } data)
        {
            skeletonAnimation.Data = data;
        }
    }

    public void Pause()
    {
        if (animationState is { } state)
        {
            state.TimeScale = 0f;
        }
    }

    public void Resume()
    {
        if (animationState is { } state)
        {
            state.TimeScale = originTimeScale;
        }
    }

    /// <summary>Calls back with the animation's name each time one completes a cycle.</summary>
    public void OnCompleted(Action<string> completed)
    {
        if (animationState is { } state)
        {
            state.Completed += entry => completed(entry.Animation.Name);
        }
    }
}
