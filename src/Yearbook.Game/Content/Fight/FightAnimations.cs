using Yearbook.Game.Content.Characters;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Fight;

/// <summary>
/// The fighters' animation controller. Base layer: "KarateGreet" (the opening bow, its default state), "KarateIdle",
/// "Grab", "PushDown", "GetDown" and "Happy", entered by triggers of the same names ("Idle" for the stance); the bow
/// settles into the stance. Arms layer 1: the guard, blended in and out by the clips' masking events.
/// </summary>
public static class FightAnimations
{
    /// <summary>Trigger names the fight sets.</summary>
    public const string Idle = "Idle", Grab = "Grab", PushDown = "PushDown", GetDown = "GetDown", KarateGreet = "KarateGreet";

    /// <summary>The stance state, played when a fighter comes back after a fall.</summary>
    public const string IdleState = "KarateIdle";

    /// <summary>Builds a controller (one per fighter model).</summary>
    public static AnimatorController CreateController()
    {
        var c = new AnimatorController("Karate");
        foreach (var trigger in new[] { Idle, Grab, PushDown, GetDown, KarateGreet, "Happy" })
            c.AddParameter(trigger, AnimatorParameterType.Trigger);

        var layer = c.AddLayer("Base");
        var greet = layer.AddState(KarateGreet, FightClips.KarateGreet);
        var idle = layer.AddState(IdleState, FightClips.KarateIdle);
        var grab = layer.AddState(Grab, FightClips.Grab);
        var push = layer.AddState(PushDown, FightClips.PushDown);
        var down = layer.AddState(GetDown, FightClips.GetDown);
        var happy = layer.AddState("Happy", CharacterClips.Happy);
        layer.DefaultState = greet;

        greet.AddTransition(idle, 0.3f).AfterExitTime(1f);
        layer.AddAnyStateTransition(idle, 0.4f).When(Idle, AnimatorConditionMode.If);
        layer.AddAnyStateTransition(greet, 0.3f).When(KarateGreet, AnimatorConditionMode.If);
        layer.AddAnyStateTransition(grab, 0.25f).When(Grab, AnimatorConditionMode.If);
        layer.AddAnyStateTransition(push, 0.1f).When(PushDown, AnimatorConditionMode.If);
        layer.AddAnyStateTransition(down, 0.1f).When(GetDown, AnimatorConditionMode.If);
        layer.AddAnyStateTransition(happy, 0.3f).When("Happy", AnimatorConditionMode.If);

        var upper = c.AddLayer("UpperBody", 0f, ArmsMask());
        upper.AddState("Guard", FightClips.Guard);
        return c;
    }

    // Only the arms: the guard rides on whatever lean the body has.
    private static bool[] ArmsMask()
    {
        var mask = new bool[AnimationPose.BoneCount];
        for (var b = HumanBone.LeftUpperArm; b <= HumanBone.RightHand; b++) mask[(int)b] = true;
        return mask;
    }
}
