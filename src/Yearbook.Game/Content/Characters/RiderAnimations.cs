using Yearbook.Platform;
using static Yearbook.Game.Content.Characters.ClipMath;

namespace Yearbook.Game.Content.Characters;

/// <summary>
/// The controller of a character on a bicycle, by the float "speed": at 0 she sits on the saddle with her left
/// foot down on the road; above it she leans to the bars with both feet up (the pedals hold them through foot
/// reach). Angles follow <see cref="CharacterClips"/>.
/// </summary>
public static class RiderAnimations
{
    /// <summary>The rider's speed parameter.</summary>
    public const string Speed = "speed";

    /// <summary>Speed above which she rides rather than stands.</summary>
    public const float RideSpeed = 0.5f;

    /// <summary>Standing astride the bicycle, left foot on the ground.</summary>
    public static readonly AnimationClip Stand = new("RideStand", 4f, true, static (t, p) =>
    {
        Upper(p, t, lean: 14f);
        p.Set(HumanBone.LeftUpperLeg, -14f, 0, -12f);
        p.Set(HumanBone.LeftLowerLeg, 8f);
        p.Set(HumanBone.RightUpperLeg, -62f, 0, 4f);
        p.Set(HumanBone.RightLowerLeg, 70f);
        p.HipsOffset = new System.Numerics.Vector3(0, -0.02f, 0);
    });

    /// <summary>Riding, leaning to the bars; the feet go where the pedals take them.</summary>
    public static readonly AnimationClip Ride = new("Ride", 1f, true, static (t, p) =>
    {
        Upper(p, t, lean: 22f);
        p.Set(HumanBone.LeftUpperLeg, -55f, 0, -3f);
        p.Set(HumanBone.RightUpperLeg, -55f, 0, 3f);
        p.Set(HumanBone.LeftLowerLeg, 65f);
        p.Set(HumanBone.RightLowerLeg, 65f);
        p.HipsOffset = new System.Numerics.Vector3(0, -0.02f + 0.006f * Sine(t, 0.5f), 0);
    });

    /// <summary>A new controller (one per rider, since it holds her parameters).</summary>
    public static AnimatorController CreateController()
    {
        var c = new AnimatorController("Rider");
        c.AddParameter(Speed, AnimatorParameterType.Float);
        var layer = c.AddLayer("Base");
        var stand = layer.AddState("RideStand", Stand);
        var ride = layer.AddState("Ride", Ride);
        stand.AddTransition(ride, 0.3f).When(Speed, AnimatorConditionMode.Greater, RideSpeed);
        ride.AddTransition(stand, 0.35f).When(Speed, AnimatorConditionMode.Less, RideSpeed);
        return c;
    }

    private static void Upper(AnimationPose p, float t, float lean)
    {
        p.Set(HumanBone.Spine, lean * 0.6f);
        p.Set(HumanBone.Chest, lean * 0.4f + Sine(t, 4f));
        p.Set(HumanBone.Head, -lean * 0.7f, 6f * Sine(t, 4f, 0.3f));
        p.Set(HumanBone.LeftUpperArm, -62f, 0, -6f);
        p.Set(HumanBone.RightUpperArm, -62f, 0, 6f);
        p.Set(HumanBone.LeftLowerArm, -18f);
        p.Set(HumanBone.RightLowerArm, -18f);
    }
}
