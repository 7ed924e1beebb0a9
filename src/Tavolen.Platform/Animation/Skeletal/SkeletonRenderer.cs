using System.Numerics;
using Microsoft.Extensions.Logging;
using SkiaSharp;
using Tavolen.Platform.Animation.Loading;
using Tavolen.Platform.Drawing;
using Tavolen.Platform.Scenes;

namespace Tavolen.Platform.Animation.Skeletal;

/// <summary>
/// Shows a rig on its node: steps its animation state on game or real time and draws its slots, back to
/// front, each on its bone.
/// </summary>
public sealed class SkeletonRenderer : Component, IDrawable
{
    private const float Opaque = 0.999f;

    private readonly SlotTint tint = new();
    private SkeletonData? data;
    private Skeleton? skeleton;

    /// <summary>False while the tracks have moved on since the skeleton was last posed from them.</summary>
    private bool posed = true;

    /// <summary>The rig shown; replacing it starts again from the set-up pose with empty tracks.</summary>
    public SkeletonData? Data
    {
        get => data;
        set
        {
            data = value;
            State.ClearTracks();
            skeleton = value is null ? null : new Skeleton(value);
            posed = true;
        }
    }

    /// <summary>
    /// The live pose, or null before a rig is given. In a game without a picture the pose is worked out only when
    /// someone asks for it here, from the tracks as they stand.
    /// </summary>
    public Skeleton? Skeleton
    {
        get
        {
            if (!posed && skeleton is not null)
            {
                posed = true;
                State.Apply(skeleton);
            }

            return skeleton;
        }
    }

    /// <summary>The animation tracks; they are cleared when the rig is replaced.</summary>
    public AnimationState State { get; } = new();

    /// <summary>Steps on real time, so that the rig moves over a paused game.</summary>
    public bool UseRealTime { get; set; }

    /// <summary>Shows the content's rig with the id; a missing or broken rig is logged and shows nothing.</summary>
    public bool Load(string rigId)
    {
        Data = RigLibrary.Of(Runtime).Rig(rigId);
        return Data is not null;
    }

    /// <summary>Plays an animation of the rig on a track now; an unknown name is logged.</summary>
    public TrackEntry? Play(string animation, bool loop = true, int track = 0) =>
        Find(animation) is { } found ? State.SetAnimation(track, found, loop) : null;

    /// <summary>Queues an animation of the rig after what the track plays; an unknown name is logged.</summary>
    public TrackEntry? Queue(string animation, bool loop = true, float delay = 0f, int track = 0) =>
        Find(animation) is { } found ? State.AddAnimation(track, found, loop, delay) : null;

    /// <summary>Changes the skin; a skin the rig lacks leaves the skin as it was.</summary>
    public bool SetSkin(string skin) => Skeleton?.SetSkin(skin) ?? false;

    protected override void Update()
    {
        if (skeleton is null)
        {
            return;
        }

        State.Update(UseRealTime ? Time.UnscaledDeltaTime : Time.DeltaTime);

        // Posing the bones is most of a rig's cost and only a picture needs it; a game stepping without one
        // (tests, tools) leaves it to whoever reads the skeleton.
        if (Runtime.IsDrawing)
        {
            State.Apply(skeleton);
        }
        else
        {
            posed = false;
        }
    }

    public void Draw(DrawContext context)
    {
        if (Skeleton is not { } posedSkeleton)
        {
            return;
        }

        var slots = posedSkeleton.Slots;
        for (var i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            if (posedSkeleton.AttachmentOf(slot) is { } attachment && slot.Color.W > 0f)
            {
                DrawSlot(context, slot, attachment);
            }
        }
    }

    protected override void OnDestroy() => tint.Dispose();

    private void DrawSlot(DrawContext context, Slot slot, AttachmentData attachment)
    {
        var canvas = context.Canvas;
        var matrix = SceneRenderer.ToSkia(attachment.LocalMatrix * slot.Bone.WorldMatrix);
        canvas.Save();
        canvas.Concat(in matrix);
        var left = -attachment.Pivot.X * attachment.Size.X;
        var bottom = -attachment.Pivot.Y * attachment.Size.Y;
        var rect = new SKRect(left, bottom, left + attachment.Size.X, bottom + attachment.Size.Y);
        if (IsTinted(slot.Color))
        {
            // The tint filters the one drawing as it is drawn; a layer around it would cost a whole offscreen
            // picture for every tinted slot.
            context.DrawArt(attachment.Art, rect, slot.Color.W, tint.PaintFor(slot.Data.Index, slot.Color));
        }
        else
        {
            context.DrawArt(attachment.Art, rect, slot.Color.W);
        }

        canvas.Restore();
    }

    private static bool IsTinted(Vector4 color) => color.X < Opaque || color.Y < Opaque || color.Z < Opaque;

    private SkeletalAnimation? Find(string animation)
    {
        if (Data?.FindAnimation(animation) is { } found)
        {
            return found;
        }

        Runtime.Log.LogError("{Node} has no rig animation {Animation}", Node, animation);
        return null;
    }
}
